using System.Numerics;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Canvas;

/// <summary>
/// The canvases of one engine context: which exist, how they sort, the window they are fitted to, and the
/// per-frame layout that runs before anything is drawn or hit.
/// </summary>
public sealed class CanvasSystem
{
    private readonly List<UiCanvas> canvases = [];
    private readonly List<UiCanvas> shownReused = [];
    private readonly List<string> layers = ["Background", "Default", "Units", "AboveUnits", "Ui", "Overlay"];

    private readonly EngineContext context;
    private long laidOutForDrawing = -1;
    private long laidOutPicture;
    private long laidOutLayout;

    private CanvasSystem(EngineContext context)
    {
        this.context = context;

        // Layouts are rebuilt after all game code of a frame, so what is drawn and read next is up to date.
        context.Host.Draw += LayOutForDrawing;
    }

    public static CanvasSystem Current => EngineContext.Current.Slot(() => new CanvasSystem(EngineContext.Current));

    /// <summary>The window the screen canvases are fitted to; the reference size until the host says otherwise.</summary>
    public ScreenFit Screen { get; private set; } = ScreenFit.For(UiCanvas.ReferenceSize);

    /// <summary>Every canvas that has woken and not been destroyed.</summary>
    public IReadOnlyList<UiCanvas> All => canvases;

    /// <summary>Sorting layers from back to front, shared with the world's renderers; a name not yet listed joins in front.</summary>
    public IList<string> Layers => layers;

    /// <summary>The window size in pixels, as the host reports it every frame.</summary>
    public void SetWindowSize(Vector2 pixels)
    {
        var fit = ScreenFit.For(pixels);
        if (fit != Screen)
        {
            Screen = fit;
            context.Picture.Mark();
        }
    }

    /// <summary>The rank of a sorting layer, back to front.</summary>
    public int LayerRank(string layer)
    {
        var index = layers.IndexOf(string.IsNullOrEmpty(layer) ? "Default" : layer);
        if (index < 0)
        {
            // A misspelt layer then shows in front rather than vanishing behind the rest.
            index = layers.Count;
            layers.Add(layer);
        }

        return index;
    }

    /// <summary>Canvases that are shown, back to front: by layer, then order, then the order they woke in.</summary>
    public List<UiCanvas> ShownInDrawOrder()
    {
        var shown = new List<UiCanvas>();
        FillShownInDrawOrder(shown);
        return shown;
    }

    /// <summary>The canvases of <see cref="ShownInDrawOrder"/> in a list kept for the next call, for work done every frame.</summary>
    internal List<UiCanvas> ShownInDrawOrderReused()
    {
        FillShownInDrawOrder(shownReused);
        return shownReused;
    }

    /// <summary>
    /// Rebuilds the layout of every shown root canvas; the frame calls it before drawing and hit testing. Every
    /// input of a layout reports to the picture's changes, so while nothing has changed since the last layout,
    /// the rectangles are still as it left them. A change that no layout reads (a move outside any mask, a fade,
    /// a colour) lays out again only a canvas whose last layout still moved something, as one that moved nothing
    /// would come out the same.
    /// </summary>
    public void LayOut()
    {
        var picture = context.Picture;
        if (laidOutPicture == picture.Version)
        {
            return;
        }

        var inputsChanged = laidOutLayout != picture.LayoutVersion;
        foreach (var canvas in canvases)
        {
            if (canvas.ParentCanvas is null && canvas.SceneObject.ActiveInHierarchy)
            {
                if (inputsChanged || !canvas.LayoutSettled)
                {
                    var before = picture.Version;
                    CanvasLayout.Rebuild(canvas.Rect);
                    canvas.LayoutSettled = picture.Version == before;
                }
            }
        }

        laidOutPicture = picture.Version;
        laidOutLayout = picture.LayoutVersion;
    }

    /// <summary>Lays out once after the frame's game code, whichever of the drawing hooks asks first.</summary>
    public void LayOutForDrawing()
    {
        if (laidOutForDrawing != context.Clock.FrameCount)
        {
            LayOutBeforeDrawing();
        }
    }

