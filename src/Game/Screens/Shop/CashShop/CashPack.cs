using System.Globalization;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Shops;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>How a pack of the cash shop reads: its picture, what it gives and what it costs.</summary>
public static class CashPack
{
    public const string IconFolder = "Sprites/Shop/";

    /// <summary>A store pack gives gold; any other pack gives cash.</summary>
    public static int Amount(ShopItem pack) => pack.cashProduct.IsIAP ? pack.cashProduct.amountHC : pack.cashProduct.amountSC;

    public static string AmountText(ShopItem pack) => UIUtils.FormatWithSeparators(Amount(pack));

    /// <summary>The store's own price for a store pack; the gold price, a blank before its last three digits, for any other.</summary>
    public static string PriceText(ShopItem pack) => pack.cashProduct.IsIAP
        ? (pack.price.iapMetadata as IAPMetadata)?.localizedPriceString ?? pack.cashProduct.priceIAP ?? string.Empty
        : pack.cashProduct.priceHC.ToString("# ###", CultureInfo.InvariantCulture);

    public static IAPMetadata? StoreData(ShopItem pack) => pack.price.iapMetadata as IAPMetadata;
}
