namespace PortKelm.Rules.Data.Items;

/// <summary>The kind of an item in the profile and in rewards.</summary>
public enum ItemType
{
    Undefined = 0,
    Gear = 1,
    Unit = 2,
    SummonToken = 3,
    AwakenMaterial = 4,
    XpConsumable = 5,
    RankConsumable = 6,
    MarketSummonTokenGold = 7,
    MarketSummonTokenSilver = 8,
    XpBooster12h = 9,
    XpBooster24h = 10,
    XpBooster72h = 11,
    SummonTokenPage = 12,
    MultiplayToken = 13,
    StaticGear = 14,
}
