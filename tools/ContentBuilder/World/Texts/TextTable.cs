using System.Text.Json.Nodes;

namespace PortKelm.Tools.ContentBuilder.World.Texts;

/// <summary>
/// The English text table the world is built with. Keys come from the designer's text files and from the names
/// and descriptions written beside units, missions, items and goals; one key never gets two different texts.
/// </summary>
public sealed class TextTable
{
    public const string Language = "English";

    private readonly SortedDictionary<string, (string Text, string Where)> texts = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Keys => texts.Keys;

    public string this[string key] => texts[key].Text;

    public bool Has(string key) => texts.ContainsKey(key);

    public void Add(string key, string text, string where)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            throw new FormatException($"{where}: the text of {key} is empty");
        }

        if (texts.TryGetValue(key, out var known) && known.Text != text)
        {
            throw new FormatException($"{where}: {key} is already \"{known.Text}\" ({known.Where})");
        }

        texts[key] = (text, where);
    }

    /// <summary>The key made from an id: upper case, anything but letters and digits turned into "_".</summary>
    public static string Key(string prefix, string id, string suffix = "") =>
        prefix + new string([.. id.ToUpperInvariant().Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_')]) + suffix;

    public JsonObject ToJson()
    {
        var translations = new JsonObject();
        foreach (var (key, (text, _)) in texts)
        {
            translations[key] = new JsonArray(text);
        }

        return new JsonObject
        {
            ["Languages"] = new JsonArray(Language),
            ["Translations"] = translations,
            ["Version"] = 1,
        };
    }
}
