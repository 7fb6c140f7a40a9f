using System.Numerics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.World;

namespace PortKelm.Game.BattleView.Units;

/// <summary>Keeps a screen-canvas element over a point of the world as the camera moves.</summary>
public sealed class WorldAnchor : Component
{
    public Transform? Target { get; set; }

    /// <summary>World offset from the target.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Canvas offset after projection.</summary>
    public Vector2 ScreenOffset { get; set; }

    /// <summary>
    /// Holds the element on whole window pixels, so that it steps by a pixel rather than drifting by fractions of
    /// one: crisp marks stay crisp and keep the pictures they are drawn from.
    /// </summary>
    public bool OnWholePixels { get; set; }

    public void Follow() => LateUpdate();

    protected override void Start() => Follow();

    protected override void LateUpdate()
    {
        if (Target is null || Engine.Rendering.Camera.Main is not { } camera || Transform is not RectTransform rect)
        {
            return;
        }

        var pixel = camera.WorldToScreenPoint(Target.Position + Offset);
        if (float.IsNaN(pixel.X) || pixel.Z <= 0)
        {
            return;
        }

        var screen = CanvasSystem.Current.Screen;
        var local = screen.ToCanvas(new Vector2(pixel.X, pixel.Y)) + ScreenOffset;
        rect.AnchoredPosition = OnWholePixels ? screen.ToCanvas(Vector2.Round(screen.ToScreen(local))) : local;
    }
}
