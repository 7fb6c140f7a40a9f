using System.Reflection;
using PortKelm.Core.Logging;
using PortKelm.Core.Random;
using PortKelm.Core.Services;
using PortKelm.Engine.Context;
using PortKelm.Engine.Hosting;
using PortKelm.Engine.Platform;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.World;

namespace PortKelm.Tools.Playtest.Campaign;

/// <summary>
/// A new game without a window on the virtual clock: a fresh profile with the world's starting content, the local
/// rules engine and the user actions, and a log that keeps the errors. Actions run frames until they answer. The
/// game's shared random source is seeded too, so that one seed always plays the same game.
/// </summary>
internal sealed class CampaignGame : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("kelm-campaign-").FullName;
    private readonly ErrorLog log = new();

    public CampaignGame(WorldData world, DateTimeOffset start, int seed)
    {
        Context = EngineContext.Create();
        Context.Clock.SetUtcNow(start.UtcDateTime);
        SharedRandom.Seed(seed);
        Runner = new HeadlessRunner(Context);
        Dbg.Get().Sink = log;
        Device.Use(new HeadlessPlatform(folder));
        ServiceLocator.Register<IUserActionScreen>(new SilentScreen());
        World = world;
        Server = new LocalServer();
        Actions = new UserActionsAsync(Server);
        ServiceLocator.Register<IUserActions>(Actions);
        ServiceLocator.Register<IAnalyticsTracker>(DispatchProxy.Create<IAnalyticsTracker, SilentTracker>());
        ServiceLocator.Register<IAPService>(new IapPurchaserService(new LocalStore()));
        var root = new CampaignRoot();
        SessionAsync.UseRoot(root);
        Finish(SessionAsync.CreateAsync(root, world));
        // Gear is drawn from a generator of its own: seed it as well.
        ServiceLocator.Register<IGearTools>(new GearTools(User, world, new SystemRandom(seed)));
        Finish(root.FinishBoot());
    }

    public EngineContext Context { get; }

    public HeadlessRunner Runner { get; }

    public WorldData World { get; }

    public LocalServer Server { get; }

    public UserActionsAsync Actions { get; }

    public IUser User => Server.User;

    public DateTimeOffset Now => new(Context.Clock.UtcNow, TimeSpan.Zero);

    public IReadOnlyList<string> Errors => log.Errors;

    /// <summary>Runs frames until the action answers.</summary>
    public T Run<T>(Task<T> action)
        where T : BaseUserActionResult
    {
        Runner.RunUntil(() => action.IsCompleted, timeoutSeconds: 3600);
        return action.GetAwaiter().GetResult();
    }

    private void Finish(Task task)
    {
        Runner.RunUntil(() => task.IsCompleted, timeoutSeconds: 3600);
        task.GetAwaiter().GetResult();
    }

    /// <summary>Moves the clock on to <paramref name="time"/> while the player is away.</summary>
    public void WaitUntil(DateTimeOffset time)
    {
        if (time > Now)
        {
            Context.Clock.SetUtcNow(time.UtcDateTime);
        }
    }

    public void Dispose()
    {
        Context.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>The game's root as the session sees it: it keeps the session and runs the boot handlers.</summary>
    private sealed class CampaignRoot : ISessionRoot
    {
        private readonly List<Func<Task>> bootFinished = [];

        public SessionAsync? Session { get; set; }

        public void AddBootFinishedHandler(Func<Task> handler) => bootFinished.Add(handler);

        public async Task FinishBoot()
        {
            foreach (var handler in bootFinished)
            {
                await handler();
            }
        }
    }

    /// <summary>Analytics that go nowhere: every tracking call is answered and dropped.</summary>
    public class SilentTracker : DispatchProxy
    {
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) => null;
    }

    /// <summary>The notices and messages the actions show go nowhere: this player reads results.</summary>
    private sealed class SilentScreen : IUserActionScreen
    {
        public void SetTouchBlock(bool blocked)
        {
        }

        public void ShowNotice(string message)
        {
        }

        public void HideNotice()
        {
        }

        public void ShowMessage(string message)
        {
        }
    }

    /// <summary>Keeps the errors of the run; everything else is dropped.</summary>
    private sealed class ErrorLog : ILogSink
    {
        public List<string> Errors { get; } = [];

        public void Write(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                Errors.Add(text);
            }
        }
    }
}
