using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Results;

namespace PortKelm.Game.Screens.Hire;

/// <summary>
/// What follows a hire: the new unit is shown at once, and a level-up the hire brought waits until the player has
/// closed the unit's panel. Hiding any other area changes nothing.
/// </summary>
public sealed class NewUnitReveal
{
    public const string LevelUpDialogId = "LevelUpDialog";

    private readonly IUi ui;
    private bool waitingForLevelUp;

    public NewUnitReveal(IUi ui) => this.ui = ui;

    public bool WaitingForLevelUp => waitingForLevelUp;

    public void Show(SummonUnitResult result)
    {
        if (result.Success && result.UnitInfo is { } unit)
        {
            ui.Show(UnitInfoWidget.UnitInfoPanelId, new UnitDetailProperties { UnitInfo = unit });
        }

        if (result.LevelUp && !waitingForLevelUp)
        {
            waitingForLevelUp = true;
            ui.OnAreaHidden += OnUIAreaHidden;
        }
    }

    public void OnUIAreaHidden(string id)
    {
        if (id != UnitInfoWidget.UnitInfoPanelId || !waitingForLevelUp)
        {
            return;
        }

        ui.Show(LevelUpDialogId);
        ui.OnAreaHidden -= OnUIAreaHidden;
        waitingForLevelUp = false;
    }
}
