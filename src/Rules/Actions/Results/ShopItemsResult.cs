using PortKelm.Rules.Data.Shops;

namespace PortKelm.Rules.Actions.Results;

/// <summary>A shop's current stock.</summary>
public sealed class ShopItemsResult : BaseUserActionResult
{
    public List<ShopItem> Items { get; set; } = [];

    /// <summary>When the stock is replaced, in Unix milliseconds, as the shop data holds it.</summary>
    public long ExpirationTimestamp { get; set; }

    /// <summary>The stock was drawn anew for this answer.</summary>
    public bool ShopContentUpdated { get; set; }
}
