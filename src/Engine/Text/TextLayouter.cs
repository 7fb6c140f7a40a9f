/*
 * Turns a marked-up string into a TextLayout of placed lines and pages. Build cuts the parsed
 * spans into atoms (words, runs of spaces, breaks, sprites), and Flow feeds them in order to a
 * LineBuilder, which closes a RawLine at each break or wrap. To shrink a text, the same atoms are
 * flowed again at other sizes, with one Measurer sharing fonts and widths between attempts. Finish
 * then forms pages and aligns their lines, since pieces have no final position before that.
 * Character indices, which leave out tags and count one per sprite, are carried through so that
 * pages and partial reveals can be found by index.
 */
using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>
/// Lays text out in a box with Skia's measurements: greedy word wrapping (a word longer than the box is broken
/// between characters), explicit line breaks, shrinking to fit, alignment, truncation and pages.
/// </summary>
public static class TextLayouter
{
    /// <summary>
    /// Each step halves the range still in question, so between 24 and 32 seven steps leave 8 / 128
    /// = 0.0625 units.
    /// </summary>
    private const int ShrinkSteps = 7;

    /// <summary>
    /// Lays out a text in a box of canvas units. <paramref name="spriteAspect"/> gives the width over height of an
    /// inline sprite by name; sprites are square without it.
    /// </summary>
    public static TextLayout Build(string text, TextSettings settings, SKSize box, Func<string, float>? spriteAspect = null)
    {
        var atoms = Atomise(RichText.Parse(text, settings.Size, settings.RichText), settings.UpperCase);
        // Indices run on without gaps, so the end of the last atom is the count: a word of 2
        // characters and then a sprite give 2 + 1 = 3.
        var characters = atoms.Count == 0 ? 0 : atoms[^1].FirstCharacter + atoms[^1].CharacterCount;
        var measure = new Measurer(settings.Typeface, spriteAspect);

        var size = settings.Size;
        var lines = Flow(atoms, settings, box, size, measure);
        if (settings.ShrinkToFit && !Fits(lines, settings, box))
        {
            (size, lines) = Shrink(atoms, settings, box, measure);
        }

        return Finish(lines, settings, box, size, characters);
    }

    /// <summary>
    /// Bisects between the smallest allowed size and the full size, which Build has already found
    /// too large. Only a size whose lines pass Fits replaces the best one, and its lines are kept
    /// with it so they need not be flowed again.
    /// </summary>
    private static (float Size, List<RawLine> Lines) Shrink(List<Atom> atoms, TextSettings settings, SKSize box, Measurer measure)
    {
        // A MinSize above Size must not enlarge the text, so the lower of the two is the floor.
        var low = Math.Min(settings.MinSize, settings.Size);
        var best = (Size: low, Lines: Flow(atoms, settings, box, low, measure));
        if (!Fits(best.Lines, settings, box))
        {
            // Nothing smaller is allowed, so the floor is used although it does not fit, and
            // Finish reports the overflow.
            return best;
        }

        var high = settings.Size;
        for (var step = 0; step < ShrinkSteps; step++)
        {
            // With 24 fitting and 32 not, 28 is tried first; the next try is 30 if it fits and 26
            // if it does not.
            var middle = (low + high) / 2;
            var lines = Flow(atoms, settings, box, middle, measure);
            if (Fits(lines, settings, box))
            {
                best = (middle, lines);
                low = middle;
            }
            else
            {
                high = middle;
            }
        }

        return best;
    }

    private static bool Fits(List<RawLine> lines, TextSettings settings, SKSize box)
    {
        // Up to half a unit past the box counts as fitting, so a sum of float advances landing
        // just over the edge does not force a shrink.
        const float Slack = 0.5f;
        var height = lines.Sum(line => line.Height);
        var width = lines.Count == 0 ? 0 : lines.Max(line => line.Width);
        // Extra height goes to further pages, so a paged text shrinks only for its width.
        var tooTall = settings.Overflow != TextOverflow.Page && height > box.Height + Slack;
        return !tooTall && width <= box.Width + Slack;
    }

