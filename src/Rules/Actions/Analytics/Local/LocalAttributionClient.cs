/*
 * Turns each attribution call into an entry of the shared AnalyticsRecorder, through one private
 * Record method that drops it while tracking is stopped. StopTracking is the one call recorded in
 * either state. GetConversionData also answers: it starts a task that waits a frame, looks up the
 * callback object by name and passes it the conversion data as JSON.
 */
using System.Globalization;
using Newtonsoft.Json;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>
/// The attribution client of this build: it records instead of sending and records nothing while tracking is
/// stopped. Asked for conversion data, it hands the callback object one organic first-launch record a frame later.
/// </summary>
public sealed class LocalAttributionClient(AnalyticsRecorder recorder) : IAttributionClient
{
    public const string Service = "attribution";

    private bool stopped;

    public bool IsTrackingStopped => stopped;

    // The key is a secret of the service: its presence is recorded, never its value.
    public void SetDeveloperKey(string key) => Record("developer_key", ("present", !string.IsNullOrEmpty(key)));

    public void SetCustomerUserId(string id) => Record("customer_user_id", ("id", id));

    public void SetAppId(string appId) => Record("app_id", ("id", appId));

    public void SetIsDebug(bool debug) => Record("debug", ("on", debug));

    public void SetIsSandbox(bool sandbox) => Record("sandbox", ("on", sandbox));

    public void SetCurrencyCode(string currencyCode) => Record("currency_code", ("code", currencyCode));

    public void SetDeviceTrackingDisabled(bool disabled) => Record("device_tracking_disabled", ("on", disabled));

    public void Init(string developerKey, string callbackObjectName) =>
        Record("init", ("has_key", !string.IsNullOrEmpty(developerKey)), ("callback_object", callbackObjectName));

    /// <summary>
    /// With tracking already stopped, a further call with true or false still leaves its own entry,
    /// and only then does the new state apply.
    /// </summary>
    public void StopTracking(bool stop)
    {
        // Opens the gate for the next line; without this, Record would drop the call that ends a
        // stop.
        stopped = false;
        Record("stop_tracking", ("stop", stop));
        stopped = stop;
    }

    public void TrackAppLaunch() => Record("app_launch");

    public void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string> values) =>
        Record(eventName, [.. values.Select(pair => (pair.Key, (object?)pair.Value))]);

    public void GetConversionData(string callbackObjectName)
    {
        // Record checks the flag itself, but the delivery below does not, so the method has to
        // leave here to keep a stopped client from answering.
        if (stopped)
        {
            return;
        }

        Record("get_conversion_data", ("callback_object", callbackObjectName));
        // The task is not awaited, so the caller gets control back before the data arrives.
        DeliverNextFrame(callbackObjectName).Forget();
    }

    private static async Task DeliverNextFrame(string callbackObjectName)
    {
        await Clock.NextFrame();
        // Looked up after the wait, so an object created later in the requesting frame can still
        // be found. If the object or its component is missing, the data is dropped without an
        // error.
        var callbacks = EngineContext.Current.Scenes.Find(callbackObjectName)?.GetComponent<AppsFlyerTrackerCallbacks>();
        // The values are all text, the first-launch flag included, and the invariant culture keeps
        // the time's format independent of the device's language.
        callbacks?.OnConversionDataSuccess(JsonConvert.SerializeObject(new Dictionary<string, string>
        {
            ["af_status"] = "Organic",
            ["media_source"] = string.Empty,
            ["campaign"] = string.Empty,
            ["install_time"] = DeviceClock.UtcNow.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture),
            ["is_first_launch"] = "true",
        }));
    }

    private void Record(string name, params (string Key, object? Value)[] data)
    {
        if (!stopped)
        {
            recorder.Record(Service, name, data.ToDictionary(pair => pair.Key, pair => pair.Value));
        }
    }
}
