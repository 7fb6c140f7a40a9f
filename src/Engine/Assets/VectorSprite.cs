using System.Numerics;
using PortKelm.Engine.Context;
using PortKelm.Engine.Rendering;
using SkiaSharp;
using Svg.Skia;

namespace PortKelm.Engine.Assets;

/// <summary>
/// A sprite from a vector drawing. The drawing is parsed once; it is rasterised once for each pixel size it is
/// drawn at, and the most recently drawn sizes are kept within a count and a pixel budget of its own and within
/// the thread's <see cref="RasterBudget"/> over every sprite. Where the context rasterises in the background (a
/// window), a new size of a sprite already rasterised is made off the main thread while the nearest size at hand
/// stands in for it, so that a zoom never stalls a frame. A size that cannot be made is reported once and not
/// tried again, nor any larger one: the sprite draws the nearest size it has, or nothing.
/// </summary>
public sealed class VectorSprite : Sprite
{
    // Enough sizes for one sprite shared by a whole battle line standing at different depths; the pixel budget
    // keeps a large picture (a backdrop layer) to a few copies however many sizes it passes through.
    private const int KeptSizes = 16;
    private const long KeptPixels = 8L << 20;
    private const int SmallestStep = 4;

    // How much larger than drawn a kept size may be and still serve, where sizes are made in the background.
    private const float LargestShrink = 1.35f;

    // The longest side of a raster, in pixels.
    private const int LargestSide = 4096;

    // How many parts of the drawing are kept for reuse (see Part).
    private const int KeptParts = 4;

    private readonly LinkedList<Raster> rasters = new();
    private long keptPixels;
    private (int Key, Task<Rasterised> Raster)? making;
    private long rasterChanges;

    // The raster the last draw used, which a copy of that draw still shows, and how many draws there have been.
    private Raster? drawnLast;
    private long draws;

    // The smallest width that could not be made; no width as large is tried again.
    private int? failedWidth;

    // Pixels per unit beyond which this picture is not made: a part of a larger drawing is made no finer than the
    // whole drawing could be.
    private readonly float? finestScale;

    // Parts cut out of the drawing for draws that show only that much of it, the one asked for last first: a few,
    // for the same backdrop shown at once at more than one shape.
    private readonly LinkedList<(SKRect Part, VectorSprite Sprite)> parts = new();

    public VectorSprite(string name, SKPicture picture)
        : this(name, picture, finestScale: null)
    {
    }

    private VectorSprite(string name, SKPicture picture, float? finestScale)
        : base(name, picture.CullRect.Size)
    {
        Picture = picture;
        this.finestScale = finestScale;
    }

    public SKPicture Picture { get; }

    /// <summary>Rasterisations made so far (for checking the cache).</summary>
    internal int RasterCount { get; private set; }

    /// <summary>Whether a size is being made in the background (for checking the cache).</summary>
    internal bool IsMakingRaster => making is not null;

    /// <summary>Makes the surface a size is rasterised on, or none where one that large cannot be had.</summary>
    internal Func<SKImageInfo, SKSurface?> SurfaceMaker { get; set; } = info => SKSurface.Create(info);

    /// <summary>Parses SVG text; fails clearly on a damaged file.</summary>
    public static VectorSprite Parse(string name, string svg)
    {
        using var document = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = document.FromSvg(svg);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Sprite '{name}' is not a readable SVG: {e.Message}", e);
        }

        if (picture is null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
        {
            throw new InvalidDataException($"Sprite '{name}' is not a readable SVG.");
        }

        // The document owns the picture it made; keep a copy that outlives it.
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(picture.CullRect);
        canvas.DrawPicture(picture);
        return new VectorSprite(name, recorder.EndRecording());
    }

    protected override (SKImage Image, float PixelsPerUnit) ImageFor(float pixelsPerUnit) =>
        ImageFor(null, pixelsPerUnit) ?? throw new InvalidOperationException($"Sprite '{Name}' has no picture it can draw at this size.");

    protected override (SKImage Image, float PixelsPerUnit)? ImageFor(SKCanvas? canvas, float pixelsPerUnit)
    {
        // Slices cut the raster on whole pixels, so it is made at the exact scale for the borders to land on them.
        var raster = RasterFor(canvas, pixelsPerUnit, out var scale, step: 1);
        return raster is null ? null : (raster.ImageFor(canvas), scale);
    }

