using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Support;

/// <summary>
/// A fresh game on a virtual clock with its own data folder, a recording screen and the fixture world. An error
/// the test did not take out of the log fails it.
/// </summary>
public sealed class ActionTest : IDisposable
{
    public static readonly DateTimeOffset Start = new(2024, 3, 1, 9, 0, 0, TimeSpan.Zero);

    private readonly Func<WorldData> loadWorld;
    private bool ownsFolder = true;

    private ActionTest(bool withProfile, string? dataFolder = null, DateTimeOffset? now = null, Func<WorldData>? loadWorld = null)
    {
        Context = EngineContext.Create();
        Context.Clock.SetUtcNow((now ?? Start).UtcDateTime);
        Runner = new HeadlessRunner(Context);
        Dbg.Get().Sink = Log;
        Dbg.EnableAllSections();
        DataFolder = dataFolder ?? Directory.CreateTempSubdirectory("kelm-actions-").FullName;
        Platform = new HeadlessPlatform(DataFolder);
        Device.Use(Platform);
        ServiceLocator.Register<IUserActionScreen>(Screen);
        this.loadWorld = loadWorld ?? FixtureWorld.Load;
        World = this.loadWorld();
        Server = new LocalServer();
        Actions = new UserActionsAsync(Server);
        if (withProfile)
        {
            Server.InjectUser(new User(Start) { Level = 1 });
            Server.InjectWorld(World);
        }
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public MemoryLogSink Log { get; } = new();

    public string DataFolder { get; }

    public HeadlessPlatform Platform { get; }

    public RecordingScreen Screen { get; } = new();

    public WorldData World { get; }

    public LocalServer Server { get; }

    public UserActionsAsync Actions { get; }

    public IUser User => Server.User;

    public string ProfilePath => UserProfileFile.Path;

    /// <summary>A game with a plain level-1 profile injected into the local server.</summary>
    public static ActionTest WithProfile() => new(withProfile: true);

    /// <summary>A game before start-up: no profile yet.</summary>
    public static ActionTest Empty() => new(withProfile: false);

    /// <summary>A game before start-up on a world of the test's making.</summary>
    public static ActionTest Empty(Func<WorldData> loadWorld) => new(withProfile: false, loadWorld: loadWorld);

    /// <summary>
    /// The game started again <paramref name="later"/> on the same data folder, before start-up. This game must
    /// not be used afterwards; disposing both is safe.
    /// </summary>
    public ActionTest Restart(TimeSpan later = default)
    {
        Assert.Empty(TakeErrors());
        ownsFolder = false;
        var now = new DateTimeOffset(Context.Clock.UtcNow, TimeSpan.Zero) + later;
        return new ActionTest(withProfile: false, DataFolder, now, loadWorld);
    }

    public User ReadProfileFile() => UserProfileFile.Read(Start);

    /// <summary>Runs frames until the task ends and hands back its result.</summary>
    public T Finish<T>(Task<T> task)
    {
        Runner.RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Runs frames until the action ends; an action that does not succeed fails the test.</summary>
    public T Succeed<T>(Task<T> action)
        where T : BaseUserActionResult
    {
        var result = Finish(action);
        Assert.True(result.Success, $"The action answered {result.ErrorCode}");
        return result;
    }

    /// <summary>Runs frames until the task ends; its failure, if any, fails the test.</summary>
    public void Finish(Task task)
    {
        Runner.RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    /// <summary>The result of a task that must have ended inside the call that started it.</summary>
    public static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompleted, "The action waited for a frame");
        return task.GetAwaiter().GetResult();
    }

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
        if (ownsFolder)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        Assert.Empty(unexpected);
    }
}
