using PortKelm.Engine.Canvas;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// Draws one frame: every visible world renderer through the main camera, every shown canvas and every other
/// screen layer, back to front in one order by sorting layer and order. The same code draws into the window and
/// into memory. Canvases are laid out by the frame loop before this runs.
/// </summary>
public sealed class FrameRenderer
{
    private static readonly Comparison<Entry> BackToFront = (a, b) => a.Key.CompareTo(b.Key);

    private readonly List<Entry> entries = [];
    private readonly List<Renderer> keptRenderers = [];

    private readonly record struct Entry(SortKey Key, Renderer? Renderer, IScreenLayer? Layer, UiCanvas? Canvas);

    public SKColor Background { get; set; } = new(0x0d, 0x0b, 0x16);

    /// <summary>Sorts what the frame shows; split from drawing so that its cost can be measured alone.</summary>
    public void Sort(Viewport view)
    {
        var world = RenderWorld.Current;
        world.View = view;
        entries.Clear();
        var layers = SortingLayers.Current;
        var sequence = 0;
        if (world.MainCamera is { } camera)
        {
            foreach (var renderer in world.Renderers)
            {
                entries.Add(new Entry(renderer.SortKey(camera, sequence++), renderer, null, null));
            }
        }

        foreach (var layer in world.ScreenLayers)
        {
            if (layer.IsDrawn)
            {
                entries.Add(new Entry(new SortKey(layers.IndexOf(layer.SortingLayerName), layer.SortingOrder, 0, sequence++), null, layer, null));
            }
        }

        var canvases = CanvasSystem.Current;
        foreach (var canvas in canvases.All)
        {
            // Nested canvases draw in their own turn; hidden ones not at all.
            if (canvas.IsShown)
            {
                entries.Add(new Entry(new SortKey(layers.IndexOf(canvas.SortingLayer), canvas.SortingOrder, 0, sequence++), null, null, canvas));
            }
        }

        entries.Sort(BackToFront);
    }

    /// <summary>What <see cref="Sort"/> gathered, back to front.</summary>
    public int Count => entries.Count;

    /// <summary>
    /// Draws what <see cref="Sort"/> gathered. The world renderers at the back of the frame in a layer whose picture
    /// is kept come from that picture while it still shows them.
    /// </summary>
    public void Draw(SKCanvas canvas, Viewport view)
    {
        var camera = RenderWorld.Current.MainCamera;
        var canvases = CanvasSystem.Current;
        var first = DrawKept(canvas, view, camera);
        if (first == 0)
        {
            canvas.Clear(Background);
        }

        for (var i = first; i < entries.Count; i++)
        {
            Draw(canvas, view, entries[i], camera, canvases);
        }
    }

    // Draws the background and the entries at the back of the frame in a kept layer; returns how many it drew.
    private int DrawKept(SKCanvas canvas, Viewport view, Camera? camera)
    {
        keptRenderers.Clear();
        var layers = SortingLayers.Current;
        while (keptRenderers.Count < entries.Count && entries[keptRenderers.Count] is { Renderer: { } renderer } entry && layers.KeepsPicture(entry.Key.Layer))
        {
            keptRenderers.Add(renderer);
        }

        var picture = KeptLayerPicture.Current;
        if (keptRenderers.Count == 0 || camera is null)
        {
            // The layer has emptied: its picture is of no more use.
            if (picture.IsHeld)
            {
                picture.Release();
            }

            return 0;
        }

        picture.Draw(canvas, view, camera, keptRenderers, Background);
        return keptRenderers.Count;
    }

    /// <summary>The canvas drawn at a place of the sorted order, or none where a renderer or screen layer is.</summary>
    public UiCanvas? CanvasAt(int index) => entries[index].Canvas;

    /// <summary>Draws one item of the sorted order alone, over whatever the canvas holds.</summary>
    public void DrawEntry(SKCanvas canvas, Viewport view, int index) =>
        Draw(canvas, view, entries[index], RenderWorld.Current.MainCamera, CanvasSystem.Current);

    private static void Draw(SKCanvas canvas, Viewport view, Entry entry, Camera? camera, CanvasSystem canvases)
    {
        if (entry.Renderer is { } renderer && camera is not null)
        {
            renderer.Draw(canvas, camera, view);
        }
        else if (entry.Canvas is { } uiCanvas)
        {
            CanvasRenderer.Draw(canvas, canvases, uiCanvas);
        }
        else if (entry.Layer is { } layer)
        {
            canvas.Save();
            canvas.Translate(view.X, view.Y);
            layer.Draw(canvas, view);
            canvas.Restore();
        }
    }

    public void Render(SKCanvas canvas, Viewport view)
    {
        Sort(view);
        Draw(canvas, view);
    }

    /// <summary>Draws a frame into a picture in memory (tests, the gallery, tools).</summary>
    public SKImage RenderToImage(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        Render(surface.Canvas, new Viewport(width, height));
        return surface.Snapshot();
    }
}