    /// <summary>
    /// An atom stays within one span, which gives it a single size and colour. A word whose second
    /// half is coloured therefore becomes two atoms, and a line may wrap between them.
    /// </summary>
    private static List<Atom> Atomise(IReadOnlyList<TextSpan> spans, bool upperCase)
    {
        var atoms = new List<Atom>();
        var index = 0;
        foreach (var span in spans)
        {
            if (span.Sprite is not null)
            {
                atoms.Add(new Atom(AtomKind.Sprite, span.Sprite, span, index++));
                continue;
            }

            var text = upperCase ? span.Text.ToUpperInvariant() : span.Text;
            var start = 0;
            while (start < text.Length)
            {
                var kind = KindOf(text[start]);
                var end = start + 1;
                // A break is kept to one character, so two newlines in a row make two atoms and
                // with them an empty line.
                while (kind != AtomKind.Break && end < text.Length && KindOf(text[end]) == kind)
                {
                    end++;
                }

                atoms.Add(new Atom(kind, text[start..end], span, index + start));
                start = end;
            }

            index += text.Length;
        }

        return atoms;
    }

    private static AtomKind KindOf(char c) => c switch
    {
        '\n' => AtomKind.Break,
        ' ' or '\t' => AtomKind.Space,
        _ => AtomKind.Word,
    };

    private static List<RawLine> Flow(List<Atom> atoms, TextSettings settings, SKSize box, float size, Measurer measure)
    {
        // Spans with their own size shrink in proportion: at 24 for a Size of 32 the scale is
        // 0.75, and a span of 48 is set at 36.
        var scale = size / settings.Size;
        var flow = new LineBuilder(settings, measure, scale, size);
        // Without wrapping each word fits an infinite limit, so only explicit breaks end a line.
        var limit = settings.Wrap ? box.Width : float.PositiveInfinity;
        foreach (var atom in atoms)
        {
            switch (atom.Kind)
            {
                case AtomKind.Break:
                    // The newline belongs to the line it ends: at index 5 it is that line's last
                    // character, and the next line starts at 6.
                    flow.EndLine(atom.FirstCharacter + 1, wrapped: false);
                    break;
                case AtomKind.Space:
                    // Spaces are not checked against the limit; they may hang past the edge
                    // because a line's width leaves trailing ones out.
                    flow.Add(atom, atom.Text);
                    break;
                default:
                    PlaceWord(flow, atom, limit);
                    break;
            }
        }

        return flow.Finish();
    }

    private static void PlaceWord(LineBuilder flow, Atom atom, float limit)
    {
        var width = flow.Width(atom, atom.Text);
        // Spaces count as soon as a word follows them: with a limit of 100, 60 of text, 5 of space
        // and a word of 40 make 105, so the word wraps. A line of only spaces takes a word that
        // fits by itself, as wrapping there would leave a blank line.
        if (flow.TrimmedWidth + flow.PendingSpace + width <= limit || flow.IsEmpty && width <= limit)
        {
            flow.Add(atom, atom.Text);
            return;
        }

        if (!flow.IsEmpty && width <= limit)
        {
            flow.EndLine(atom.FirstCharacter, wrapped: true);
            flow.Add(atom, atom.Text);
            return;
        }

        BreakWord(flow, atom, limit);
    }

    private static void BreakWord(LineBuilder flow, Atom atom, float limit)
    {
        if (!flow.IsEmpty)
        {
            flow.EndLine(atom.FirstCharacter, wrapped: true);
        }

        var text = atom.Text;
        var offset = 0;
        while (offset < text.Length)
        {
            // One character is taken whatever its width, so the loop advances even in a box
            // narrower than that character.
            var count = 1;
            while (offset + count < text.Length && flow.Width(atom, text.Substring(offset, count + 1)) <= limit)
            {
                count++;
            }

            flow.Add(atom with { Text = text.Substring(offset, count), FirstCharacter = atom.FirstCharacter + offset }, text.Substring(offset, count));
            offset += count;
            // The last fragment leaves its line open, so the text after it can continue there.
            if (offset < text.Length)
            {
                flow.EndLine(atom.FirstCharacter + offset, wrapped: true);
            }
        }
    }

