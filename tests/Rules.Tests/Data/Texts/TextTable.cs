using System.Globalization;
using PortKelm.Core.Localization;

namespace PortKelm.Rules.Tests.Data.Texts;

/// <summary>A text service over a few texts: a missing key shows as itself, and named values fill their placeholders.</summary>
internal sealed class TextTable(Dictionary<string, string> texts) : IText
{
    public List<string> Asked { get; } = [];

    public Action? OnChanged { get; set; }

    public void Load(Core.Localization.Texts texts) => throw new NotSupportedException();

    public string GetText(string key, params object[] values)
    {
        Asked.Add(key);
        var text = texts.GetValueOrDefault(key, key);
        for (var i = 0; i + 1 < values.Length; i += 2)
        {
            text = text.Replace("{" + values[i] + "}", Convert.ToString(values[i + 1], CultureInfo.InvariantCulture), StringComparison.Ordinal);
        }

        return text;
    }

    public string GetNonCapitalizedText(string key, params object[] values) => GetText(key, values);
}
