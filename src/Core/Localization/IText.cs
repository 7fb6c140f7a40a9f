namespace PortKelm.Core.Localization;

/// <summary>The player's texts: keys in, texts in the chosen language out, with named placeholders filled.</summary>
public interface IText
{
    /// <summary>A callback that text labels may set; the service itself never calls it.</summary>
    Action? OnChanged { get; set; }

    void Load(Texts texts);

    /// <summary>
    /// The text of <paramref name="key"/>, or the key itself when there is none. <paramref name="values"/>
    /// alternate placeholder names and values; numbers are written in the invariant culture, doubles to 15
    /// significant digits, as modifiers write theirs.
    /// </summary>
    string GetText(string key, params object[] values);

    /// <summary>As <see cref="GetText"/>, never upper-cased.</summary>
    string GetNonCapitalizedText(string key, params object[] values);
}
