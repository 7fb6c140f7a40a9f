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

    /// <summary>How far the camera turns towards the acting side, in degrees.</summary>
    public const float TurnAngle = 3.5f;

    /// <summary>How far the camera moves towards the acting side, in world units.</summary>
    public const float SideStep = 0.6f;

    /// <summary>The aspect (width over height) the stage is laid out for.</summary>
    public const float ReferenceAspect = 16f / 9;

    // Beyond the camera's own turn and step: a shake or a roll turns the view up to a degree more, and a pan that
    // follows an action carries it up to a unit further aside.
    private const float FurtherTurn = 1;
    private const float FurtherSide = 1;

    /// <summary>The camera's field of view, as a share of 110 degrees, for a window of height over width <paramref name="aspect"/>.</summary>
    public static float FieldOfViewShare(float aspect) => 0.36f + ((aspect - 0.5625f) * 0.5f);

    /// <summary>
    /// Half the width of the world at depth <paramref name="z"/> that a camera of vertical
    /// <paramref name="fieldOfView"/> degrees can show in a window of <paramref name="widthOverHeight"/>, as far
    /// as a fight turns and moves it.
    /// </summary>
    public static float ReachableHalfWidthAt(float z, float fieldOfView, float widthOverHeight)
    {
        var across = MathF.Atan(MathF.Tan(fieldOfView * MathF.PI / 360) * widthOverHeight);
        var turn = (TurnAngle + FurtherTurn) * MathF.PI / 180;
        return ((z - CameraRest.Z) * MathF.Tan(across + turn)) + SideStep + FurtherSide;
    }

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
