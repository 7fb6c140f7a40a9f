using PortKelm.Engine.Scenes;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>The analytics of a game scene: the three back ends behind the container, and the attribution callback object.</summary>
public static class AnalyticsSetup
{
    /// <summary>
    /// Puts the back ends and the container on <paramref name="host"/> and the callback object under it. The
    /// container registers itself as the analytics tracker when the scene starts.
    /// </summary>
    public static MultiAnalyticsContainer AddTo(SceneObject host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var container = host.Attach(new MultiAnalyticsContainer
        {
            analyticTrackers =
            [
                host.Attach(new FirebaseAnalyticsTracker()),
                host.Attach(new EngineAnalyticsTracker()),
                host.Attach(new ExponeaAnalytics()),
            ],
        });
        host.Add(new SceneObject(AppsFlyerTrackerCallbacks.ObjectName)).AddComponent<AppsFlyerTrackerCallbacks>();
        return container;
    }
}
