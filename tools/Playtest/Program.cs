/*
 * Picks a command by the first argument, passes it the remaining ones and returns its result as
 * the exit code.
 */
using PortKelm.Tools.Playtest.Commands;

namespace PortKelm.Tools.Playtest;

/// <summary>Plays the game without a window: each command runs one kind of session and prints what it found.</summary>
public static class Program
{
    /// <summary>
    /// Both the lookup and the usage text read this array, so a new command only needs an entry
    /// here, and its position sets its place in the list.
    /// </summary>
    private static readonly ICommand[] Commands =
        [new BenchCommand(), new BattlesCommand(), new GalleryCommand(), new BattleStripCommand(), new CampaignCommand(), new BalanceCommand(), new ProbeCommand(), new MonkeyCommand(), new KillTestCommand(), new PaceCommand(), new CasualCommand()];

    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "--help" or "-h" or "help")
        {
            PrintUsage(Console.Out);
            // Asking for help succeeds with 0, while a call without arguments counts as misuse and
            // gives 2, like an unknown command.
            return args.Length == 0 ? 2 : 0;
        }

        var command = Array.Find(Commands, c => c.Name == args[0]);
        if (command is null)
        {
            Console.Error.WriteLine($"Playtest: unknown command '{args[0]}'");
            PrintUsage(Console.Error);
            return 2;
        }

        return command.Run(args[1..]);
    }

    private static void PrintUsage(TextWriter writer)
    {
        writer.WriteLine("usage: Playtest COMMAND [ARGS]");
        foreach (var command in Commands)
        {
            writer.WriteLine($"  {command.Name,-10} {command.Summary}");
        }
    }
}
