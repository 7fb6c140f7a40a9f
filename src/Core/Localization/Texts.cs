using PortKelm.Core.Collections;

namespace PortKelm.Core.Localization;

/// <summary>The text table: every language side by side, one column per language.</summary>
public sealed class Texts
{
    /// <summary>Language names; a language's position here is its column in every translation.</summary>
    public List<string> Languages { get; set; } = [];

    /// <summary>Text key to its texts, one per language in the order of <see cref="Languages"/>.</summary>
    public StringKeyAwareDictionary<string[]> Translations { get; set; } = [];

    public int Version { get; set; }
}
