/*
 * Runs the picture makers one after another into a single folder and adds up what they drew and
 * what they found wrong. With "map" as second argument only MapGallery runs; otherwise it comes
 * last of four. Both paths end in Report, which turns any problem into exit code 1, while bad
 * arguments give 2.
 */
using PortKelm.Tools.Playtest.Gallery;

namespace PortKelm.Tools.Playtest.Commands;

/// <summary>Writes one picture per screen area of the real game, and fails on anything a player should not see.</summary>
internal sealed class GalleryCommand : ICommand
{
    public string Name => "gallery";

    public string Summary => "boot the game on a lived-in profile and write DIR/<area id>.png for every area DIR [map]";

    public int Run(IReadOnlyList<string> args)
    {
        // The second argument may only be "map", in lower case; anything else is refused before
        // the folder is created.
        if (args.Count is < 1 or > 2 || (args.Count == 2 && args[1] != "map"))
        {
            Console.Error.WriteLine("gallery: give the folder to write the pictures to, and \"map\" for the map's pictures alone");
            return 2;
        }

        var folder = Directory.CreateDirectory(args[0]).FullName;
        if (args.Count == 2)
        {
            var alone = new MapGallery(folder);
            alone.Run();
            return Report(folder, alone.Pictures, alone.Problems);
        }

        var run = new GalleryRun(folder);
        run.Run();
        var battles = new BattleGallery(folder);
        battles.Run();
        var oldMap = new OldMapPictures(folder);
        oldMap.Run();
        var map = new MapGallery(folder);
        map.Run();
        // Each maker's problems and picture count are read after its Run, and the problems keep
        // the order of the runs.
        var problems = run.Problems.Concat(battles.Problems).Concat(oldMap.Problems).Concat(map.Problems).ToList();
        return Report(folder, run.Pictures + battles.Pictures + oldMap.Pictures + map.Pictures, problems);
    }

    private static int Report(string folder, int pictures, IReadOnlyList<string> problems)
    {
        foreach (var problem in problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"gallery: {pictures} pictures in {folder}, {problems.Count} problems");
        return problems.Count == 0 ? 0 : 1;
    }
}
