using System.Numerics;

namespace PortKelm.Game.BattleView.Camera;

/// <summary>Where the battle camera rests and how the stage is laid out in front of it, in world units.</summary>
public static class StageGeometry
{
    public static readonly Vector3 CameraRest = new(0, 1.75f, -12.5f);

    /// <summary>The camera's vertical field of view at the reference aspect.</summary>
    public const float FieldOfView = 110 * 0.36f;

    /// <summary>Half the gap between the two front units.</summary>
    public const float TeamRootX = 1.55f;

    public const float UnitsGap = 1.55f;

    public const float ZGap = 0.45f;

    /// <summary>Picture pixels to world units for the figures.</summary>
    public const float FigurePixelsPerUnit = 205;

    /// <summary>The height on screen of a world depth, for a layer to fill the view at that depth.</summary>
    public static float VisibleHeightAt(float z) => 2 * (z - CameraRest.Z) * MathF.Tan(FieldOfView * MathF.PI / 360);

    /// <summary>The point at depth z that lies on the camera's line of sight through the units' feet.</summary>
    public static Vector3 GroundLineAt(float z)
    {
        var direction = -CameraRest;
        var t = (z - CameraRest.Z) / direction.Z;
        return CameraRest + (direction * t);
    }
}
