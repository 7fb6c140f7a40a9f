using System.Numerics;
using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Engine.Scenes;
using PortKelm.MapOld;

namespace PortKelm.Game.Tests.OldMap;

/// <summary>A fresh engine without a window for the old map, with a data folder of its own; unexpected errors fail the test.</summary>
internal sealed class OldMapEngine : IDisposable
{
    private readonly MemoryLogSink log = new();

    public OldMapEngine()
    {
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Context.Errors.Handler = Errors.Add;
        Dbg.Get().Sink = log;
        DataFolder = Directory.CreateTempSubdirectory("oldmap").FullName;
        EngineSetup.Install(Context, new HeadlessPlatform(DataFolder));
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public string DataFolder { get; }

    public List<Exception> Errors { get; } = [];

    /// <summary>The errors logged so far, which the test thereby expects; the log is emptied.</summary>
    public List<string> TakeLoggedErrors()
    {
        List<string> errors = [.. log.Errors];
        log.Clear();
        return errors;
    }

    public List<string> LoggedWarnings => [.. log.Warnings];

    /// <summary>Runs frames until the task ends and gives its result.</summary>
    public T Await<T>(Task<T> task)
    {
        Runner.RunUntil(() => task.IsCompleted, 60);
        return task.GetAwaiter().GetResult();
    }

    public void Await(Task task)
    {
        Runner.RunUntil(() => task.IsCompleted, 60);
        task.GetAwaiter().GetResult();
    }

    /// <summary>A live object in a loaded scene, with what <paramref name="build"/> puts on it.</summary>
    public SceneObject Live(Action<SceneObject>? build = null)
    {
        SceneObject? root = null;
        Context.Scenes.Register("Test", scene =>
        {
            root = scene.Add(new SceneObject("Root"));
            build?.Invoke(root);
        });
        var load = Context.Scenes.LoadAsync("Test");
        Runner.RunFrames(1);
        Assert.True(load.IsCompletedSuccessfully);
        return root!;
    }

    public void Dispose()
    {
        Context.Dispose();
        Directory.Delete(DataFolder, recursive: true);
        Assert.True(Errors.Count == 0, string.Join("\n", Errors));
        Assert.Empty(log.Errors);
    }
}

/// <summary>Small authored districts for the converter and the tool.</summary>
internal static class Districts
{
    public static Vector3[] Square(float size = 4) => [new(0, 0, 0), new(size, 0, 0), new(size, size, 0), new(0, size, 0)];

    public static RoadPoint OnEdge(int id, Vector3 position, int edge, float normalized, int road = 0) =>
        new(id, position, road) { OnBound = true, BoundIndex = edge, NormalizedBoundPosition = normalized };

    /// <summary>The 4 x 4 square cut in half by a road from (2, 0) to (2, 4).</summary>
    public static DistrictDefinition HalvedSquare(int id = 0)
    {
        var bottom = OnEdge(0, new(2, 0, 0), 0, 0.25f);
        var top = OnEdge(1, new(2, 4, 0), 2, 0.25f);
        var district = new DistrictDefinition(id, Square());
        district.RoadPoints.AddRange([bottom, top]);
        district.Roads.Add(new Road(0, [bottom, top]));
        return district;
    }

    public static Vector3[] Corners(MapVisual.Tile tile) => [.. tile.PointPositions().Select(p => p + tile.Position)];
}
