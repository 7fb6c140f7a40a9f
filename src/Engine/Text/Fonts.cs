using System.Collections.Concurrent;
using SkiaSharp;

namespace PortKelm.Engine.Text;

/// <summary>
/// The game's typefaces, loaded from the font files copied beside the engine. Typefaces are immutable, so one
/// set serves every context.
/// </summary>
public static class Fonts
{
    private static readonly ConcurrentDictionary<string, SKTypeface> Loaded = new(StringComparer.Ordinal);

    /// <summary>Headings, numbers and buttons.</summary>
    public static SKTypeface Heading => Load("OpenSans_Condensed-ExtraBoldItalic");

    /// <summary>Body text.</summary>
    public static SKTypeface Body => Load("OpenSans_SemiCondensed-SemiBold");

    /// <summary>The typeface of one font file in the engine's font folder, by file name without extension.</summary>
    public static SKTypeface Load(string name) => Loaded.GetOrAdd(name, LoadFile);

    private static SKTypeface LoadFile(string name)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Fonts", name + ".ttf");
        if (!File.Exists(path))
        {
            throw new FileNotFoundException($"Font '{name}' is missing from the Fonts folder.", path);
        }

        return SKTypeface.FromFile(path) ?? throw new InvalidDataException($"Font file '{path}' cannot be read.");
    }
}
