/*
 * Takes its arguments purely by position, so a later one can be given only when those before it
 * are given too. They set up one BattleGallery, which either plays a whole story mission or draws
 * the opening of a battle on the named backdrop. Problems go to the error stream and turn the exit
 * code to 1, while bad arguments give 2.
 */
using System.Globalization;
using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>Draws a picture every step through the first seconds of a battle on one backdrop, to look at its motion.</summary>
internal sealed class BattleStripCommand : ICommand
{
    public string Name => "strip";

    public string Summary => "draw a battle on a backdrop every STEP seconds into DIR, or a whole fight of a story MISSION: DIR [ENV] [STEP] [WIDTHxHEIGHT] [MISSION]";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0)
        {
            Console.Error.WriteLine("strip: give the folder to write the pictures to");
            return 2;
        }

        var folder = Directory.CreateDirectory(args[0]).FullName;
        var step = args.Count > 2 && double.TryParse(args[2], CultureInfo.InvariantCulture, out var seconds) ? seconds : 0.15;
        var (width, height) = args.Count > 3 ? Size(args[3]) : (1920, 1080);
        // Size answers zeros for text it cannot read, and this also catches negative sizes. The
        // default size passes, so args[3] exists whenever the message is built.
        if (width <= 0 || height <= 0)
        {
            Console.Error.WriteLine($"strip: '{args[3]}' is no window size such as 2520x1080");
            return 2;
        }

        var strip = new BattleGallery(folder, step, width, height);
        // A mission takes precedence: the backdrop in args[1] is then not passed on.
        if (args.Count > 4)
        {
            strip.RunWhole(args[4]);
        }
        else
        {
            strip.Run(args.Count > 1 ? args[1] : "docks");
        }

        foreach (var problem in strip.Problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"strip: {strip.Pictures} pictures in {folder}");
        return strip.Problems.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// "2520x1080" gives (2520, 1080); "2520" has one part and gives (0, 0), as does a capital X,
    /// because the split is case-sensitive.
    /// </summary>
    private static (int Width, int Height) Size(string text)
    {
        var parts = text.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var width) && int.TryParse(parts[1], CultureInfo.InvariantCulture, out var height)
            ? (width, height)
            : (0, 0);
    }
}
