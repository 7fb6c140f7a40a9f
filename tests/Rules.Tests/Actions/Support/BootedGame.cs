using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Store;

namespace PortKelm.Rules.Tests.Actions.Support;

/// <summary>The game's root as the session sees it: it keeps the session and runs the boot handlers when told.</summary>
public sealed class TestRoot : ISessionRoot
{
    private readonly List<Func<Task>> bootFinished = [];

    public SessionAsync? Session { get; set; }

    public int BootHandlers => bootFinished.Count;

    public void AddBootFinishedHandler(Func<Task> handler) => bootFinished.Add(handler);

    public async Task FinishBoot()
    {
        foreach (var handler in bootFinished)
        {
            await handler();
        }
    }
}

/// <summary>Start-up of a test game: the services boot registers, the session, and the end of boot.</summary>
public static class BootedGame
{
    /// <summary>Registers what boot registers before the session starts and starts it; boot has not finished yet.</summary>
    public static TestRoot StartSession(this ActionTest game, RecordingTracker? tracker = null)
    {
        var root = new TestRoot();
        SessionAsync.UseRoot(root);
        ServiceLocator.Register<IUserActions>(game.Actions);
        ServiceLocator.Register<IAnalyticsTracker>(tracker ?? new RecordingTracker());
        ServiceLocator.Register<IAPService>(new IapPurchaserService(new LocalStore()));
        game.Finish(SessionAsync.CreateAsync(root, game.World));
        return root;
    }

    /// <summary>A whole start: the session, then the handlers that run once boot has finished.</summary>
    public static TestRoot Boot(this ActionTest game, RecordingTracker? tracker = null)
    {
        var root = game.StartSession(tracker);
        game.Finish(root.FinishBoot());
        return root;
    }
}
