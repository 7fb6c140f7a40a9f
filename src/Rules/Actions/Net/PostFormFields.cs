using System.Collections;
using System.Globalization;
using System.Text;
using Newtonsoft.Json;
using PortKelm.Core.Logging;
using PortKelm.Core.Tools;

namespace PortKelm.Rules.Actions.Net;

/// <summary>
/// The fields of one request in the order they go on the wire; a key may repeat. The essential fields are set
/// only by the constructors and the signature, never by <see cref="Add(string, string)"/>.
/// </summary>
public sealed class PostFormFields : IReadOnlyList<KeyValuePair<string, string>>
{
    private const string Masked = "***";

    private static readonly string[] SecretKeys = [ServerEssentialFields.sessionKey, ServerEssentialFields.signature];

    private readonly List<KeyValuePair<string, string>> pairs = [];
    private readonly HashSet<string> usedKeys = [];

    /// <summary>The form of an authenticated request: the five essential fields, in this order.</summary>
    public PostFormFields(string userKey, string sessionKey, int clientVersion, int worldVersion, long requestIndex)
    {
        Append(ServerEssentialFields.userKey, userKey);
        Append(ServerEssentialFields.sessionKey, sessionKey);
        Append(ServerEssentialFields.clientVersion, Decimal(clientVersion));
        Append(ServerEssentialFields.worldVersion, Decimal(worldVersion));
        Append(ServerEssentialFields.requestIndex, Decimal(requestIndex));
        HasEssentialUserKeys = true;
    }

    /// <summary>The form of a request made before the server knows the player: the client version only.</summary>
    public PostFormFields(int clientVersion) => Append(ServerEssentialFields.clientVersion, Decimal(clientVersion));

    public bool HasEssentialUserKeys { get; }

    /// <summary>The keys added through the checked adds.</summary>
    public IReadOnlySet<string> UsedKeys => usedKeys;

    public int Count => pairs.Count;

    public KeyValuePair<string, string> this[int index] => pairs[index];

    /// <summary>Appends a field; an essential field name, in any letter case, is refused and logged.</summary>
    public PostFormFields Add(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (ServerEssentialFields.ALL_FORM_FIELDS.Contains(key))
        {
            Dbg.Get().LogError(LogConst.Net, "Hey! don't overwrite this essential key '" + key + "', it will be ignored");
            return this;
        }

        usedKeys.Add(key);
        Append(key, value);
        return this;
    }

    public PostFormFields Add(KeyValuePair<string, string> pair) => Add(pair.Key, pair.Value);

    public PostFormFields Add(string key, bool value) => Add(key, value ? "True" : "False");

    public PostFormFields Add(string key, int value) => Add(key, Decimal(value));

    public PostFormFields Add<TEnum>(string key, TEnum value)
        where TEnum : struct, Enum => Add(key, value.ToString());

    /// <summary>One field per element, all under the same key, in the collection's order.</summary>
    public PostFormFields Add<T>(string key, IEnumerable<T> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        foreach (var value in values)
        {
            Add(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty);
        }

        return this;
    }

    /// <summary>The object as JSON with the library's default settings.</summary>
    public PostFormFields AddAsJson(string key, object? value)
    {
        string json;
        try
        {
            json = JsonConvert.SerializeObject(value);
        }
        catch (Exception error)
        {
            Dbg.Get().LogError("Unable to serialize object with POST form key '" + key + "' to JSON", error);
            throw;
        }

        return Add(key, json);
    }

    /// <summary>The signature over every field but an earlier signature, appended as the last field.</summary>
    public void SignForm(byte[] signingKey) => Append(ServerEssentialFields.signature, Signature(signingKey));

    /// <summary>
    /// The Base64 HMAC-SHA1 of the fields in key order (a stable order, so repeated keys keep theirs), keys
    /// and values back to back; an earlier signature is left out.
    /// </summary>
    public string Signature(byte[] signingKey)
    {
        var signed = pairs.Where(pair => pair.Key != ServerEssentialFields.signature);
        return Convert.ToBase64String(ToolsShared.SignCollection(signed, signingKey));
    }

    /// <summary>A dump for logs; the session key and the signature are masked.</summary>
    public string PrettyPrint()
    {
        var text = new StringBuilder("PostFormFields").Append(" content:").Append('\n');
        foreach (var (key, value) in pairs)
        {
            text.Append(key).Append(": ").Append(SecretKeys.Contains(key) ? Masked : value).Append('\n');
        }

        return text.ToString(0, text.Length - 1);
    }

    public IEnumerator<KeyValuePair<string, string>> GetEnumerator() => pairs.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static string Decimal(long value) => value.ToString(CultureInfo.InvariantCulture);

    private void Append(string key, string value) => pairs.Add(new(key, value));
}
