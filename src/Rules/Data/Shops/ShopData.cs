namespace PortKelm.Rules.Data.Shops;

/// <summary>One shop's stock and the moment it runs out.</summary>
public sealed class ShopData
{
    public List<ShopItem> items = [];
    public long expirationTimestamp;

    /// <summary>Stock is gone at its expiration instant itself.</summary>
    public bool IsExpired(DateTimeOffset currentTime) => currentTime.ToUnixTimeMilliseconds() >= expirationTimestamp;
}