    /// <summary>
    /// Makes the raster for a scale ahead of the first draw at it, and moves it onto the graphics card where the
    /// context has one (<see cref="CardUploads"/>), so that the draw does not wait for it. It is kept for that
    /// draw within the budget's allowance for prepared pictures, however much is drawn meanwhile.
    /// </summary>
    public void Prepare(float pixelsPerUnit)
    {
        var width = WidthFor(pixelsPerUnit);
        AdoptMade();
        if (rasters.Any(r => r.Key == width) || Fails(width))
        {
            return;
        }

        var scale = width / Size.Width;
        RasterCount++;
        if (TryRasterise(width, scale) is { } made)
        {
            Keep(width, made, prepared: true).ImageFor(CardUploads.Canvas);
        }
    }

    /// <summary>
    /// Makes at once, on the calling thread, the raster for a scale that the next frame draws, and moves it onto
    /// the graphics card where the context has one (<see cref="CardUploads"/>) before returning, so that its pixels
    /// are in memory only while it moves: pictures so large that two of them should not be in memory together (the
    /// layers of a backdrop) are made this way one after another, each on the card before the next is begun. It
    /// counts as drawn just now, as the pictures the frame before drew do. A size at hand that serves, or one
    /// already being made, is left as it is.
    /// </summary>
    public void MakeNow(float pixelsPerUnit)
    {
        AdoptMade();
        var width = WidthFor(pixelsPerUnit);
        if (making is not null || Fails(width) || Serves(width))
        {
            return;
        }

        var scale = width / Size.Width;
        RasterCount++;
        if (TryRasterise(width, scale) is { } made)
        {
            Keep(width, made).ImageFor(CardUploads.Canvas);
        }
    }

    /// <summary>
    /// Starts making, off the main thread, a raster for a scale that a coming draw will use, where the context
    /// rasterises in the background: a picture about to be shown (a pose, a backdrop the camera will come close
    /// to) is then ready by its first draw, which at worst waits for the rest of it. A size at hand that serves,
    /// or one already being made, is left as it is. Without background rasters every size is made when first
    /// drawn, and this does nothing.
    /// </summary>
    public void PrepareAhead(float pixelsPerUnit)
    {
        AdoptMade();
        var width = WidthFor(pixelsPerUnit);
        if (BackgroundRasters.Of() is not { } background || making is not null || Fails(width) || Serves(width))
        {
            return;
        }

        var scale = width / Size.Width;
        var height = RasterHeight(scale);
        making = (width, background.Run((long)width * height, () => Rasterise(width, height, scale), TakeMadeAhead));
    }

    // A kept size a little larger than the one wanted is drawn from as it is.
    private bool Serves(int width) => rasters.Any(r => r.Key >= width && r.Key <= width * LargestShrink);

    public override Sprite WithBorder(SpriteBorder border) => new VectorSprite(Name, Picture, finestScale) { Border = border };

    /// <summary>
    /// The part <paramref name="part"/> of the drawing (in sprite units, from its top left) as a sprite of its own,
    /// rasterised alone: a panorama that covers a screen, or a backdrop layer far wider than any view of it, shows
    /// only some of it, and a raster of all of it would hold pixels no one sees. A part keeps the whole drawing's
    /// sharpness: made no finer than the whole could be, it holds fewer pixels of the same picture, not sharper
    /// ones. The parts asked for last are kept, and one pushed out lets its rasters go; a part that takes in the
    /// whole drawing is the sprite itself.
    /// </summary>
    public VectorSprite Part(SKRect part)
    {
        if (part.Left <= 0 && part.Top <= 0 && part.Right >= Size.Width && part.Bottom >= Size.Height)
        {
            return this;
        }

        var inside = SKRect.Intersect(SKRect.Create(Size), part);
        if (inside.Width <= 0 || inside.Height <= 0)
        {
            throw new ArgumentException($"The part {part} lies outside sprite '{Name}'.", nameof(part));
        }

        for (var node = parts.First; node is not null; node = node.Next)
        {
            if (node.Value.Part == inside)
            {
                parts.Remove(node);
                parts.AddFirst(node);
                return node.Value.Sprite;
            }
        }

        var sprite = Cut(inside);
        parts.AddFirst((inside, sprite));
        if (parts.Count > KeptParts)
        {
            parts.Last!.Value.Sprite.DropAll();
            parts.RemoveLast();
        }

        return sprite;
    }

