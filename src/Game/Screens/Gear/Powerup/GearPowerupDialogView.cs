/*
 * Holds typed references to the widgets of the power-up dialog, so that its controller need not
 * search the scene for them. The layout fills each one once, while building; they are required and
 * init-only, so none can be swapped later.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Cards.Gear;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Currency;
using PortKelm.Game.Ui.Widgets.Values;

namespace PortKelm.Game.Screens.Gear.Powerup;

/// <summary>The widgets of the power-up dialog.</summary>
public sealed class GearPowerupDialogView : SceneGod
{
    public required GearInfoBlock InfoBlock { get; init; }

    public required CurrencyWidget UserSC { get; init; }

    public required CurrencyWidget CurrentCost { get; init; }

    public required KelmButton PowerupButton { get; init; }

    public required KelmButton AutoButton { get; init; }

    public required KelmButton BackButton { get; init; }

    public required Label AutoButtonLabel { get; init; }

    public required Label AutoPowerLabel { get; init; }

    public required Label UpgradeChanceLabel { get; init; }

    public required Label NextUpgradeValue { get; init; }

    /// <summary>
    /// The smoothing controller, not the bar widget itself: values given here reach the bar's fill
    /// through its display event.
    /// </summary>
    public required BarValueController PowerupBar { get; init; }

    public required SceneObject SuccessEffect { get; init; }

    public required SceneObject FailEffect { get; init; }
}
