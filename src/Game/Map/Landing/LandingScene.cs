using System.Numerics;
using PortKelm.Core.Services;
using PortKelm.Engine.Assets;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Engine.Widgets;
using PortKelm.Game.App.States;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using SkiaSharp;
using static PortKelm.Game.Ui.Kit.Layout;

namespace PortKelm.Game.Map.Landing;

/// <summary>
/// The scene behind the landing page: the harbour at night in three layers, the far one barely moving and the
/// near one swaying most, so the page breathes while the player decides. A page left alone comes to rest.
/// </summary>
public static class LandingScene
{
    private const string Backdrop = "Sprites/Backdrops/docks/";
    private static readonly Vector2 LayerSize = new(3200, 1080);

    // The far layer barely moves, the near one sways most: a sway of its distance to either side, once a period.
    private static readonly Depth[] Depths = [new("far", Sway: 40, Period: 61), new("mid", Sway: 90, Period: 47), new("near", Sway: 150, Period: 37)];

    // Beyond the reach of its sway a layer shows a little more, so that the softened pixels of its cut edge never
    // come into view.
    private const float EdgeMargin = 8;

    /// <summary>
    /// Reads the harbour's layers and rasterises them for the window, one a frame, while the boot screen is still
    /// up: they are wider than the screen, and made at the first landing frame they would hold it back. The panels
    /// the page opens with follow, and then the page is rehearsed once on the graphics card. Without a window
    /// nothing is drawn, and nothing is prepared.
    /// </summary>
    public static async Task PrepareAsync()
    {
        if (Device.Current is HeadlessPlatform)
        {
            return;
        }

        foreach (var depth in Depths)
        {
            await Clock.NextFrame();
            if (UiLookups.OptionalSprite(Backdrop + depth.Name) is VectorSprite layer && Shown(depth) is VectorSprite shown)
            {
                shown.Prepare(CanvasSystem.Current.Screen.Scale * Math.Max(LayerSize.X / layer.Size.Width, LayerSize.Y / layer.Size.Height));
            }
        }

        // Then the drawings of the panels the landing page opens with, which it would otherwise rasterise in its first frame.
        var panels = new List<SceneObject>();
        foreach (var area in MenuState.Areas)
        {
            await Clock.NextFrame();
            if (ServiceLocator.HasService<IUi>() && ServiceLocator.GetService<IUi>() is UIManager ui && ui.GetController(area) is Component panel)
            {
                ImagePreparation.Prepare(panel.SceneObject, CanvasSystem.Current.Screen.Scale);
                panels.Add(panel.SceneObject);
            }
        }

        // Last, the whole page once where nobody sees it, so that the graphics card's programs for its draws are
        // built before its first frame.
        await Clock.NextFrame();
        FrameRehearsal.Rehearse(canvas => Rehearse(canvas, panels));
    }

    private static void Rehearse(SKCanvas canvas, List<SceneObject> panels)
    {
        var screen = CanvasSystem.Current.Screen;
        var centre = screen.ToScreen(UiCanvas.ReferenceSize / 2);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        foreach (var depth in Depths)
        {
            var size = ShownSize(depth) * screen.Scale;
            Shown(depth)?.Draw(canvas, SKRect.Create(centre.X - (size.X / 2), centre.Y - (size.Y / 2), size.X, size.Y), paint);
        }

        foreach (var panel in panels)
        {
            CanvasRenderer.DrawAsShown(canvas, CanvasSystem.Current, panel);
        }
    }

    public static void Build(Scene scene)
    {
        var canvas = UiCanvas.CreateScreen("Landing", sortingOrder: -50);
        var root = canvas.SceneObject;
        foreach (var depth in Depths)
        {
            root.Add(Layer(depth));
        }

        scene.Add(root);
    }

    private static SceneObject Layer(Depth depth)
    {
        var layer = Element("Backdrop-" + depth.Name);
        Rect(layer).Place(new Vector2(0.5f, 0.5f), Vector2.Zero, ShownSize(depth));
        layer.Attach(new Image { Sprite = Shown(depth), PreserveAspect = false, RaycastTarget = false });
        layer.Attach(new Sway { Distance = depth.Sway, Period = depth.Period });
        return layer;
    }

    // The canvas always shows its reference size, so of a layer wider than that only the middle ever shows, as far
    // as its sway reaches: that part alone is rasterised, some 14 MB less for the three at 1920 x 1080 than whole.
    private static Vector2 ShownSize(Depth depth) =>
        new(Math.Min(LayerSize.X, UiCanvas.ReferenceSize.X + (2 * (depth.Sway + EdgeMargin))), LayerSize.Y);

    private static Sprite? Shown(Depth depth)
    {
        var sprite = UiLookups.OptionalSprite(Backdrop + depth.Name);
        if (sprite is not VectorSprite layer)
        {
            return sprite;
        }

        var half = ShownSize(depth).X / LayerSize.X * layer.Size.Width / 2;
        var middle = layer.Size.Width / 2;
        return layer.Part(new SKRect(middle - half, 0, middle + half, layer.Size.Height));
    }

    private sealed record Depth(string Name, float Sway, float Period);

    /// <summary>
    /// Moves a layer slowly from side to side. Some seconds after the player last did anything the sway eases to
    /// a halt where it is, so that a page nobody looks at costs no drawing; the next touch or move of the mouse
    /// eases it back into motion.
    /// </summary>
    internal sealed class Sway : Component
    {
        private const double RestAfter = 6;
        private const float EaseSeconds = 1.5f;

        private double phase;
        private float pace = 1;

        public float Distance { get; init; }

        public float Period { get; init; }

        protected override void Start() => phase = Clock.UnscaledTime;

        protected override void Update()
        {
            var idle = Clock.UnscaledTime - PointerInput.Current.LastActivityTime;
            var step = Clock.UnscaledDeltaTime / EaseSeconds;
            pace = idle < RestAfter ? Math.Min(1, pace + step) : Math.Max(0, pace - step);
            if (pace == 0)
            {
                return;
            }

            phase += Clock.UnscaledDeltaTime * pace;
            var x = Distance * MathF.Sin((float)(phase * 2 * Math.PI / Period));
            ((RectTransform)Transform).AnchoredPosition = new Vector2(x, 0);
        }
    }
}