    private VectorSprite Cut(SKRect part)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(part.Width, part.Height));
        canvas.Translate(-Picture.CullRect.Left - part.Left, -Picture.CullRect.Top - part.Top);
        canvas.DrawPicture(Picture);
        return new VectorSprite(Name, recorder.EndRecording(), finestScale ?? (float)LargestSide / Math.Max(Size.Width, Size.Height));
    }

    // A size kept or let go can change which raster a draw picks: a sharper one made in the background, say.
    internal override long RasterState() => rasterChanges + (making is { Raster.IsCompleted: true } ? 1 : 0);

    public override void Draw(SKCanvas canvas, SKRect source, SKRect destination, float pixelsPerUnit, SKPaint paint)
    {
        if (RasterFor(canvas, pixelsPerUnit, out var scale) is not { } raster)
        {
            return;
        }

        drawnLast = raster;
        draws++;
        var pixels = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
        RasterDrawing.Draw(canvas, raster.KeptFor(canvas), pixels, destination, paint, raster.Cover, raster.ClearRim);
    }

    // Told from the raster drawn last, which the next draw nearly always draws from again; one that then draws from
    // another raster says so through DrewFrom.
    internal override object? AddOpaqueAreas(SKCanvas canvas, SKRect source, SKRect destination, List<SKRectI> into)
    {
        if (drawnLast is not { Cover.OpaqueAreas.Count: > 0, OwnNode: not null } raster)
        {
            return null;
        }

        var scale = raster.Key / Size.Width;
        var pixels = new SKRect(source.Left * scale, source.Top * scale, source.Right * scale, source.Bottom * scale);
        RasterDrawing.AddOpaqueAreas(canvas, raster.Kept, pixels, destination, raster.Cover, into);
        return new DrawnFrom(raster, draws);
    }

    internal override bool DrewFrom(object areasFrom) =>
        areasFrom is DrawnFrom told && told.Raster == drawnLast && draws > told.Draws;

    // The raster told of and how many draws had been made by then.
    private sealed record DrawnFrom(Raster Raster, long Draws);

    // A backdrop copied from a kept picture is drawn only when the picture is made; without this its raster would
    // look unused to the budget, be let go for the next new picture, and then be made again on the main thread for
    // the frame that has to draw it directly.
    internal override void ShownAgain()
    {
        if (drawnLast is { OwnNode: { } node } raster && node.List == rasters)
        {
            RasterBudget.Current.Touch(raster);
        }
    }

    /// <summary>
    /// Widths are rounded up to a step that grows with the width, from a thirty-second to a sixteenth of it, so
    /// that a slowly animated size or a zooming camera rasterises again only every few percent, and a raster is
    /// never drawn enlarged.
    /// </summary>
    internal static int RasterWidth(float exactWidth, int? step = null)
    {
        var size = Math.Max(1, (int)MathF.Ceiling(exactWidth - 0.001f));
        var stepOf = step ?? Math.Max(SmallestStep, (int)BitOperations.RoundUpToPowerOf2((uint)size) / 32);
        return Math.Clamp((size + stepOf - 1) / stepOf * stepOf, stepOf, LargestSide);
    }

    // A picture far taller than wide is made no taller than the longest side either, so that it is never cut off.
    private int WidthFor(float pixelsPerUnit, int? step = null)
    {
        var tallest = Math.Max(1, (int)(LargestSide * Size.Width / Size.Height));
        var width = Math.Min(RasterWidth(Size.Width * pixelsPerUnit, step), tallest);
        return finestScale is { } finest ? Math.Min(width, Math.Max(1, (int)(finest * Size.Width))) : width;
    }

    private Raster? RasterFor(SKCanvas? canvas, float pixelsPerUnit, out float scale, int? step = null)
    {
        var width = WidthFor(pixelsPerUnit, step);
        scale = width / Size.Width;
        AwaitFirst();
        AdoptMade();
        if (FrameRehearsal.DrawsOnlyPicturesAtHand && rasters.Count > 0)
        {
            return AtHand(width, ref scale);
        }

        // Once the sprite is drawn, at whatever size, nothing of it waits for a first draw any more: a size made
        // ahead for a window since resized is left to the common order. Most draws find nothing held at all.
        var budget = RasterBudget.Current;
        if (budget.HeldPixels > 0)
        {
            foreach (var raster in rasters)
            {
                budget.Release(raster);
            }
        }
        for (var node = rasters.First; node is not null; node = node.Next)
        {
            if (node.Value.Key == width)
            {
                rasters.Remove(node);
                rasters.AddFirst(node);
                RasterBudget.Current.Touch(node.Value);
                return node.Value;
            }
        }

        if (step is null && rasters.Count > 0 && BackgroundRasters.Of() is { } background)
        {
            return StandIn(width, background, ref scale);
        }

        if (!Fails(width))
        {
            RasterCount++;
            if (TryRasterise(width, scale) is { } made)
            {
                return Keep(width, made);
            }
        }

        return rasters.Count > 0 ? AtHand(width, ref scale) : null;
    }

    // The size at hand, or the nearest, leaving the budget's order as it was: a rehearsal draws what there is and
    // a picture made ahead stays held for its first real draw.
    private Raster AtHand(int width, ref float scale)
    {
        var kept = rasters.FirstOrDefault(r => r.Key == width) ?? Nearest(width);
        scale = kept.Key / Size.Width;
        return kept;
    }

    // A kept size a little larger serves as it is: a camera that zooms back and forth then makes no new raster,
    // and the window uploads no new texture, on every step of the way. Otherwise the size is made in the
    // background while the nearest one stands in.
    private Raster StandIn(int width, BackgroundRasters background, ref float scale)
    {
        var nearest = Nearest(width);
        if (!(nearest.Key >= width && nearest.Key <= width * LargestShrink) && making is null && !Fails(width))
        {
            var height = RasterHeight(scale);
            var exactScale = scale;
            making = (width, background.Run((long)width * height, () => Rasterise(width, height, exactScale), TakeMadeAhead));
        }

        scale = nearest.Key / Size.Width;
        RasterBudget.Current.Touch(nearest);
        return nearest;
    }

    // A first draw has nothing to stand in: it waits for a size being made rather than making one of its own, and
    // makes it at once where it still waits for its turn.
    private void AwaitFirst()
    {
        if (rasters.Count == 0 && making is { } pending)
        {
            BackgroundRasters.Of()?.MakeNow(pending.Raster);
            ((IAsyncResult)pending.Raster).AsyncWaitHandle.WaitOne();
        }
    }

    // A size made in the background joins the others once it is done; one that failed is not asked for again.
    private Raster? AdoptMade(bool prepared = false)
    {
        if (making is not { Raster.IsCompleted: true } made)
        {
            return null;
        }

        making = null;
        RasterCount++;
        if (made.Raster.IsCompletedSuccessfully)
        {
            return Keep(made.Key, made.Raster.Result, prepared);
        }

        Failed(made.Key, made.Raster.Exception?.GetBaseException() ?? new InvalidOperationException($"Sprite '{Name}' was not rasterised at width {made.Key}."));
        return null;
    }

    private Rasterised? TryRasterise(int width, float scale)
    {
        try
        {
            return Rasterise(width, RasterHeight(scale), scale);
        }
        catch (InvalidOperationException e)
        {
            Failed(width, e);
            return null;
        }
    }

    private bool Fails(int width) => width >= failedWidth;

    // Reported once a sprite: a camera zooming further in would otherwise report every size on its way.
    private void Failed(int width, Exception error)
    {
        if (failedWidth is null)
        {
            if (EngineContext.HasCurrent)
            {
                EngineContext.Current.Errors.Report(error);
            }
            else
            {
                Console.Error.WriteLine(error.Message);
            }
        }

        failedWidth = Math.Min(failedWidth ?? width, width);
    }

    // A size made in the background moves onto the card in the frame after, where the window has one, rather
    // than in the frame that first draws it: a pose made as the figure entered is sent long before its attack.
    // Until it is drawn it is kept as a prepared picture, for the draw it was made for.
    private void TakeMadeAhead() => AdoptMade(prepared: true)?.ImageFor(CardUploads.Canvas);

    // The kept size closest to the one wanted, preferring a larger one, which only sharpens less.
    private Raster Nearest(int width)
    {
        var best = rasters.First!.Value;
        foreach (var raster in rasters)
        {
            var (bestLarger, larger) = (best.Key >= width, raster.Key >= width);
            var closer = Math.Abs(raster.Key - width) < Math.Abs(best.Key - width);
            if (larger && !bestLarger || larger == bestLarger && closer)
            {
                best = raster;
            }
        }

        return best;
    }

    private Raster Keep(int width, Rasterised made, bool prepared = false)
    {
        var raster = new Raster(this, width, made.Image) { Cover = made.Cover, ClearRim = made.ClearRim, Top = made.Top, Height = made.Height };
        raster.OwnNode = rasters.AddFirst(raster);
        rasterChanges += 2;
        keptPixels += raster.Pixels;
        while (rasters.Count > 1 && (rasters.Count > KeptSizes || keptPixels > KeptPixels))
        {
            Drop(rasters.Last!.Value);
        }

        if (prepared)
        {
            RasterBudget.Current.AddPrepared(raster);
        }
        else
        {
            RasterBudget.Current.Add(raster);
        }

        return raster;
    }

    /// <summary>Lets go of one of this sprite's rasters and frees its pixels.</summary>
    internal void Drop(Raster raster)
    {
        if (raster.OwnNode is { } node && node.List == rasters)
        {
            rasters.Remove(node);
            keptPixels -= raster.Pixels;
        }

        raster.OwnNode = null;
        if (drawnLast == raster)
        {
            drawnLast = null;
        }

        rasterChanges += 2;
        raster.Budget?.Remove(raster);
        raster.Image.Dispose();
        raster.Cover?.Dispose();
    }

    private void DropAll()
    {
        while (rasters.First is { } first)
        {
            Drop(first.Value);
        }
    }

    private int RasterHeight(float scale) => Math.Clamp((int)MathF.Ceiling(Size.Height * scale), 1, LargestSide);

    // Safe on any thread: a recorded picture is only read. The cover is worked out here, off the main thread
    // where the size is made in the background, while the pixels are still in memory.
    private Rasterised Rasterise(int width, int height, float scale)
    {
        using var surface = SurfaceMaker(new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul))
            ?? throw new InvalidOperationException($"Sprite '{Name}' could not be rasterised at {width} x {height} pixels: no surface that large could be made.");
        surface.Canvas.Clear(SKColors.Transparent);
        surface.Canvas.Scale(scale);
        surface.Canvas.Translate(-Picture.CullRect.Left, -Picture.CullRect.Top);
        surface.Canvas.DrawPicture(Picture);
        using var pixels = surface.PeekPixels();
        if (pixels is null)
        {
            return new Rasterised(surface.Snapshot(), null, 0, 0, height);
        }

        // A sprite drawn sliced cuts its image at its borders, so only one that stretches leaves rows out.
        var (top, bottom) = Border.IsEmpty ? RasterRows.Kept(pixels) : (0, height);
        var image = top == 0 && bottom == height ? surface.Snapshot() : surface.Snapshot(new SKRectI(0, top, width, bottom));
        return new Rasterised(image, RasterCover.Of(pixels), RasterRim.DepthOf(pixels), top, height);
    }

    // A size just made, with where it holds any cover and the rows of it kept.
    private readonly record struct Rasterised(SKImage Image, RasterCover? Cover, int ClearRim, int Top, int Height);

    /// <summary>
    /// One rasterisation of a sprite, kept in the sprite's own list and in a thread's budget. Drawn on a graphics
    /// card's canvas it moves there once, so that its pixels are not kept twice, in memory and as a texture.
    /// </summary>
    internal sealed class Raster(VectorSprite owner, int key, SKImage image)
    {
        public VectorSprite Owner { get; } = owner;

        public int Key { get; } = key;

        public SKImage Image { get; private set; } = image;

        public long Pixels { get; } = RasterBudget.PixelsOf(image);

        public LinkedListNode<Raster>? OwnNode { get; set; }

        /// <summary>Where the raster holds any cover, for a large one that has clear or opaque parts.</summary>
        public RasterCover? Cover { get; init; }

        /// <summary>How many of the raster's outer rows and columns are clear all round.</summary>
        public int ClearRim { get; init; }

        /// <summary>The row of the whole raster that the image's first row is; the rows above are clear.</summary>
        public int Top { get; init; }

        /// <summary>The whole raster's height, rows left out included.</summary>
        public int Height { get; init; } = image.Height;

        /// <summary>The image with where its rows lie in the whole raster.</summary>
        public RasterImage Kept => new(Image, Top, Height);

        public RasterBudget? Budget { get; set; }

        public LinkedListNode<Raster>? BudgetNode { get; set; }

        public long? DrawnInFrame { get; set; }

        /// <summary>Made ahead and not drawn yet: the budget keeps it for its first draw.</summary>
        public LinkedListNode<Raster>? HeldNode { get; set; }

        // Once on the card, the raster stays there: it is drawn every frame, and asking Skia costs a call each time.
        private bool onCard;

        /// <summary>The kept rows as <paramref name="canvas"/> draws them, moved onto its card where it has one.</summary>
        public RasterImage KeptFor(SKCanvas? canvas) => new(ImageFor(canvas), Top, Height);

        public SKImage ImageFor(SKCanvas? canvas)
        {
            if (onCard)
            {
                return Image;
            }

            onCard = Image.IsTextureBacked;
            if (!onCard && CanvasCard.DirectOf(canvas) is { } card && Image.ToTextureImage(card) is { } texture)
            {
                Image.Dispose();
                Image = texture;
                onCard = true;
            }

            return Image;
        }
    }
}
