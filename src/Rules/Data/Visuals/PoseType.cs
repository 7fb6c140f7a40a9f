namespace PortKelm.Rules.Data.Visuals;

/// <summary>How a unit is staged while it uses an ability.</summary>
public enum PoseType
{
    Melee = 0,
    Ranged = 1,
    Cast = 2,
    CastNoFocus = 3,
}
