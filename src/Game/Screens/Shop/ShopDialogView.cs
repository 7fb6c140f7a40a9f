using PortKelm.Core.Components;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Currency;

namespace PortKelm.Game.Screens.Shop;

/// <summary>The shop's frame: the back arrow, the purse and the black market and cash shop behind their tabs.</summary>
public sealed class ShopDialogView : SceneGod, IUIAreaView
{
    public required TabController TabController { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }

    public required KelmButton BackButton { get; init; }
}
