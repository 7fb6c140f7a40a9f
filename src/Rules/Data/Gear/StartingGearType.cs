namespace PortKelm.Rules.Data.Gear;

/// <summary>The kind of one entry of a new profile's starting content.</summary>
public enum StartingGearType
{
    Currency,
    Item,
    Unit,
    Energy,
    DungeonUnlock,
}