    /// <summary>Lays out now, for a drawing of the present state (a snapshot between frames).</summary>
    internal void LayOutBeforeDrawing()
    {
        laidOutForDrawing = context.Clock.FrameCount;
        LayOut();
    }

    // Each canvas goes in after every one that sorts with it or before it, so equals keep the order they woke in.
    private void FillShownInDrawOrder(List<UiCanvas> shown)
    {
        shown.Clear();
        foreach (var canvas in canvases)
        {
            if (!canvas.IsShown)
            {
                continue;
            }

            var rank = LayerRank(canvas.SortingLayer);
            var at = shown.Count;
            while (at > 0 && SortsAfter(shown[at - 1], rank, canvas.SortingOrder))
            {
                at--;
            }

            shown.Insert(at, canvas);
        }
    }

    private bool SortsAfter(UiCanvas canvas, int rank, int order)
    {
        var canvasRank = LayerRank(canvas.SortingLayer);
        return canvasRank > rank || canvasRank == rank && canvas.SortingOrder > order;
    }

    /// <summary>Maps an element's own space to window pixels: a projective matrix for world canvases under a perspective camera.</summary>
    public SKMatrix ElementToScreen(RectTransform element) =>
        ElementToScreen(element, CanvasToScreen(element.Owner.GetComponentInParent<UiCanvas>(includeInactive: true)));

    /// <summary>The point of an element's own space under a window point, or none when the element is seen edge-on.</summary>
    public Vector2? ScreenToLocal(RectTransform element, Vector2 screen) => ToLocal(ElementToScreen(element), screen);

    /// <summary>Maps the world of a canvas (and of every element drawn on it) to window pixels.</summary>
    internal Matrix4x4 CanvasToScreen(UiCanvas? canvas) =>
        canvas?.RootCanvas is { Mode: CanvasMode.World, Camera: { } camera } ? camera.WorldToScreen : Screen.CanvasToScreen;

    /// <summary>The point under a window point in the space of an element whose canvas maps to the window by <paramref name="canvasToScreen"/>.</summary>
    internal static Vector2? ScreenToLocal(RectTransform element, Matrix4x4 canvasToScreen, Vector2 screen) =>
        ToLocal(ElementToScreen(element, canvasToScreen), screen);

    /// <summary>Maps an element's own space to window pixels through its canvas's <paramref name="canvasToScreen"/>.</summary>
    internal static SKMatrix ElementToScreen(RectTransform element, Matrix4x4 canvasToScreen)
    {
        var m = element.LocalToWorld * canvasToScreen;
        return new SKMatrix(m.M11, m.M21, m.M41, m.M12, m.M22, m.M42, m.M14, m.M24, m.M44);
    }

    private static Vector2? ToLocal(SKMatrix elementToScreen, Vector2 screen)
    {
        if (!elementToScreen.TryInvert(out var inverse))
        {
            return null;
        }

        var local = inverse.MapPoint(screen.X, screen.Y);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>The window point of a point in an element's own space.</summary>
    public Vector2 LocalToScreen(RectTransform element, Vector2 local)
    {
        var screen = ElementToScreen(element).MapPoint(local.X, local.Y);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>
    /// The point in a canvas's world (reference units for a screen canvas, world units for a world canvas) under
    /// a window point, on the canvas's plane; none when the canvas is seen edge-on.
    /// </summary>
    public Vector3? ScreenToWorld(UiCanvas canvas, Vector2 screen) =>
        ScreenToLocal(canvas.Rect, screen) is { } local ? canvas.Rect.TransformPoint(new Vector3(local, 0)) : null;

    /// <summary>The window point of a world point seen through a camera.</summary>
    public static Vector2 WorldToScreen(IWorldCamera camera, Vector3 world)
    {
        var p = Vector4.Transform(new Vector4(world, 1), camera.WorldToScreen);
        return new Vector2(p.X, p.Y) / (p.W == 0 ? 1 : p.W);
    }

    internal void Register(UiCanvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Unregister(UiCanvas canvas) => canvases.Remove(canvas);
}
