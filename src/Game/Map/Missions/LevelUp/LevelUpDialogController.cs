/*
 * Reads the user's level and two per-level amounts from the world's globals into labels whenever
 * OnShow runs, and closes on a click of the button.
 */
using System.Globalization;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Shared;

namespace PortKelm.Game.Map.Missions.LevelUp;

/// <summary>Announces the player's new level with the gold and the extra energy every level brings.</summary>
public sealed class LevelUpDialogController : BaseModalDialogController<LevelUpDialogController>
{
    public const string AreaId = "LevelUpDialog";

    public required Label Level { get; init; }

    public required Label HC { get; init; }

    public required Label Energy { get; init; }

    public required KelmButton BackButton { get; init; }

    public override bool Overlay => true;

    protected override void Init() => BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);

    protected override void OnShow()
    {
        // World and user must be set by now. The level is read from the user and not passed in, so
        // it has to be raised before the dialog is shown. Both amounts are for a single level and
        // are not multiplied by the number of levels gained.
        var globals = Context!.World!.globals;
        Level.Text = UIUtils.Format(Context.User!.Level);
        HC.Text = UIUtils.Format(globals.HCRewardPerPlayerLevel);
        Energy.Text = string.Format(CultureInfo.InvariantCulture, "+{0}", globals.EnergyIncreasePerPlayerLevel);
    }
}