    private static TextLayout Finish(List<RawLine> raw, TextSettings settings, SKSize box, float size, int characters)
    {
        var pages = Paginate(raw, settings, box, characters);
        var lines = new List<TextLine>(raw.Count);
        foreach (var page in pages)
        {
            var pageLines = raw.GetRange(page.FirstLine, page.LineCount);
            var height = pageLines.Sum(line => line.Height);
            // Each page is aligned by its own height: in a box of 100, lines totalling 60 start at
            // 20 for Middle and at 40 for Bottom.
            var top = settings.Vertical switch
            {
                VerticalAlignment.Middle => (box.Height - height) / 2,
                VerticalAlignment.Bottom => box.Height - height,
                _ => 0,
            };
            foreach (var line in pageLines)
            {
                lines.Add(Place(line, settings, box, top));
                top += line.Height;
            }
        }

        var contentHeight = raw.Sum(line => line.Height);
        var contentWidth = raw.Count == 0 ? 0 : raw.Max(line => line.Width);
        // Judged on the raw lines, so a truncated text still reports its overflow. A paged text
        // also overflows when a single line is taller than a page.
        var overflows = !Fits(raw, settings, box) || settings.Overflow == TextOverflow.Page && raw.Any(line => line.Height > box.Height + 0.5f);
        if (settings.Overflow == TextOverflow.Truncate)
        {
            // The pages were counted before this removal, so their line numbers may reach past the
            // lines that remain.
            lines.RemoveAll(line => line.Top + line.Height > box.Height + 0.5f);
        }

        return new TextLayout(settings.Typeface, lines, pages, size, box, new SKSize(contentWidth, contentHeight), overflows, characters);
    }

    private static List<TextPage> Paginate(List<RawLine> lines, TextSettings settings, SKSize box, int characters)
    {
        if (lines.Count == 0)
        {
            return [new TextPage(0, 0, 0, -1)];
        }

        if (settings.Overflow != TextOverflow.Page)
        {
            return [new TextPage(0, lines.Count, lines[0].FirstCharacter, Math.Min(characters - 1, lines[^1].LastCharacter))];
        }

        var pages = new List<TextPage>();
        var first = 0;
        var height = 0f;
        for (var i = 0; i < lines.Count; i++)
        {
            // The first line of a page is accepted whatever its height, which avoids empty pages.
            // With a box of 100 and lines of 40, the third would reach 120 and starts a new page.
            if (i > first && height + lines[i].Height > box.Height + 0.5f)
            {
                pages.Add(new TextPage(first, i - first, lines[first].FirstCharacter, lines[i - 1].LastCharacter));
                first = i;
                height = 0;
            }

            height += lines[i].Height;
        }

        pages.Add(new TextPage(first, lines.Count - first, lines[first].FirstCharacter, lines[^1].LastCharacter));
        return pages;
    }

    private static TextLine Place(RawLine line, TextSettings settings, SKSize box, float top)
    {
        var x = settings.Horizontal switch
        {
            HorizontalAlignment.Center => (box.Width - line.Width) / 2,
            HorizontalAlignment.Right => box.Width - line.Width,
            _ => 0,
        };
        var baseline = top + line.Ascent;
        // Until here X counts from the start of the line and the baseline is 0; the copies get
        // their place in the box.
        var pieces = line.Pieces.Select(p => p with { X = p.X + x, Baseline = baseline }).ToList();
        return new TextLine(pieces, top, line.Height, line.Width, line.FirstCharacter, line.LastCharacter);
    }

    private enum AtomKind
    {
        Word,
        Space,
        Break,
        Sprite,
    }

    private sealed record Atom(AtomKind Kind, string Text, TextSpan Span, int FirstCharacter)
    {
        public int CharacterCount => Kind == AtomKind.Sprite ? 1 : Text.Length;
    }

    /// <summary>
    /// Width leaves out trailing spaces, Height includes the line spacing and Ascent does not.
    /// </summary>
    private sealed record RawLine(List<TextPiece> Pieces, float Width, float Height, float Ascent, int FirstCharacter, int LastCharacter);

    /// <summary>Measures with one font per size, reused across a layout and its shrink attempts.</summary>
    private sealed class Measurer(SKTypeface typeface, Func<string, float>? spriteAspect)
    {
        private readonly Dictionary<float, SKFont> fonts = [];
        /// <summary>
        /// PlaceWord measures a word before Add asks for the same width again, so the second
        /// request is answered from here.
        /// </summary>
        private readonly Dictionary<(string, float), float> widths = [];

        public SKFont Font(float size)
        {
            if (!fonts.TryGetValue(size, out var font))
            {
                font = new SKFont(typeface, size) { Subpixel = true };
                fonts[size] = font;
            }

            return font;
        }

