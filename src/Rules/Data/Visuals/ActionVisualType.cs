namespace PortKelm.Rules.Data.Visuals;

/// <summary>One step of the presentation of an ability or an action.</summary>
public enum ActionVisualType
{
    None = 0,
    Focus = 1,
    BringCasterToSide = 2,
    PanCameraTowardsTarget = 3,
    MoveUnitsFromTarget = 4,
    MoveUnitsTowardsTarget = 5,
    BumpUnits = 6,
    Cast = 7,
    ScreenShake = 8,
    ScreenShakeCritical = 9,
    CreateHitEffect = 10,
    CreateGunshotEffect = 11,
    CenterUnits = 12,
    RotateFocus = 13,
}
