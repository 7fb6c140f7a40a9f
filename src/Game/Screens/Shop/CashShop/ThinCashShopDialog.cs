using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Tabs;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>
/// "ThinCashShopDialog": the cash shop on its own, offered when a price cannot be paid. It is filled on its first
/// opening and shows the same packs afterwards.
/// </summary>
public sealed class ThinCashShopDialog : BaseModalDialogController<ThinCashShopDialog>
{
    public const string AreaId = "ThinCashShopDialog";

    public required KelmButton BackButton { get; init; }

    public required TabController TabController { get; init; }

    protected override void Init()
    {
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        TabController.Init(Context!);
    }
}
