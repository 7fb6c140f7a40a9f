using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using SkiaSharp;

namespace PortKelm.Engine.Rendering;

/// <summary>
/// The picture of the back of the frame (the background and the world renderers of a layer marked as kept, see
/// <see cref="SortingLayers.KeepPictureOf"/>) kept as one view-sized picture and copied pixel for pixel on later
/// frames while nothing it was drawn from has changed. Drawing pictures under the camera's perspective costs a
/// software graphics card far more than one screen-aligned copy, and the battle's backdrop stands still whenever
/// the camera does. One picture at most is held for a context: at full HD it is some 8 MB.
/// </summary>
public sealed class KeptLayerPicture
{
    /// <summary>How far, in view pixels, a corner may move before the picture is drawn again.</summary>
    public const float Tolerance = 0.25f;

    [ThreadStatic]
    private static SKPaint? copying;

    private readonly List<RendererLook> kept = [];
    private readonly List<RendererLook> seen = [];
    private readonly List<RendererLook> now = [];
    private SKImage? image;
    private Frame keptFrame;
    private Frame? seenFrame;

    /// <summary>The picture of the calling thread's context.</summary>
    public static KeptLayerPicture Current => EngineContext.Current.Slot(() => new KeptLayerPicture());

    /// <summary>How many frames were drawn from the kept picture.</summary>
    public int Copies { get; private set; }

    /// <summary>Whether a picture is held.</summary>
    public bool IsHeld => image is not null;

    /// <summary>
    /// Draws the background and <paramref name="renderers"/>, from the kept picture where it still shows them. The
    /// picture is made once they have looked the same for two frames running; until then, and wherever one cannot
    /// tell how they look or the canvas is turned or scaled, they are drawn directly.
    /// </summary>
    internal void Draw(SKCanvas canvas, Viewport view, Camera camera, IReadOnlyList<Renderer> renderers, SKColor background)
    {
        if (FrameRehearsal.IsRunning || !canvas.TotalMatrix.IsIdentity || !Describe(now, renderers, camera, view))
        {
            seenFrame = null;
            DrawDirectly(canvas, view, camera, renderers, background);
            return;
        }

        var frame = new Frame(view, canvas.DeviceClipBounds, CanvasCard.HandleOf(canvas), background);
        if (image is null || frame != keptFrame || !Same(now, kept))
        {
            // What changes on every frame would be drawn twice on every frame: it is kept only once it rests. The
            // picture kept before shows a view gone by and goes at once, before a new one is made, so that the two
            // are never held together.
            var rests = frame == seenFrame && Same(now, seen);
            LetGoOfGoneView(canvas, rests);

            if (!rests || Make(canvas, frame, camera, renderers) is not { } made)
            {
                DrawDirectly(canvas, view, camera, renderers, background);
                // Drawing can pick a new raster for a picture: the next frame is compared with what was drawn.
                seenFrame = Describe(seen, renderers, camera, view) ? frame : null;
                return;
            }

            image = made;
            keptFrame = frame;
            Describe(kept, renderers, camera, view);
        }

        // The next frame is compared with this one as well: one that leaves the picture but rests where this frame
        // stood is kept again at once, not drawn directly first.
        seenFrame = Describe(seen, renderers, camera, view) ? frame : null;

        // What it was drawn from is still on screen, and stays with the pictures the frame draws.
        foreach (var look in kept)
        {
            (look.Picture as Sprite)?.ShownAgain();
        }

        var paint = KeptPaints.Fresh(ref copying);
        paint.BlendMode = SKBlendMode.Src;
        canvas.DrawImage(image, frame.Area.Left, frame.Area.Top, SKSamplingOptions.Default, paint);
        Copies++;
    }

    /// <summary>Lets the kept picture go.</summary>
    public void Release()
    {
        image?.Dispose();
        image = null;
        seenFrame = null;
        kept.Clear();
    }

    // On a graphics card a texture let go waits among the card's unused ones, and the surface the picture was drawn
    // on with it, until a frame finds the card over its budget; and software GL frees it only once a later draw no
    // longer names it, while the next picture and its surface are made just before the frame's draws. Let go as
    // the next picture is made, the old one and its surface would be held beside the new one and its own, four
    // screens' worth at once: on a card they go in the first frame that leaves them, and are freed before anything
    // else is made. In memory the old picture goes when the new one is made.
    private void LetGoOfGoneView(SKCanvas canvas, bool remaking)
    {
        var card = canvas.Context as GRContext;
        if (image is null || (card is null && !remaking))
        {
            return;
        }

        image.Dispose();
        image = null;
        if (card is not null)
        {
            card.PurgeUnlockedResources(scratchResourcesOnly: true);
            CardUploads.FreeLetGo();
        }
    }

    private static void DrawDirectly(SKCanvas canvas, Viewport view, Camera camera, IReadOnlyList<Renderer> renderers, SKColor background) =>
        HiddenParts.Draw(canvas, view, camera, renderers, background);

    private static bool Describe(List<RendererLook> looks, IReadOnlyList<Renderer> renderers, Camera camera, Viewport view)
    {
        looks.Clear();
        foreach (var renderer in renderers)
        {
            if (renderer.LookIn(camera, view) is not { } look)
            {
                return false;
            }

            looks.Add(look);
        }

        return true;
    }

    private static bool Same(List<RendererLook> a, List<RendererLook> b)
    {
        if (a.Count != b.Count)
        {
            return false;
        }

        for (var i = 0; i < a.Count; i++)
        {
            if (!a[i].Matches(b[i], Tolerance))
            {
                return false;
            }
        }

        return true;
    }

    // Drawn by the target's own kind of surface, so that it comes out as the direct draws would.
    private static SKImage? Make(SKCanvas target, Frame frame, Camera camera, IReadOnlyList<Renderer> renderers) =>
        KeptPixels.Make(target, frame.Area, canvas => DrawDirectly(canvas, frame.View, camera, renderers, frame.Background));

    // Everything about the frame the picture was drawn for, compared exactly.
    private readonly record struct Frame(Viewport View, SKRectI Area, nint Card, SKColor Background);
}
