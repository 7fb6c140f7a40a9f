namespace PortKelm.Rules.Actions.Analytics.Local;

/// <summary>
/// An install-attribution service. It delivers install conversion data as JSON text to the scene object it
/// was given by name.
/// </summary>
public interface IAttributionClient
{
    void SetDeveloperKey(string key);

    void SetCustomerUserId(string id);

    void SetAppId(string appId);

    void SetIsDebug(bool debug);

    void SetIsSandbox(bool sandbox);

    void SetCurrencyCode(string currencyCode);

    void SetDeviceTrackingDisabled(bool disabled);

    void Init(string developerKey, string callbackObjectName);

    /// <summary>True stops all tracking until a call with false.</summary>
    void StopTracking(bool stop);

    void TrackAppLaunch();

    void TrackRichEvent(string eventName, IReadOnlyDictionary<string, string> values);

    void GetConversionData(string callbackObjectName);
}
