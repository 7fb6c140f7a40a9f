using System.Diagnostics;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Scenes;
using SkiaSharp;

namespace PortKelm.Tools.Playtest.Bench;

/// <summary>
/// The floor under a battle frame: the pictures that one frame of the battle shows (backdrop layers, figures,
/// effects, and every graphic of its canvases: portraits, bars, panels, texts), each rasterised once beforehand
/// where it stands on screen, then drawn back to front with bare Skia calls on the same surface. No game code,
/// layout, text shaping or vector drawing is left in it: what a frame costs beyond it is ours.
/// </summary>
internal sealed class BattleFloor : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    private readonly List<(SKImage Image, SKPoint At)> pictures = [];
    private bool onCard;

    private BattleFloor()
    {
    }

    public int PictureCount => pictures.Count;

    /// <summary>Rasterises what <paramref name="renderer"/> sorted for the present frame.</summary>
    public static BattleFloor Capture(FrameRenderer renderer, Viewport view)
    {
        var floor = new BattleFloor();
        var info = new SKImageInfo((int)view.Width, (int)view.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var scratch = SKSurface.Create(info);
        for (var i = 0; i < renderer.Count; i++)
        {
            if (renderer.CanvasAt(i) is { } canvas)
            {
                floor.CaptureGraphics(scratch, canvas.SceneObject, GroupAlpha(canvas.SceneObject.Parent), isRoot: true);
            }
            else
            {
                floor.Capture(scratch, c => renderer.DrawEntry(c, view, i));
            }
        }

        return floor;
    }

    /// <summary>Draws one floor frame on <paramref name="surface"/> and presents it; the milliseconds it took.</summary>
    public double Frame(IBenchTarget surface)
    {
        var start = Stopwatch.GetTimestamp();
        var canvas = surface.BeginFrame();
        MoveToCard(canvas);
        canvas.Clear(SKColors.Black);
        foreach (var (image, at) in pictures)
        {
            canvas.DrawImage(image, at.X, at.Y, Sampling);
        }

        surface.Present();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    // Pictures in memory drawn on a graphics card are sent to it again whenever the card's cache has let them go,
    // as the battle's own frames, taking turns with these, make it do: on the card from the start they cost only
    // their drawing, as the battle's rasters do once they have moved there.
    private void MoveToCard(SKCanvas canvas)
    {
        if (onCard || canvas.Context is not GRContext card)
        {
            return;
        }

        onCard = true;
        for (var i = 0; i < pictures.Count; i++)
        {
            var (image, at) = pictures[i];
            if (image.ToTextureImage(card) is { } texture)
            {
                image.Dispose();
                pictures[i] = (texture, at);
            }
        }
    }

    public void Dispose()
    {
        foreach (var (image, _) in pictures)
        {
            image.Dispose();
        }
    }

    // The canvas's own walk, one graphic at a time, so that each is its own picture.
    private void CaptureGraphics(SKSurface scratch, SceneObject node, float alpha, bool isRoot)
    {
        if (!node.ActiveSelf || node.Transform is not RectTransform rect || !isRoot && node.GetComponent<UiCanvas>() is not null)
        {
            return;
        }

        if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
        {
            alpha *= group.Alpha;
        }

        if (alpha <= 0.001f)
        {
            return;
        }

        var matrix = CanvasSystem.Current.ElementToScreen(rect);
        foreach (var component in node.Components)
        {
            if (component is Graphic { IsActiveAndEnabled: true } graphic)
            {
                Capture(scratch, c =>
                {
                    c.SetMatrix(matrix);
                    graphic.Draw(c, alpha);
                });
            }
        }

        foreach (var child in node.Children)
        {
            CaptureGraphics(scratch, child, alpha, isRoot: false);
        }
    }

    private void Capture(SKSurface scratch, Action<SKCanvas> draw)
    {
        var canvas = scratch.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Save();
        draw(canvas);
        canvas.Restore();
        using var whole = scratch.Snapshot();
        if (PaintedBounds(whole) is { } bounds)
        {
            pictures.Add((whole.Subset(bounds).ToRasterImage(ensurePixelData: true), new SKPoint(bounds.Left, bounds.Top)));
        }
    }

    // The smallest rectangle that holds every pixel left with any cover, or none for a picture that left nothing.
    private static SKRectI? PaintedBounds(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var (left, top, right, bottom) = (int.MaxValue, int.MaxValue, -1, -1);
        var span = pixels.GetPixelSpan<uint>();
        for (var y = 0; y < image.Height; y++)
        {
            var row = span.Slice(y * image.Width, image.Width);
            for (var x = 0; x < row.Length; x++)
            {
                if (row[x] != 0)
                {
                    (left, right) = (Math.Min(left, x), Math.Max(right, x));
                    (top, bottom) = (Math.Min(top, y), y);
                }
            }
        }

        return right < 0 ? null : new SKRectI(left, top, right + 1, bottom + 1);
    }

    private static float GroupAlpha(SceneObject? node)
    {
        var alpha = 1f;
        for (; node is not null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { IsActiveAndEnabled: true } group)
            {
                alpha *= group.Alpha;
            }
        }

        return alpha;
    }
}
