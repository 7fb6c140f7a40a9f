namespace PortKelm.Rules.Data.Items;

/// <summary>What a possible drop shown on a mission screen is.</summary>
public enum DropType
{
    Item,
    GearSet,
    Currency,
}
