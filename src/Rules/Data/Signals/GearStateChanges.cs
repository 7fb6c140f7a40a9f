namespace PortKelm.Rules.Data.Signals;

/// <summary>What happened to a gear piece.</summary>
public enum GearStateChanges
{
    Equipped = 0,
    PoweredUp = 1,
    Unequiped = 2,
    Sold = 3,
}
