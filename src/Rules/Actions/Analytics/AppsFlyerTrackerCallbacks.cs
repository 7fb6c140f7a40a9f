/*
 * Receives the attribution service's answers as plain strings and logs each one. Conversion data
 * that parses as a JSON object then goes to the analytics tracker registered in the service
 * locator at that moment.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Core.Components;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// The scene object the attribution service answers to, found by its name "AppsFlyerTrackerCallbacks".
/// Conversion data goes on to the analytics tracker; the other answers are only logged.
/// </summary>
public sealed class AppsFlyerTrackerCallbacks : SceneGod
{
    public const string ObjectName = "AppsFlyerTrackerCallbacks";

    public void OnConversionDataSuccess(string conversionData)
    {
        Log.LogInfo(LogConst.AppsFlyer, "AppsFlyerTrackerCallbacks:: got conversion data = " + conversionData);
        JObject data;
        try
        {
            // Parse accepts only an object at the root, so broken text and valid JSON such as [1]
            // both end in the catch, and the tracker never sees them.
            data = JObject.Parse(conversionData);
        }
        catch (JsonException error)
        {
            Log.LogWarning(LogConst.AppsFlyer, "The attribution service sent conversion data that is not a JSON object: " + error.Message);
            return;
        }

        // With no tracker registered, the data stops here after being logged; this class keeps no
        // copy to deliver later.
        if (ServiceLocator.HasService<IAnalyticsTracker>())
        {
            ServiceLocator.GetService<IAnalyticsTracker>().TrackAppsFlyerInstall(data);
        }
    }

    public void OnConversionDataFail(string error) => Log.LogInfo(LogConst.AppsFlyer, "AppsFlyerTrackerCallbacks:: got conversion data error = " + error);

    public void OnAppOpenAttribution(string attribution) => Log.LogInfo(LogConst.AppsFlyer, "AppsFlyerTrackerCallbacks:: got app open attribution = " + attribution);

    public void OnAppOpenAttributionFailure(string error) => Log.LogInfo(LogConst.AppsFlyer, "AppsFlyerTrackerCallbacks:: got app open attribution error = " + error);

    private static LogService Log => Dbg.Get();
}
