using System.Numerics;
using PortKelm.Core.Components;
using PortKelm.Engine.Animation;
using PortKelm.Engine.Input;

namespace PortKelm.Game.Map.City;

/// <summary>
/// Drags the drawn city sideways under the finger, between bounds worked out once for the screen's shape, and
/// measures how far the press has dragged so that a tile can tell a tap from a drag.
/// </summary>
public sealed class MapScroller : SceneGod
{
    public required MapCamera MapCamera { get; init; }

    public float MinX { get; init; }

    public float MaxX { get; init; } = 5;

    /// <summary>World units per pixel of finger movement; a negative speed makes the map follow the finger.</summary>
    public float Speed { get; init; } = 0.01f;

    /// <summary>How far the map may travel, by how much of a 16:9 screen's width this screen shows.</summary>
    public required AnimationCurve MaxXCurve { get; init; }

    /// <summary>The distance dragged by the press in progress, cleared on the first frame without a touch.</summary>
    public float TotalDelta { get; private set; }

    public float RealMinX { get; private set; }

    public float RealMaxX { get; private set; }

    public float RealScrollSpeed { get; private set; }

    /// <summary>Moves the map so that the tile's icon comes to the middle of the screen, as far as the bounds allow.</summary>
    public void FocusOnTile(MapTile? tile)
    {
        if (tile is null)
        {
            return;
        }

        var position = Transform.Position;
        var x = Math.Clamp(position.X - tile.IconPosition.X, RealMinX, RealMaxX);
        Transform.Position = new Vector3(x, position.Y, position.Z);
    }

    public void UpdateRealMinMaxX()
    {
        // A desktop window has no notch or rounded corners, so no part of its width is kept clear.
        var aspect = MapCamera.Aspect;
        var shown = MaxXCurve.Evaluate(MapCamera.WideAspect / aspect);
        RealMinX = MinX * shown;
        RealMaxX = MaxX * shown;
        RealScrollSpeed = Speed / aspect;
    }

    protected override void AwakeMe()
    {
        base.AwakeMe();
        UpdateRealMinMaxX();
    }

    protected override void Update()
    {
        var input = PointerInput.Current;
        if (input.Touch is not { } touch || input.IsPointerOverUi)
        {
            TotalDelta = 0;
            return;
        }

        var step = RealScrollSpeed * touch.Delta.X;
        var position = Transform.Position;
        Transform.Position = new Vector3(Math.Clamp(position.X - step, RealMinX, RealMaxX), position.Y, position.Z);
        TotalDelta += MathF.Abs(step);
    }
}
