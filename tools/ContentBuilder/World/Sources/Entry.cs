/*
 * Pairs a JSON object with a text saying where it stands in the source, and reads typed fields
 * from it. Readers check the kind of the node and throw what Fault builds when it does not fit;
 * fallbacks cover only absent or null fields. Child and Objects wrap deeper objects and lengthen
 * the path, so an error deep inside still shows the way to it. Each starts that chain from a whole
 * table, and Num and Invariant format numbers for output.
 */
using System.Globalization;
using System.Text.Json.Nodes;

namespace PortKelm.Tools.ContentBuilder.World.Sources;

/// <summary>
/// Typed reading of one source entry. Every failure names the entry ("units/zrv.json: zrv_01.role") so that a
/// designer finds the line at fault without reading the builder.
/// </summary>
public sealed class Entry(string where, JsonObject node)
{
    public string Where { get; } = where;

    public JsonObject Node { get; } = node;

    /// <summary>The entries of a merged folder or of an object field, each named by its file and key.</summary>
    public static IEnumerable<(string Id, Entry Entry)> Each(JsonObject table, string where)
    {
        // Entries are checked one at a time as the caller reaches them, so those before a bad
        // entry have already been handed out.
        foreach (var (id, value) in table)
        {
            // ContentFolder's stamp is text among the entries, so it must be passed over before
            // the check for an object.
            if (id == "$file")
            {
                continue;
            }

            var obj = value as JsonObject ?? throw new FormatException($"{where}: '{id}' must be an object");
            // A stamped entry names its own file, which matters once several files are merged;
            // otherwise the caller's name for the table is used.
            var file = obj["$file"]?.GetValue<string>() ?? where;
            yield return (id, new Entry($"{file}: {id}", obj));
        }
    }

    /// <summary>
    /// The indexer gives null for a missing key and for a JSON null alike, so a field written as
    /// null counts as absent and takes the fallback.
    /// </summary>
    public bool Has(string key) => Node[key] is not null;

    public Entry Child(string key) =>
        new($"{Where}.{key}", Node[key] as JsonObject ?? throw Fault(key, "must be an object"));

    public string Text(string key) => Node[key] is JsonValue value && value.TryGetValue<string>(out var text)
        ? text
        : throw Fault(key, "must be text");

    /// <summary>
    /// A field that is present but of the wrong kind still faults; the fallback never hides it.
    /// </summary>
    public string Text(string key, string fallback) => Has(key) ? Text(key) : fallback;

    public double Number(string key) => Node[key] is JsonValue value && value.TryGetValue<double>(out var number)
        ? number
        : throw Fault(key, "must be a number");

    public double Number(string key, double fallback) => Has(key) ? Number(key) : fallback;

    public int Integer(string key)
    {
        // Reading as a double first lets 3.0 pass as 3, while 3.5 is refused instead of being cut
        // off.
        var number = Number(key);
        return number == Math.Floor(number) ? (int)number : throw Fault(key, "must be a whole number");
    }

    public int Integer(string key, int fallback) => Has(key) ? Integer(key) : fallback;

    public bool Flag(string key, bool fallback = false) => Node[key] switch
    {
        null => fallback,
        JsonValue value when value.TryGetValue<bool>(out var flag) => flag,
        _ => throw Fault(key, "must be true or false"),
    };

    public JsonArray List(string key) => Node[key] as JsonArray ?? throw Fault(key, "must be a list");

    public JsonArray ListOrEmpty(string key) => Has(key) ? List(key) : [];

    /// <summary>
    /// The query is lazy: an item is checked when it is enumerated, and enumerating again makes new
    /// entries. An absent list yields nothing.
    /// </summary>
    public IEnumerable<Entry> Objects(string key) => ListOrEmpty(key).Select((item, i) =>
        new Entry($"{Where}.{key}[{i}]", item as JsonObject ?? throw Fault($"{key}[{i}]", "must be an object")));

    public IEnumerable<string> Texts(string key) => ListOrEmpty(key).Select((item, i) =>
        item is JsonValue value && value.TryGetValue<string>(out var text) ? text : throw Fault($"{key}[{i}]", "must be text"));

    /// <summary>
    /// TryParse also accepts digits as text, so IsDefined is needed to turn away a number that
    /// matches no member.
    /// </summary>
    public T Choice<T>(string key)
        where T : struct, Enum => Enum.TryParse<T>(Text(key), ignoreCase: false, out var value) && Enum.IsDefined(value)
        ? value
        : throw Fault(key, $"'{Text(key)}' is not one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>
    /// The exception is returned, not thrown, so that callers can use it in a throw expression.
    /// </summary>
    public FormatException Fault(string key, string problem) => new($"{Where}.{key} {problem}");

    public FormatException Fault(string problem) => new($"{Where} {problem}");

    public override string ToString() => Where;

    /// <summary>Numbers as the world document wants them: whole numbers without a fraction.</summary>
    public static JsonNode Num(double value) => value == Math.Floor(value) && Math.Abs(value) < int.MaxValue
        ? JsonValue.Create((int)value)
        : JsonValue.Create(Math.Round(value, 6));

    public static string Invariant(double value) => value.ToString("0.######", CultureInfo.InvariantCulture);
}
