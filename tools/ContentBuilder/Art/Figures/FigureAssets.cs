using System.Globalization;
using PortKelm.Tools.ContentBuilder.Art.Svg;

namespace PortKelm.Tools.ContentBuilder.Art.Figures;

/// <summary>
/// Writes a look's figures: "Sprites/Figures/{id}_{pose}.svg" for idle, attack and hit, each with a JSON of its
/// pivot (feet), muzzle, impact and head points and the box of what it draws (outline: left, top, right, bottom)
/// in the picture's own pixels, and the portrait "Sprites/Units/{id}.svg".
/// All three poses share one frame, so swapping sprites never moves the feet.
/// </summary>
public static class FigureAssets
{
    public const double Left = -300;
    public const double Top = -620;
    public const double Width = 740;
    public const double Height = 660;
    public const double PortraitSize = 232;

    // Figures are shown at about half their drawn size, so their outlines are drawn heavy to stay bold on screen.
    private const double FigureInk = 1.4;

    public static void Write(AssetSink sink, Look look)
    {
        foreach (var pose in Enum.GetValues<PoseName>())
        {
            var name = $"Sprites/Figures/{look.Id}_{pose.ToString().ToLowerInvariant()}";
            var (svg, points) = Figure(look, pose);
            sink.Text(name + ".svg", svg);
            sink.Text(name + ".json", PointsJson(look, points, InkBounds.Of(name, svg)));
            if (pose == PoseName.Idle)
            {
                sink.Text($"Sprites/Units/{look.Id}.svg", Portrait(look, points));
            }
        }
    }

    public static (string Svg, FigurePoints Points) Figure(Look look, PoseName pose)
    {
        var doc = new SvgDoc { InkWeight = FigureInk };
        var points = new FigurePainter(doc, look, pose).Paint();
        return (doc.Write(Left, Top, Width, Height), points);
    }

    /// <summary>The idle figure cropped to head and shoulders.</summary>
    public static string Portrait(Look look, FigurePoints idle)
    {
        var doc = new SvgDoc { InkWeight = FigureInk };
        new FigurePainter(doc, look, PoseName.Idle).Paint();
        // The crop grows with the figure, so a tall unit's portrait is as full as a short one's.
        var size = PortraitSize * BodyShape.Of(look).Height;
        var centre = idle.Head + new Vec(-4, 8 - Crown(look));
        return doc.Write(centre.X - (size / 2), centre.Y - (size / 2), size, size, "256", "256");
    }

    // Tall hats and hair would be cut by the card's top edge, so their portraits are framed a little higher.
    private static double Crown(Look look) =>
        look.Headwear is Headwear.TopHat or Headwear.Welding or Headwear.Crown ? 22
        : look.Headwear is Headwear.None && look.Hair is (Hair.Mohawk or Hair.Spikes or Hair.Afro or Hair.Pompadour) ? 14
        : 0;

    private static string PointsJson(Look look, FigurePoints p, SkiaSharp.SKRect? outline)
    {
        static string Pt(Vec v) => string.Create(CultureInfo.InvariantCulture, $"[{Math.Round(v.X - Left, 1)}, {Math.Round(v.Y - Top, 1)}]");
        var attack = WeaponPainter.AttackOf(look.Weapon).ToString().ToLowerInvariant();
        return "{\n" +
            $"  \"size\": [{Width}, {Height}],\n" +
            $"  \"pivot\": {Pt(new(0, 0))},\n" +
            $"  \"muzzle\": {Pt(p.Muzzle)},\n" +
            $"  \"impact\": {Pt(p.Impact)},\n" +
            $"  \"head\": {Pt(p.Head)},\n" +
            (outline is { } box ? string.Create(CultureInfo.InvariantCulture, $"  \"outline\": [{box.Left}, {box.Top}, {box.Right}, {box.Bottom}],\n") : "") +
            $"  \"attack\": \"{attack}\"\n" +
            "}\n";
    }
}
