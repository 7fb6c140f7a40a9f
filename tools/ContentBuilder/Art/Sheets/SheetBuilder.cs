/*
 * Picks built SVGs out of the sink by path prefix and yields one named contact sheet after
 * another, each laid out by ContactSheet. Figures are sorted and paged first, and the close-ups
 * reuse that sorted list. Backdrops take another route: their layers are looked up by district id
 * and nested into one SVG per place.
 */
namespace PortKelm.Tools.ContentBuilder.Art.Sheets;

/// <summary>Renders the contact sheets of built assets: figures in all poses, portraits, backdrops, icons, effects.</summary>
public static class SheetBuilder
{
    /// <summary>
    /// Searched as text, so only the relative positions count: idle 0, attack 5, hit 12. An
    /// unlisted pose gives -1 and sorts first.
    /// </summary>
    private const string PoseOrder = "idle attack hit";

    /// <summary>
    /// Being an iterator, it reads nothing until enumerated, so the sink must hold its assets by
    /// then.
    /// </summary>
    public static IEnumerable<(string Name, byte[] Png)> Render(AssetSink assets)
    {
        var svgs = assets.Paths.Where(p => p.EndsWith(".svg", StringComparison.Ordinal)).ToList();
        List<(string, string)> Items(params string[] prefixes) =>
            svgs.Where(p => prefixes.Any(prefix => p.StartsWith(prefix, StringComparison.Ordinal)))
                .Select(p => (Label(p), assets.ReadText(p))).ToList();

        // Groups by the label up to its last underscore, then by pose. A figure label without an
        // underscore makes the slice throw.
        var figures = Items("Sprites/Figures/")
            .OrderBy(f => f.Item1[..f.Item1.LastIndexOf('_')], StringComparer.Ordinal)
            .ThenBy(f => PoseOrder.IndexOf(f.Item1[(f.Item1.LastIndexOf('_') + 1)..], StringComparison.Ordinal))
            .ToList();
        // A page holds 8 rows of 6, so 100 figures make pages of 48, 48 and 4, and no figures make
        // no page.
        for (var page = 0; page * 48 < figures.Count; page++)
        {
            yield return ($"figures{page + 1}.png", ContactSheet.Render(figures.Skip(page * 48).Take(48).ToList(), 300, 268, 6));
        }

        var closeups = figures.Where(f => f.Item1.EndsWith("_attack", StringComparison.Ordinal) && f.Item1.EndsWith("1_attack", StringComparison.Ordinal)).ToList();
        yield return ("closeups.png", ContactSheet.Render(closeups, 560, 500, 3));

        var portraits = Items("Sprites/Units/");
        yield return ("portraits80.png", ContactSheet.Render(portraits, 80, 80, 16));
        yield return ("statuses40.png", ContactSheet.Render(Items("Sprites/Statuses/"), 92, 40, 13));
        yield return ("icons.png", ContactSheet.Render(Items("Sprites/Abilities/", "Sprites/LeaderSkills/", "Sprites/Statuses/"), 96, 80, 16));
        yield return ("items.png", ContactSheet.Render(
            Items("Sprites/Items/", "Sprites/Gear/", "Sprites/GearSets/", "Sprites/Shop/", "Sprites/Currencies/", "Sprites/Traits/", "Sprites/Stars/", "Sprites/Ui/"), 96, 80, 16));
        // "Sprites/SideMission" has no closing slash, so it matches any path that begins that way.
        yield return ("map.png", ContactSheet.Render(Items("Sprites/ChapterIcons/", "Sprites/ChapterMapIcons/", "Sprites/SideMission", "Sprites/Effects/"), 110, 96, 14));
        yield return ("screens.png", ContactSheet.Render(Items("Sprites/Landing/", "Sprites/Boot/"), 300, 300, 5));
        yield return ("city.png", ContactSheet.Render(Items("Sprites/Map/"), 1920, 1080, 1));
        yield return ("backdrops.png", ContactSheet.Render(Backdrops(assets), 960, 324, 2));
    }

    /// <summary>
    /// "Sprites/Units/x.svg" becomes "x", while "Sprites/Landing/Story.svg" becomes
    /// "Landing/Story", which tells apart equal file names from different folders.
    /// </summary>
    private static string Label(string path)
    {
        var parts = path.Split('/');
        return parts.Length >= 3 && parts[1] is "Figures" or "Units" ? System.IO.Path.GetFileNameWithoutExtension(path) : $"{parts[^2]}/{System.IO.Path.GetFileNameWithoutExtension(path)}";
    }

    /// <summary>Each backdrop's three layers stacked into one picture, as the battle shows them.</summary>
    private static List<(string, string)> Backdrops(AssetSink assets)
    {
        var result = new List<(string, string)>();
        foreach (var place in PortKelm.Tools.ContentBuilder.Art.Backdrops.Districts.Everywhere)
        {
            // Listed back to front, since later images cover earlier ones. Embedding each layer as
            // its own document keeps ids such as "view", which SvgDoc writes into every picture,
            // from clashing.
            var layers = new[] { "far", "mid", "near" }
                .Select(l => assets.ReadText($"Sprites/Backdrops/{place.Id}/{l}.svg"))
                .Select(svg => $"<image width=\"3200\" height=\"1080\" href=\"data:image/svg+xml;base64,{Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(svg))}\"/>");
            result.Add((place.Id, $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"3200\" height=\"1080\" viewBox=\"0 0 3200 1080\">{string.Concat(layers)}</svg>"));
        }

        return result;
    }
}
