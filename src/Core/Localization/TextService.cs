using System.Globalization;
using PortKelm.Core.Logging;
using PortKelm.Core.Services;
using PortKelm.Engine.Platform;

namespace PortKelm.Core.Localization;

/// <summary>
/// The text service of the scene: flattens the loaded table to one language and fills placeholders on request.
/// A placeholder may be followed by a modifier tag that changes the number put in its place.
/// </summary>
public sealed class TextService : Service, IText
{
    private readonly List<(string Word, Modifier Modifier)> modifiers =
        [("MULTIPLY", new Multiplicator()), ("ADD", new Adder())];

    private Dictionary<string, string> textContainer = new(StringComparer.Ordinal);
    private Texts? texts;

    public Action? OnChanged { get; set; }

    /// <summary>Shows every text in capitals; a scene setting.</summary>
    public bool CapitalizeAll { get; set; }

    /// <summary>The language used when the chosen one is not in the table.</summary>
    public string DefaultLanguage { get; set; } = "English";

    /// <summary>A language to use whatever the device's language; empty to follow the device.</summary>
    public string ForcedLanguage { get; set; } = string.Empty;

    /// <summary>The device's language as the table names languages, such as English or German.</summary>
    public static string SystemLanguage
    {
        get
        {
            try
            {
                return CultureInfo.GetCultureInfo(Device.Current.Language).EnglishName;
            }
            catch (CultureNotFoundException)
            {
                return Device.Current.Language;
            }
        }
    }

    public void Load(Texts texts)
    {
        this.texts = texts;
        SetLanguage(ForcedLanguage.Length > 0 ? ForcedLanguage : SystemLanguage);
    }

    /// <summary>
    /// Selects a language column. A table without a text for every key in that column fails, and the texts
    /// shown so far stay.
    /// </summary>
    public void SetLanguage(string lan)
    {
        var table = texts ?? throw new InvalidOperationException("No text table is loaded.");
        var column = table.Languages.IndexOf(lan);
        if (column < 0)
        {
            Dbg.Get().LogWarning("No such language exists " + lan + " falling to default English");
            column = table.Languages.IndexOf(DefaultLanguage);
        }

        var flattened = new Dictionary<string, string>(table.Translations.Count, StringComparer.Ordinal);
        foreach (var (key, translations) in table.Translations)
        {
            flattened[key] = column >= 0 && column < translations.Length
                ? translations[column]
                : throw new InvalidDataException($"The text \"{key}\" has no translation in column {column} ({lan}).");
        }

        textContainer = flattened;
    }

    public string GetText(string key, params object[] values)
    {
        if (!textContainer.TryGetValue(key, out var text))
        {
            return key;
        }

        if (values.Length % 2 != 0)
        {
            throw new ArgumentException($"The placeholders of \"{key}\" need a value for every name.", nameof(values));
        }

        for (var i = 0; i < values.Length; i += 2)
        {
            text = Fill(text, Invariant(values[i]), Invariant(values[i + 1]));
        }

        return CapitalizeAll ? text.ToUpper(CultureInfo.CurrentCulture) : text;
    }

    public string GetNonCapitalizedText(string key, params object[] values)
    {
        var capitalize = CapitalizeAll;
        CapitalizeAll = false;
        try
        {
            return GetText(key, values);
        }
        finally
        {
            CapitalizeAll = capitalize;
        }
    }

    /// <summary>The text between the tag's first "=" and its closing brace.</summary>
    public static string GetModificatorFromTag(string tag)
    {
        var start = tag.IndexOf('=', StringComparison.Ordinal) + 1;
        return tag[start..^1];
    }

    private string Fill(string text, string name, string value)
    {
        var placeholder = "{" + name + "}";
        var at = text.IndexOf(placeholder, StringComparison.Ordinal);
        if (at < 0)
        {
            return text;
        }

        if (TagAfter(text, at + placeholder.Length) is { } tag && ModifierOf(tag) is { } modifier)
        {
            value = modifier.Modify(GetModificatorFromTag(tag), value);
            text = text.Replace(tag, string.Empty, StringComparison.Ordinal);
        }

        return text.Replace(placeholder, value, StringComparison.Ordinal);
    }

    private static string? TagAfter(string text, int index)
    {
        if (index >= text.Length || text[index] != '{')
        {
            return null;
        }

        var end = text.IndexOf('}', index);
        return end < 0 ? null : text[index..(end + 1)];
    }

    private Modifier? ModifierOf(string tag)
    {
        foreach (var (word, modifier) in modifiers)
        {
            if (tag.Contains(word, StringComparison.Ordinal))
            {
                return modifier;
            }
        }

        return null;
    }

    // Placed numbers read as a modifier writes its results: invariant, doubles to 15 significant digits.
    private static string Invariant(object value) => value switch
    {
        double number => number.ToString("G15", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? string.Empty,
    };
}
