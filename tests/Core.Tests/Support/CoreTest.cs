using PortKelm.Core.Logging;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Scenes;

namespace PortKelm.Core.Tests.Support;

/// <summary>
/// A fresh game context for one test on a virtual clock, with every log section on and the log kept in
/// memory. An error that the test did not take out of <see cref="Log"/> fails it.
/// </summary>
public sealed class CoreTest : IDisposable
{
    private CoreTest()
    {
        Context = EngineContext.Create();
        Runner = new HeadlessRunner(Context);
        Dbg.Get().Sink = Log;
        Dbg.EnableAllSections();
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public MemoryLogSink Log { get; } = new();

    public static CoreTest Start() => new();

    /// <summary>Loads a scene with one root object and runs the frame that serves the load.</summary>
    public SceneObject LoadRoot(string name = "Root")
    {
        SceneObject? root = null;
        Context.Scenes.Register("Test", scene => root = scene.Add(new SceneObject(name)));
        var load = Context.Scenes.LoadAsync("Test");
        Runner.RunFrames(1);
        Assert.True(load.IsCompletedSuccessfully);
        return root!;
    }

    /// <summary>Takes the errors written so far, so that the test can look at the ones it expects.</summary>
    public List<string> TakeErrors()
    {
        var errors = Log.Errors.ToList();
        Log.Clear();
        return errors;
    }

    public void Dispose()
    {
        var unexpected = Log.Errors.ToList();
        Context.Dispose();
        Assert.Empty(unexpected);
    }
}
