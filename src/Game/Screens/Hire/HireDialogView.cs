using PortKelm.Core.Components;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;
using PortKelm.Game.Ui.Widgets.Currency;

namespace PortKelm.Game.Screens.Hire;

/// <summary>The hire dialog's frame: the back arrow, the purse, and the hire and fusion pages behind their tabs.</summary>
public sealed class HireDialogView : SceneGod, IUIAreaView
{
    public required KelmButton BackButton { get; init; }

    public required TabSwitch HireTabButton { get; init; }

    public required TabSwitch FusionTabButton { get; init; }

    public required TabController Tabs { get; init; }

    public required CurrencyBarWidget CurrencyBar { get; init; }
}
