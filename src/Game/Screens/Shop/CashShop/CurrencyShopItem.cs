using PortKelm.Core.Components;
using PortKelm.Engine.Widgets;

namespace PortKelm.Game.Screens.Shop.CashShop;

/// <summary>A plain shop cell of a name, a picture and a price, for a screen to fill.</summary>
public sealed class CurrencyShopItem : SceneGod
{
    public required Label NameLabel { get; init; }

    public required Image ItemImage { get; init; }

    public required Label PriceLabel { get; init; }
}
