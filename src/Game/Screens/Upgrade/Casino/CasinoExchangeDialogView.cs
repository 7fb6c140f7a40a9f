/*
 * Holds the widget references of the casino exchange dialog and adds no behaviour of its own:
 * every property is required and init-only, so whoever builds the view must supply all the pieces
 * at once, and none can be swapped for another afterwards.
 */
using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Items;
using PortKelm.Game.Ui.Widgets.Prices;

namespace PortKelm.Game.Screens.Upgrade.Casino;

/// <summary>The casino exchange's pieces: the materials on offer, the pair being traded and the two exchanges.</summary>
public sealed class CasinoExchangeDialogView : SceneGod
{
    public required KelmButton BackButton { get; init; }

    public required IReadOnlyList<ItemWidget> RequiredMaterialsWidgets { get; init; }

    public required ItemWidget SelectedItem { get; init; }

    public required ItemWidget SacrificeItem { get; init; }

    public required Label SelectedAmountText { get; init; }

    public required Label SacrificeAmountText { get; init; }

    public required PriceButton ExchangeOneButton { get; init; }

    public required PriceButton ExchangeFiveButton { get; init; }
}
