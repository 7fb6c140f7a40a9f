using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>Writes one picture per screen area of the real game, and fails on anything a player should not see.</summary>
internal sealed class GalleryCommand : ICommand
{
    public string Name => "gallery";

    public string Summary => "boot the game on a lived-in profile and write DIR/<area id>.png for every area DIR";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count != 1)
        {
            Console.Error.WriteLine("gallery: give the folder to write the pictures to");
            return 2;
        }

        var folder = Directory.CreateDirectory(args[0]).FullName;
        var run = new GalleryRun(folder);
        run.Run();
        var battles = new BattleGallery(folder);
        battles.Run();
        var oldMap = new OldMapPictures(folder);
        oldMap.Run();
        var problems = run.Problems.Concat(battles.Problems).Concat(oldMap.Problems).ToList();
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"gallery: {run.Pictures + battles.Pictures + oldMap.Pictures} pictures in {folder}, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
