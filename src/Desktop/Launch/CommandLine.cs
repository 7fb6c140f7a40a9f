/*
 * Turns the argument list into one of two results: options to start with, or a text and an exit
 * code. Parse walks the arguments from left to right, and the first help, version or faulty
 * argument settles the outcome, so nothing after it is read. It prints nothing itself; the caller
 * acts on the result.
 */
namespace PortKelm.Desktop.Launch;

/// <summary>Reads the command line of the game.</summary>
public static class CommandLine
{
    public const string Usage = "usage: PortKelm [--data-dir DIR] [--scene NAME] [--help] [--version]";

    /// <summary>The outcome of reading the command line: either options to run with, or a text and an exit code.</summary>
    public abstract record Result
    {
        private Result()
        {
        }

        /// <summary>Start the game with these options.</summary>
        public sealed record Run(LaunchOptions Options) : Result;

        /// <summary>Print <paramref name="Text"/> (to the error stream when <paramref name="Code"/> is not 0) and exit.</summary>
        public sealed record Exit(int Code, string Text) : Result;
    }

    public static Result Parse(IReadOnlyList<string> args, string version)
    {
        string? dataDir = null;
        // A repeated option overwrites the earlier value, so the last one wins.
        var scene = LaunchOptions.DefaultScene;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--help" or "-h":
                    return new Result.Exit(0, HelpText);
                case "--version":
                    return new Result.Exit(0, "Port Kelm " + version);
                // A missing value fails the guard and drops to the default case: "--scene --help"
                // ends with code 2 and "--scene needs a value", not with the help text.
                case "--data-dir" when TryValue(args, i, out var dir):
                    dataDir = dir;
                    // Steps over the value, which would otherwise be read as an option of its own.
                    i++;
                    break;
                case "--scene" when TryValue(args, i, out var name):
                    scene = name;
                    i++;
                    break;
                default:
                    return new Result.Exit(2, Problem(args[i]) + Environment.NewLine + Usage);
            }
        }

        return new Result.Run(new LaunchOptions(dataDir, scene));
    }

    private static string HelpText => string.Join(
        Environment.NewLine,
        "Port Kelm: a turn-based squad battle game of a harbour city at night.",
        Usage,
        "  --data-dir DIR   keep the profile, preferences and log in DIR",
        "  --scene NAME     start in the scene NAME (default: Boot)",
        "  --help           show this text",
        "  --version        show the version");

    /// <summary>
    /// Refuses a missing or empty value and one that starts with two dashes; a single dash passes,
    /// so "--data-dir -x" uses the folder "-x".
    /// </summary>
    private static bool TryValue(IReadOnlyList<string> args, int i, out string value)
    {
        value = i + 1 < args.Count ? args[i + 1] : "";
        return value.Length > 0 && !value.StartsWith("--", StringComparison.Ordinal);
    }

    private static string Problem(string arg) => arg is "--data-dir" or "--scene"
        ? $"PortKelm: {arg} needs a value"
        : $"PortKelm: unknown option '{arg}'";
}
