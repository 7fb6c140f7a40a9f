using PortKelm.Engine.Time;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Results;

namespace PortKelm.Game.Screens.Hire;

/// <summary>
/// What follows a hire: the new unit arrives (its moment, when the screen has one) and its panel opens, and a
/// level-up the hire brought waits until the player has closed the unit's panel. Hiding any other area changes nothing.
/// </summary>
public sealed class NewUnitReveal
{
    public const string LevelUpDialogId = "LevelUpDialog";

    private readonly IUi ui;
    private bool waitingForLevelUp;

    private readonly HireArrival? arrival;

    public NewUnitReveal(IUi ui, HireArrival? arrival = null)
    {
        this.ui = ui;
        this.arrival = arrival;
    }

    public bool WaitingForLevelUp => waitingForLevelUp;

    public void Show(SummonUnitResult result)
    {
        if (result.Success && result.UnitInfo is { } unit)
        {
            ArriveThenShow(unit).Forget();
        }

        if (result.LevelUp && !waitingForLevelUp)
        {
            waitingForLevelUp = true;
            ui.OnAreaHidden += OnUIAreaHidden;
        }
    }

    private async Task ArriveThenShow(Rules.Data.Units.UnitInfo unit)
    {
        if (arrival is not null)
        {
            await arrival.PlayAsync(unit);
        }

        ui.Show(UnitInfoWidget.UnitInfoPanelId, new UnitDetailProperties { UnitInfo = unit });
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
