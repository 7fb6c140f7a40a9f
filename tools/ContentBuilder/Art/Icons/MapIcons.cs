/*
 * Draws each chapter and side-mission emblem twice, once as a card tile and once as a map pin, and
 * hands the SVG text to the AssetSink. Write walks Districts.All and then SideMissions. An emblem
 * is an Action<SvgDoc> made by the Compose helpers, so one drawing can go through both Badge.Tile
 * and Pin. Chapter files are named by number, side-mission files by battle type.
 */
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Svg;
using static PortKelm.Tools.ContentBuilder.Art.Icons.Compose;

namespace PortKelm.Tools.ContentBuilder.Art.Icons;

/// <summary>Chapter (district) emblems and side-mission emblems, as card icons and as map pins.</summary>
public static class MapIcons
{
    /// <summary>
    /// Matched to Districts.All by position, so the order must follow the chapters and each
    /// district needs an entry. A ninth district without a ninth emblem would make Write fail on
    /// the index.
    /// </summary>
    private static readonly (string Glyph, Rgb Colour)[] DistrictEmblems =
    [
        ("anchor", Rgb.Parse("#3d9df2")), ("box", Palette.Gold), ("wheel", Rgb.Parse("#9aa2b8")), ("dice", Rgb.Parse("#ff4f9a")),
        ("gear", Rgb.Parse("#f07a22")), ("lantern", Palette.Gold), ("goldbar", Palette.Gold), ("crown", Rgb.Parse("#a45cf0")),
    ];

    /// <summary>Battle types with an emblem of their own; every other type shows the story emblem.</summary>
    public static readonly IReadOnlyList<(string BattleType, Action<SvgDoc> Draw)> SideMissions =
    [
        ("Story", One("book", Palette.Loss)),
        ("StoryBoss", One("crown", Palette.Loss)),
        ("UnitHunt", Two("figure", Palette.Loss, "crosshair", Palette.Gold)),
        ("GearHunt", Two("gear", Palette.Steel, "crosshair", Palette.Gold)),
        ("AwakeningUniversal", One("lantern", Palette.Gold)),
        ("AwakeningBlue", One("lantern", Palette.Trait('B'))),
        ("AwakeningRed", One("lantern", Palette.Trait('R'))),
        ("AwakeningYellow", One("lantern", Palette.Trait('Y'))),
        ("AwakeningLight", One("lantern", Palette.Trait('L'))),
        ("AwakeningDark", One("lantern", Palette.Trait('D'))),
        ("XpHunt", Two("book", Palette.Energy, "crosshair", Palette.Gold)),
        ("Arena", One("swords", Palette.Gold)),
        ("ArenaDefend", Two("swords", Palette.Gold, "shield", Rgb.Parse("#3d9df2"))),
    ];

    public static void Write(AssetSink sink)
    {
        for (var i = 0; i < Districts.All.Count; i++)
        {
            var (glyph, colour) = DistrictEmblems[i];
            // Chapters count from 1, so the district at index 0 becomes 1.svg in both folders.
            var chapter = i + 1;
            sink.Text($"Sprites/ChapterIcons/{chapter}.svg", Badge.Tile(One(glyph, colour), Districts.All[i].Sky.Mix(Palette.Panel, 0.3)));
            sink.Text($"Sprites/ChapterMapIcons/{chapter}.svg", Pin(One(glyph, colour), Palette.Loss));
        }

        foreach (var (type, draw) in SideMissions)
        {
            sink.Text($"Sprites/SideMissionIcons/{type}.svg", Badge.Tile(draw, Palette.Raised));
            sink.Text($"Sprites/SideMissionMapIcons/{type}.svg", Pin(draw, Palette.Energy));
        }
    }

    /// <summary>A map pin: a disc on a point, with the emblem inside; the point is at the bottom centre.</summary>
    private static string Pin(Action<SvgDoc> draw, Rgb ring)
    {
        var d = new SvgDoc();
        // The arc takes the long way round from (30, 66) to (70, 66), which forms the disc; the
        // straight sides meet at the tip, (50, 98).
        d.Cel("M50 98L30 66A34 34 0 1 1 70 66Z", Palette.Panel, shadow: 4, ink: 4);
        d.Line(Svg.Path.Circle(new(50, 40), 30), 5, ring);
        // The inner shift puts the centre of the emblem's 100 by 100 box on the origin; the outer
        // one halves it and moves it to the ring's centre. The corner (100, 100) goes to (50, 50)
        // and ends at (75, 65).
        d.At(new(50, 40), 0, () => d.At(new(-50, -50), 0, () => draw(d)), 0.5);
        return d.Write(0, 0, 100, 100, "100", "100");
    }
}
