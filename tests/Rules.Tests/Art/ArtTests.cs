/*
 * Checks generated art and sound by measuring them rather than comparing them with stored
 * pictures. Figures are drawn for each look and pose, then tested for ink on the border and for
 * effect points inside the frame; shop signs are tested as plain rectangles; button sounds are
 * tested on their raw samples. EdgeTouched does the pixel work and Overlap the rectangle work. The
 * looks come from the built content folder, so that content must exist before these tests run.
 */
using PortKelm.Rules.Tests.Content;
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Figures;
using PortKelm.Tools.ContentBuilder.Art.Sheets;
using PortKelm.Tools.ContentBuilder.Art.Sounds;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using SkiaSharp;

namespace PortKelm.Rules.Tests.Art;

/// <summary>The drawn art keeps to the frames the game reads it in, and the button sounds stay soft and even.</summary>
public class ArtTests
{
    private static readonly IReadOnlyList<Look> Looks =
        LookTable.Load(System.IO.Path.Combine(BuiltContent.ContentFolder(), "art", "looks.txt"));

    [Fact]
    public void No_figure_is_cut_off_by_the_edge_of_its_picture()
    {
        // Failures are gathered first, so one run names each cut-off figure instead of stopping at
        // the first.
        var cut = new List<string>();
        foreach (var look in Looks)
        {
            foreach (var pose in Enum.GetValues<PoseName>())
            {
                var (svg, _) = FigureAssets.Figure(look, pose);
                // Drawing at a quarter of the size saves work; a border pixel then stands for
                // about four units of the picture.
                var edge = EdgeTouched(svg, (int)(FigureAssets.Width / 4), (int)(FigureAssets.Height / 4));
                if (edge is not null)
                {
                    cut.Add($"{look.Id} {pose} at the {edge}");
                }
            }
        }

        Assert.True(cut.Count == 0, string.Join("\n", cut));
    }

    [Fact]
    public void Effect_points_sit_on_the_body_and_the_gun_fires_forwards()
    {
        foreach (var look in Looks)
        {
            foreach (var pose in Enum.GetValues<PoseName>())
            {
                var (_, p) = FigureAssets.Figure(look, pose);
                var where = $"{look.Id} {pose}";
                // Y grows downwards, so a smaller value is higher: the head lies above the impact
                // point, and both lie above the origin.
                Assert.True(p.Head.Y < p.Impact.Y && p.Impact.Y < 0, $"{where}: head {p.Head}, impact {p.Impact}");
                Assert.True(Math.Abs(p.Impact.X) < 80 && Math.Abs(p.Head.X - p.Impact.X) < 90, $"{where}: head {p.Head}, impact {p.Impact}");
                foreach (var point in new[] { p.Muzzle, p.Impact, p.Head })
                {
                    // The frame starts at Left and Top, not necessarily at zero, so the far bounds
                    // are start plus size.
                    Assert.InRange(point.X, FigureAssets.Left, FigureAssets.Left + FigureAssets.Width);
                    Assert.InRange(point.Y, FigureAssets.Top, FigureAssets.Top + FigureAssets.Height);
                }

                // Only weapons that aim need the muzzle well ahead of the head; other attacks and
                // poses are free of this rule.
                if (pose == PoseName.Attack && WeaponPainter.AttackOf(look.Weapon) == Attack.Aim)
                {
                    Assert.True(p.Muzzle.X > p.Head.X + 60, $"{where}: the muzzle {p.Muzzle} is not in front of the head {p.Head}");
                }
            }
        }
    }

    [Fact]
    public void Shop_signs_never_overlap_and_stay_on_the_picture()
    {
        foreach (var place in Districts.Everywhere)
        {
            var boards = BackdropPainter.Signs(place).Select(s => (s.Word, Box: s.Board)).ToList();
            foreach (var (word, (corner, size)) in boards)
            {
                // The lower limit is the ground line, not the picture's height. A sign may touch a
                // limit exactly.
                Assert.True(corner.X >= 0 && corner.Y >= 0 && corner.X + size.X <= BackdropPainter.Width && corner.Y + size.Y <= BackdropPainter.Ground,
                    $"{place.Id}: the sign {word} leaves the picture or reaches the street");
            }

            for (var i = 0; i < boards.Count; i++)
            {
                // Starting at i + 1 compares each pair once and no sign with itself: three signs
                // give 0-1, 0-2 and 1-2.
                for (var j = i + 1; j < boards.Count; j++)
                {
                    Assert.False(Overlap(boards[i].Box, boards[j].Box), $"{place.Id}: the signs {boards[i].Word} and {boards[j].Word} overlap");
                }
            }
        }
    }

    [Fact]
    public void Button_sounds_start_and_end_silent_and_are_equally_loud()
    {
        var rendered = new Dictionary<string, double[]>();
        foreach (var id in ButtonSounds.Ids)
        {
            var samples = ButtonSounds.Samples(id);
            // A sound that starts or stops away from zero jumps there, which is heard as a click.
            Assert.True(Math.Abs(samples[0]) < 0.01 && Math.Abs(samples[^1]) < 0.01, $"{id} clicks at an end");
            // The root mean square measures loudness regardless of sign: samples 0.5 and -0.5 give
            // 0.5, though their plain mean is 0.
            var rms = Math.Sqrt(samples.Sum(s => s * s) / samples.Length);
            Assert.InRange(rms, ButtonSounds.TargetRms * 0.9, ButtonSounds.TargetRms * 1.1);
            // A twentieth to a half of the sample rate is 50 to 500 milliseconds.
            Assert.InRange(samples.Length, Wav.Rate / 20, Wav.Rate / 2);
            rendered[id] = samples;
        }

        Assert.Equal(["Back", "ButtonClicked", "Confirm", "Fight", "Purchase"], rendered.Keys.Order(StringComparer.Ordinal));
        // Holds only if no two sounds have the same number of samples.
        Assert.Equal(rendered.Count, rendered.Values.Select(s => s.Length).Distinct().Count());
    }

    /// <summary>
    /// Strict comparisons let signs touch: a box from x 0 to 10 and one starting at x 10 don't
    /// overlap.
    /// </summary>
    private static bool Overlap((Vec Corner, Vec Size) a, (Vec Corner, Vec Size) b) =>
        a.Corner.X < b.Corner.X + b.Size.X && b.Corner.X < a.Corner.X + a.Size.X &&
        a.Corner.Y < b.Corner.Y + b.Size.Y && b.Corner.Y < a.Corner.Y + a.Size.Y;

    /// <summary>
    /// Names the first touched side in the order top, bottom, left, right, or returns null when the
    /// border is clear.
    /// </summary>
    private static string? EdgeTouched(string svg, int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        Rasteriser.Draw(surface.Canvas, svg, new SKRect(0, 0, width, height));
        using var image = surface.Snapshot();
        using var pixels = image.PeekPixels();
        // Alpha runs from 0 to 255, so faint smoothing at up to 40 doesn't count as ink.
        bool Inked(int x, int y) => pixels.GetPixelColor(x, y).Alpha > 40;
        var across = Enumerable.Range(0, width);
        var down = Enumerable.Range(0, height);
        return across.Any(x => Inked(x, 0)) ? "top"
            : across.Any(x => Inked(x, height - 1)) ? "bottom"
            : down.Any(y => Inked(0, y)) ? "left"
            : down.Any(y => Inked(width - 1, y)) ? "right"
            : null;
    }
}
