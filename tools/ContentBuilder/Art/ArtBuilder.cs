/*
 * Gathers all art and sound in one AssetSink: first a figure for each look in the look table, then
 * the output of each writer, then the hand-drawn SVG files. The sink throws when a path is added
 * twice, so no two sources may produce the same path. The caller receives the filled sink and can
 * write it to disk.
 */
using PortKelm.Tools.ContentBuilder.Art.Backdrops;
using PortKelm.Tools.ContentBuilder.Art.Effects;
using PortKelm.Tools.ContentBuilder.Art.Figures;
using PortKelm.Tools.ContentBuilder.Art.Icons;
using PortKelm.Tools.ContentBuilder.Art.Screens;
using PortKelm.Tools.ContentBuilder.Art.Sounds;

namespace PortKelm.Tools.ContentBuilder.Art;

/// <summary>Builds every picture and sound of the game from content/art.</summary>
public static class ArtBuilder
{
    public static AssetSink Build(string content)
    {
        var art = System.IO.Path.Combine(content, "art");
        var sink = new AssetSink();
        foreach (var look in LookTable.Load(System.IO.Path.Combine(art, "looks.txt")))
        {
            FigureAssets.Write(sink, look);
        }

        BackdropAssets.Write(sink);
        StatusIcons.Write(sink);
        AbilityIcons.Write(sink);
        ItemIcons.Write(sink);
        UiIcons.Write(sink);
        MapIcons.Write(sink);
        Map.CityMap.Write(sink);
        EffectAssets.Write(sink);
        ScreenAssets.Write(sink);
        ButtonSounds.Write(sink);
        MentorVoice.Write(sink);
        CopyHandDrawn(System.IO.Path.Combine(art, "svg"), sink);
        // Runs last so that the sink already holds everything, hand-drawn files included.
        BootPictures.Rasterise(sink);
        return sink;
    }

    /// <summary>Hand-drawn SVG under content/art/svg goes out as it is, at the same relative path.</summary>
    private static void CopyHandDrawn(string root, AssetSink sink)
    {
        if (!Directory.Exists(root))
        {
            return;
        }

        // Sorting makes the order independent of the file system.
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            sink.Text(System.IO.Path.GetRelativePath(root, file).Replace('\\', '/'), File.ReadAllText(file));
        }
    }
}
