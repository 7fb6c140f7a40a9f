using System.Text;

namespace PortKelm.Tools.ContentBuilder.Art.Svg;

/// <summary>
/// One SVG document being drawn. Shapes are inked and cel-shaded: a thick ink outline, a warm rim on the
/// front (right) edge and a shadow on the back, made by redrawing the shape offset inside its own clip.
/// </summary>
public sealed class SvgDoc
{
    private readonly StringBuilder body = new();
    private readonly StringBuilder defs = new();
    private int nextId;

    /// <summary>How much heavier than usual the outline of every cel-shaded shape is drawn.</summary>
    public double InkWeight { get; init; } = 1;

    public SvgDoc Raw(string markup)
    {
        body.Append(markup);
        return this;
    }

    public void Def(string markup) => defs.Append(markup);

    public string NewId(string prefix) => $"{prefix}{nextId++}";

    /// <summary>A cel-shaded shape; <paramref name="inner"/> draws details clipped to the shape.</summary>
    public SvgDoc Cel(string d, Rgb colour, Action? inner = null, double shadow = 11, double ink = 4.5, Rgb? rim = null)
    {
        var clip = NewId("c");
        var rimClip = NewId("r");
        var rimColour = colour.Mix(rim ?? Palette.Rim, 0.5);
        var dark = colour.Darker(0.48);
        Def($"<clipPath id=\"{clip}\"><path d=\"{d}\"/></clipPath><clipPath id=\"{rimClip}\"><path d=\"{d}\" transform=\"translate(-3.5 3)\"/></clipPath>");
        body.Append($"<path d=\"{d}\" fill=\"{Palette.Ink}\" stroke=\"{Palette.Ink}\" stroke-width=\"{Num.F(ink * 1.5 * InkWeight)}\" stroke-linejoin=\"round\"/>");
        body.Append($"<g clip-path=\"url(#{clip})\"><path d=\"{d}\" fill=\"{rimColour}\"/><g clip-path=\"url(#{rimClip})\"><path d=\"{d}\" fill=\"{dark}\"/>");
        body.Append($"<path d=\"{d}\" fill=\"{colour}\" transform=\"translate({Num.F(shadow)} {Num.F(-shadow * 0.45)})\"/></g>");
        inner?.Invoke();
        body.Append("</g>");
        return this;
    }

    /// <summary>A flat shape with a thin ink edge.</summary>
    public SvgDoc Fill(string d, Rgb colour, double ink = 2.4, double opacity = 1)
    {
        var op = opacity < 1 ? $" opacity=\"{Num.A(opacity)}\"" : "";
        body.Append($"<path d=\"{d}\" fill=\"{colour}\" stroke=\"{Palette.Ink}\" stroke-width=\"{Num.F(ink)}\" stroke-linejoin=\"round\"{op}/>");
        return this;
    }

    /// <summary>A flat shape with no edge.</summary>
    public SvgDoc Flat(string d, Rgb colour, double opacity = 1)
    {
        var op = opacity < 1 ? $" fill-opacity=\"{Num.A(opacity)}\"" : "";
        body.Append($"<path d=\"{d}\" fill=\"{colour}\"{op}/>");
        return this;
    }

    /// <summary>An open ink stroke.</summary>
    public SvgDoc Line(string d, double width = 2.6, Rgb? colour = null, double opacity = 1)
    {
        var op = opacity < 1 ? $" stroke-opacity=\"{Num.A(opacity)}\"" : "";
        body.Append($"<path d=\"{d}\" fill=\"none\" stroke=\"{colour ?? Palette.Ink}\" stroke-width=\"{Num.F(width)}\" stroke-linecap=\"round\" stroke-linejoin=\"round\"{op}/>");
        return this;
    }

    /// <summary>Draws <paramref name="content"/> moved to <paramref name="at"/>, turned and scaled.</summary>
    public SvgDoc At(Vec at, double rotate, Action content, double scale = 1, bool mirror = false)
    {
        var s = mirror ? $"{Num.F(-scale)} {Num.F(scale)}" : Num.F(scale);
        body.Append($"<g transform=\"translate({Num.P(at)}) rotate({Num.F(rotate)}) scale({s})\">");
        content();
        body.Append("</g>");
        return this;
    }

    public SvgDoc Group(string attributes, Action content)
    {
        body.Append($"<g {attributes}>");
        content();
        body.Append("</g>");
        return this;
    }

    /// <summary>The finished document with the given view box.</summary>
    public string Write(double x, double y, double width, double height) =>
        Write(x, y, width, height, Num.F(width), Num.F(height));

    public string Write(double x, double y, double width, double height, string pixelWidth, string pixelHeight)
    {
        // Renderers that draw the whole picture rather than the view box still show only the view box.
        var frame = $"<clipPath id=\"view\"><rect x=\"{Num.F(x)}\" y=\"{Num.F(y)}\" width=\"{Num.F(width)}\" height=\"{Num.F(height)}\"/></clipPath>";
        return $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{pixelWidth}\" height=\"{pixelHeight}\" viewBox=\"{Num.F(x)} {Num.F(y)} {Num.F(width)} {Num.F(height)}\"><defs>{frame}{defs}</defs><g clip-path=\"url(#view)\">{body}</g></svg>";
    }

    /// <summary>The drawn markup without the document wrapper, for reuse inside another document.</summary>
    public string Body => body.ToString();

    public string Defs => defs.ToString();
}
