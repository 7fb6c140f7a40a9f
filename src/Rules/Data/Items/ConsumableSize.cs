namespace PortKelm.Rules.Data.Items;

/// <summary>The size of an experience consumable; its name ends the consumable's id.</summary>
public enum ConsumableSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
    Ultimate = 3,
}
