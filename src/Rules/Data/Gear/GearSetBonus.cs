namespace PortKelm.Rules.Data.Gear;

/// <summary>What a complete gear set adds to its wearer.</summary>
public enum GearSetBonus
{
    SelfDamage,
    SelfHP,
    SelfDefense,
    SelfAccuracy,
    SelfCRTRate,
    SelfCRTDamage,
    SelfSpeed,
    SelfResistance,
}
