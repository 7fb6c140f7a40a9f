namespace PortKelm.Rules.Actions.Net;

/// <summary>The fields every authenticated request carries; no other code may add them to a form.</summary>
public static class ServerEssentialFields
{
    public const string userKey = "userKey";
    public const string sessionKey = "sessionKey";
    public const string signature = "sig";
    public const string clientVersion = "version";
    public const string worldVersion = "world";
    public const string requestIndex = "reqId";

    private static readonly Lazy<HashSet<string>> allFormFields = new(() =>
        new HashSet<string>([userKey, sessionKey, signature, clientVersion, worldVersion, requestIndex], StringComparer.OrdinalIgnoreCase));

    /// <summary>The six names; membership ignores letter case.</summary>
    public static IReadOnlySet<string> ALL_FORM_FIELDS => allFormFields.Value;
}
