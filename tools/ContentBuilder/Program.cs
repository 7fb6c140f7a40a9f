/*
 * Picks a command by the first word and exact number of arguments, runs it and returns the exit
 * code. Build compiles the art and the world from the same content folder, joins both in one asset
 * set and only then writes, so a failure while compiling leaves the output folder untouched.
 * Sheets needs only the art and saves each rendered sheet as a picture.
 */
using PortKelm.Tools.ContentBuilder.Art;
using PortKelm.Tools.ContentBuilder.Art.Sheets;
using PortKelm.Tools.ContentBuilder.World;

namespace PortKelm.Tools.ContentBuilder;

/// <summary>
/// Turns content/ into the game's assets: pictures, sounds, the world document and the text table. Commands:
/// <c>build CONTENT OUT</c> writes every asset under OUT; <c>sheets DIR [CONTENT]</c> renders contact sheets to look at.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        try
        {
            return args switch
            {
                ["build", var content, var output] => Build(content, output),
                ["sheets", var dir] => Sheets(dir, DefaultContent()),
                ["sheets", var dir, var content] => Sheets(dir, content),
                _ => Usage(),
            };
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException)
        {
            // Bad sources and file trouble end as one line and exit code 1; any other kind of
            // exception escapes Main with its stack trace.
            Console.Error.WriteLine($"error: {e.Message}");
            return 1;
        }
    }

    private static int Build(string content, string output)
    {
        var assets = ArtBuilder.Build(content);
        var world = WorldBuilder.Build(content);
        // Both documents must join the set before WriteTo, or they would be neither written nor
        // counted.
        assets.Text(WorldBuilder.WorldPath, world.WorldJson);
        assets.Text(WorldBuilder.TextsPath, world.TextsJson);
        var written = assets.WriteTo(output);
        Console.WriteLine($"ContentBuilder: {assets.Paths.Count} assets, {written} written to {output}");
        return 0;
    }

    private static int Sheets(string dir, string content)
    {
        Directory.CreateDirectory(dir);
        foreach (var (name, png) in SheetBuilder.Render(ArtBuilder.Build(content)))
        {
            File.WriteAllBytes(System.IO.Path.Combine(dir, name), png);
            Console.WriteLine(System.IO.Path.Combine(dir, name));
        }

        return 0;
    }

    private static string DefaultContent()
    {
        // The search climbs from the tool's own folder, not the current directory, and accepts a
        // content folder only if it holds "art".
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "content");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "art")))
            {
                return candidate;
            }
        }

        throw new FormatException("no content/ folder above the tool; pass it as the last argument");
    }

    private static int Usage()
    {
        Console.Error.WriteLine("usage: ContentBuilder build CONTENT OUT | sheets DIR [CONTENT]");
        // 2 tells a wrongly typed call from a failed run, which returns 1.
        return 2;
    }
}
