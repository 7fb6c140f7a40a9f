using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>
/// One piece of a laid-out line: characters of one style, or one sprite, placed in the box's coordinates.
/// </summary>
/// <param name="Text">The characters (empty for a sprite).</param>
/// <param name="Sprite">The inline sprite's name, or none.</param>
/// <param name="X">Left edge.</param>
/// <param name="Baseline">Baseline, down from the top of the box.</param>
/// <param name="Width">Advance width.</param>
/// <param name="Size">Font size of the piece (for a sprite, its height).</param>
/// <param name="Color">Its own colour, or none for the label's.</param>
/// <param name="FirstCharacter">Index of its first character in the whole text (sprites count one).</param>
public sealed record TextPiece(string Text, string? Sprite, float X, float Baseline, float Width, float Size, SKColor? Color, int FirstCharacter)
{
    /// <summary>Characters the piece holds.</summary>
    public int CharacterCount => Sprite is null ? Text.Length : 1;
}

/// <summary>A line of laid-out text.</summary>
/// <param name="Pieces">Its pieces, left to right.</param>
/// <param name="Top">Its top, down from the top of the box.</param>
/// <param name="Height">Its advance.</param>
/// <param name="Width">Its drawn width.</param>
/// <param name="FirstCharacter">Index of its first character.</param>
/// <param name="LastCharacter">Index of its last character (one before the first for an empty line).</param>
public sealed record TextLine(IReadOnlyList<TextPiece> Pieces, float Top, float Height, float Width, int FirstCharacter, int LastCharacter);

/// <summary>A page of a paged text: its lines and the indices of its first and last character.</summary>
public sealed record TextPage(int FirstLine, int LineCount, int FirstCharacter, int LastCharacter);

/// <summary>
/// A text laid out in a box: the lines, the font size finally used, the pages and whether anything runs past
/// the box. Immutable; labels keep the last one until their text or box changes.
/// </summary>
public sealed class TextLayout
{
    private readonly Dictionary<TextPiece, SKTextBlob?> blobs = new(ReferenceEqualityComparer.Instance);

    internal TextLayout(SKTypeface typeface, IReadOnlyList<TextLine> lines, IReadOnlyList<TextPage> pages, float fontSize, SKSize box, SKSize content, bool overflows, int characterCount)
    {
        Typeface = typeface;
        Lines = lines;
        Pages = pages;
        FontSize = fontSize;
        Box = box;
        ContentSize = content;
        Overflows = overflows;
        CharacterCount = characterCount;
    }

    public SKTypeface Typeface { get; }

    public IReadOnlyList<TextLine> Lines { get; }

    /// <summary>Always at least one page; a text that is not paged has exactly one.</summary>
    public IReadOnlyList<TextPage> Pages { get; }

    /// <summary>The font size after shrinking to fit.</summary>
    public float FontSize { get; }

    public SKSize Box { get; }

    /// <summary>The width of the widest line and the height of all lines.</summary>
    public SKSize ContentSize { get; }

    /// <summary>True when some text runs past the box and would be cut or drawn outside it.</summary>
    public bool Overflows { get; }

    /// <summary>Characters of the text after tags are removed, sprites counting one each.</summary>
    public int CharacterCount { get; }

    /// <summary>
    /// Where the glyphs of every line may reach, with an outline of the given width around them, from the layout's
    /// origin; none for a text with inline sprites, whose pictures are drawn by someone else.
    /// </summary>
    internal SKRect? InkBounds(float outlineWidth)
    {
        var ink = SKRect.Empty;
        foreach (var piece in Lines.SelectMany(line => line.Pieces))
        {
            if (piece.Sprite is not null)
            {
                return null;
            }

            if (Blob(piece) is { } blob)
            {
                var bounds = blob.Bounds;
                bounds.Offset(piece.X, piece.Baseline);
                ink = ink.IsEmpty ? bounds : SKRect.Union(ink, bounds);
            }
        }

        return SKRect.Inflate(ink, outlineWidth, outlineWidth);
    }

    /// <summary>The shaped glyphs of a whole piece, made once and drawn every frame.</summary>
    internal SKTextBlob? Blob(TextPiece piece)
    {
        if (!blobs.TryGetValue(piece, out var blob))
        {
            using var font = TextPainter.FontFor(Typeface, piece.Size);
            blob = SKTextBlob.Create(piece.Text, font);
            blobs[piece] = blob;
        }

        return blob;
    }
}
