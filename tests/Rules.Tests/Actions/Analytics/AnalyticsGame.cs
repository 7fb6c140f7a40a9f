using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Store;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Analytics;

/// <summary>Start-up of a test game with the real analytics: the back ends, the container and the callback object in the scene.</summary>
public static class AnalyticsGame
{
    /// <summary>
    /// Boots the game as the root does: the platform's dependency check passes once the container has registered,
    /// the terms are accepted on the way as the consent dialog does, and the analytics session starts.
    /// </summary>
    public static MultiAnalyticsContainer BootWithAnalytics(this ActionTest game)
    {
        var root = new TestRoot();
        SessionAsync.UseRoot(root);
        var host = game.Context.Scenes.SurvivorScene.Add(new SceneObject("Analytics"));
        var container = AnalyticsSetup.AddTo(host);
        game.Runner.RunFrames(1);
        ServiceLocator.GetService<IAnalyticsTracker>().CanStartInit();
        ServiceLocator.Register<IUserActions>(game.Actions);
        ServiceLocator.Register<IAPService>(new IapPurchaserService(new LocalStore()));
        game.Finish(SessionAsync.CreateAsync(root, game.World));
        game.Finish(game.Actions.UpdateConsentAsync(Consent.ConsentType.Terms, true));
        game.Finish(root.FinishBoot());
        game.Runner.RunFor(0.2);
        return container;
    }

    /// <summary>The names of the calls one service took down, in order, leaving out the listed ones.</summary>
    public static List<string> Calls(string service, params string[] except) =>
        [.. AnalyticsRecorder.Current.Calls.Where(c => c.Service == service && !except.Contains(c.Name)).Select(c => c.Name)];

    public static RecordedCall Last(string service, string name) =>
        AnalyticsRecorder.Current.Calls.Last(c => c.Service == service && c.Name == name);
}
