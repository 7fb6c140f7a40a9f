using PortKelm.Core.Services;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Controls;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;

namespace PortKelm.Game.Screens.Shop.Purchase;

/// <summary>Where an offer stands in its shop, and what to do once it is bought.</summary>
public interface IPurchaseProperties : IUIAreaProperties
{
    string ShopType { get; }

    int ShopIndex { get; }

    Action? OnPurchased { get; }
}

/// <summary>
/// The base of the shops' purchase dialogs: back and cancel close it, buy pays the offer's price through the
/// purchase action and the dialog closes whatever the answer. Its price button never offers the cash shop: a
/// shortfall is a plain message.
/// </summary>
public abstract class PurchaseDialog<TSelf, TProperties> : BaseModalDialogController<TSelf, TProperties>
    where TSelf : class
    where TProperties : class, IPurchaseProperties
{
    public required KelmButton BackButton { get; init; }

    public required KelmButton CancelButton { get; init; }

    public required PriceButton BuyButton { get; init; }

    public override bool Overlay => true;

    public async Task Buy()
    {
        var offer = ShownProperties!;
        var result = await ServiceLocator.GetService<IUserActions>().BuyShopItemAsync(offer.ShopType, offer.ShopIndex);
        OnPurchaseCompleted(result);
    }

    /// <summary>Tells the offer's cell of a success, then closes.</summary>
    public virtual void OnPurchaseCompleted(RewardResult result)
    {
        if (result.Success)
        {
            ShownProperties!.OnPurchased?.Invoke();
        }

        Close();
    }

    protected override void Init()
    {
        BuyButton.NoShopDialog = true;
        BackButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        CancelButton.RegisterAction(InteractionType.Click, Close, onlyOnInteractable: true);
        BuyButton.RegisterAction(Buy);
    }
}
