namespace PortKelm.Rules.Data.Gear;

/// <summary>The quality of a gear piece; its value is also the number of sub stats it starts with.</summary>
public enum GearRarity
{
    Common = 0,
    Uncommon = 1,
    Rare = 2,
    Unique = 3,
    Legendary = 4,
}