        public float Text(string text, float size)
        {
            if (!widths.TryGetValue((text, size), out var width))
            {
                width = Font(size).MeasureText(text);
                widths[(text, size)] = width;
            }

            return width;
        }

        public float Sprite(string name, float size) => size * (spriteAspect?.Invoke(name) ?? 1f);

        public (float Ascent, float Height) Metrics(float size)
        {
            // Skia gives the ascent as a negative number: -30 with a descent of 8 and a leading of
            // 2 becomes an ascent of 30 and a height of 40.
            var metrics = Font(size).Metrics;
            return (-metrics.Ascent, metrics.Descent - metrics.Ascent + metrics.Leading);
        }
    }

    /// <summary>Collects the pieces of the line being filled and closes lines.</summary>
    private sealed class LineBuilder(TextSettings settings, Measurer measure, float scale, float baseSize)
    {
        private readonly List<RawLine> lines = [];
        private List<TextPiece> pieces = [];
        private float width;
        private float trailingSpace;
        private float ascent;
        private float height;
        private int firstCharacter;
        private bool afterWrap;

        /// <summary>
        /// Lines holding only spaces count as empty. Sprites need their own test because their
        /// piece text is empty too.
        /// </summary>
        public bool IsEmpty => pieces.All(p => p.Text.Trim().Length == 0 && p.Sprite is null);

        public float TrimmedWidth => width - trailingSpace;

        public float PendingSpace => trailingSpace;

        public float Width(Atom atom, string text) =>
            atom.Kind == AtomKind.Sprite ? measure.Sprite(atom.Text, SizeOf(atom)) : measure.Text(text, SizeOf(atom));

        public void Add(Atom atom, string text)
        {
            if (atom.Kind == AtomKind.Space && IsEmpty && afterWrap)
            {
                // A space that a wrap carried to the start of a line is not drawn.
                firstCharacter = atom.FirstCharacter + atom.Text.Length;
                return;
            }

            var size = SizeOf(atom);
            var advance = Width(atom, text);
            var sprite = atom.Kind == AtomKind.Sprite ? atom.Text : null;
            var pieceText = sprite is null ? text : "";
            // Neighbouring text of equal size and colour joins the previous piece, so "ab", a
            // space and "cd" become one piece that is drawn in a single call.
            if (pieces.Count > 0 && sprite is null && pieces[^1] is { Sprite: null } last && last.Size == size && last.Color == atom.Span.Color)
            {
                pieces[^1] = last with { Text = last.Text + pieceText, Width = last.Width + advance };
            }
            else
            {
                pieces.Add(new TextPiece(pieceText, sprite, width, 0, advance, size, atom.Span.Color, atom.FirstCharacter));
            }

            width += advance;
            // Adjacent space atoms add up; a word or sprite resets the sum, since the spaces
            // before it are now inside the line.
            trailingSpace = atom.Kind == AtomKind.Space ? trailingSpace + advance : 0;
            Grow(size);
        }

        public void EndLine(int nextCharacter, bool wrapped)
        {
            // A line with nothing on it takes its height from the base size, so blank lines still
            // take up room.
            if (height == 0)
            {
                Grow(baseSize);
            }

            lines.Add(new RawLine(pieces, TrimmedWidth, height * settings.LineSpacing, ascent, firstCharacter, nextCharacter - 1));
            // The closed line now owns the old list, so a new one is needed; clearing it would
            // empty that line.
            pieces = [];
            width = trailingSpace = ascent = height = 0;
            firstCharacter = nextCharacter;
            afterWrap = wrapped;
        }

        public List<RawLine> Finish()
        {
            // After a final newline nothing is pending, so "a" and a newline give one line, not
            // two.
            if (pieces.Count > 0)
            {
                var last = pieces[^1];
                EndLine(last.FirstCharacter + last.CharacterCount, wrapped: false);
            }

            return lines;
        }

        private float SizeOf(Atom atom) => (atom.Span.Size ?? settings.Size) * scale;

        private void Grow(float size)
        {
            var (a, h) = measure.Metrics(size);
            // Ascent and height grow separately to the largest seen, so mixed sizes share one
            // baseline set by the highest ascent.
            ascent = Math.Max(ascent, a);
            height = Math.Max(height, h);
        }
    }
}
