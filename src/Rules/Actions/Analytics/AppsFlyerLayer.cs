using PortKelm.Engine.Context;
using PortKelm.Rules.Actions.Analytics.Local;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Actions.Settings;

namespace PortKelm.Rules.Actions.Analytics;

/// <summary>
/// Install attribution, on only while the player consents. Boot sets the player id and then the switch from the
/// stored consent; the consent action and the consent dialog change it later. The service is initialised the
/// first time the switch goes on; after that the switch only stops and resumes tracking. Every other call
/// reaches the service only while the switch is on.
/// </summary>
public static class AppsFlyerLayer
{
    public const string AppId = "zorvu.strategy.game";

    private sealed class State
    {
        public bool Enabled { get; set; }

        public bool Initialised { get; set; }

        public string? UserId { get; set; }

        public IAttributionClient Client { get; set; } = new LocalAttributionClient(AnalyticsRecorder.Current);
    }

    public static bool Enabled
    {
        get => Current.Enabled;
        set
        {
            if (value && !Current.Initialised)
            {
                Init();
            }

            if (Current.Initialised && value != Current.Enabled)
            {
                Current.Client.StopTracking(!value);
            }

            Current.Enabled = value;
        }
    }

    /// <summary>The player id handed to the attribution service.</summary>
    public static string? UserId
    {
        get => Current.UserId;
        set => Current.UserId = value;
    }

    /// <summary>The service client; the local recorder unless replaced.</summary>
    public static IAttributionClient Client
    {
        get => Current.Client;
        set => Current.Client = value ?? throw new ArgumentNullException(nameof(value));
    }

    private static State Current => EngineContext.Current.Slot(() => new State());

    /// <summary>
    /// Starts the service with the developer key from the settings. A profile made in this run asks for its
    /// install conversion data, which arrives later at the callback object.
    /// </summary>
    public static void Init()
    {
        var developerKey = ServiceSettings.Current.AttributionDeveloperKey;
        var client = Current.Client;
        client.SetDeveloperKey(developerKey);
        if (!string.IsNullOrEmpty(UserId))
        {
            client.SetCustomerUserId(UserId);
        }

        client.SetAppId(AppId);
        client.Init(developerKey, AppsFlyerTrackerCallbacks.ObjectName);
        Current.Initialised = true;
        if (SessionAsync.Current?.IsNewProfile == true)
        {
            client.GetConversionData(AppsFlyerTrackerCallbacks.ObjectName);
        }
    }

    public static void Init(string developerKey, string callbackObjectName) => WhenEnabled(c => c.Init(developerKey, callbackObjectName));

    public static void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string> values) => WhenEnabled(c => c.TrackRichEvent(eventName, values));

    public static void SetAppsFlyerKey(string key) => WhenEnabled(c => c.SetDeveloperKey(key));

    public static void TrackAppLaunch() => WhenEnabled(c => c.TrackAppLaunch());

    public static void SetAppID(string appId) => WhenEnabled(c => c.SetAppId(appId));

    public static void SetIsDebug(bool debug) => WhenEnabled(c => c.SetIsDebug(debug));

    public static void SetCustomerUserID(string id) => WhenEnabled(c => c.SetCustomerUserId(id));

    public static void SetDeviceTrackingDisabled(bool disabled) => WhenEnabled(c => c.SetDeviceTrackingDisabled(disabled));

    public static void SetCurrencyCode(string currencyCode) => WhenEnabled(c => c.SetCurrencyCode(currencyCode));

    public static void SetIsSandbox(bool sandbox) => WhenEnabled(c => c.SetIsSandbox(sandbox));

    private static void WhenEnabled(Action<IAttributionClient> call)
    {
        if (Current.Enabled)
        {
            call(Current.Client);
        }
    }
}
