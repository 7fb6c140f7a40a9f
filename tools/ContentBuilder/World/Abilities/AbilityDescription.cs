using System.Globalization;
using System.Text.RegularExpressions;
using PortKelm.Tools.ContentBuilder.World.Sources;

namespace PortKelm.Tools.ContentBuilder.World.Abilities;

/// <summary>
/// Fills an ability description's placeholders with the ability's numbers: {dmg} its damage factor as a share,
/// {rep} and {cd} its repeats and cooldown, and for the n-th of its actions {pN} the power as a share, {nN} the
/// power as a plain number, {cN} the chance and {tN} the turns. Any other brace is a mistake of the source.
/// </summary>
public static partial class AbilityDescription
{
    public static string Fill(Entry source, IReadOnlyList<CompiledSetup> setups) => Replace(source, key => key switch
    {
        "dmg" => Percent(source.Number("dmg")),
        "rep" => Whole(source.Integer("rep", 1)),
        "cd" => Whole(source.Integer("cd", 0)),
        _ => Indexed(key, setups.Count, (kind, i) => kind switch
        {
            'p' => Percent(setups[i].Power),
            'n' => Plain(setups[i].Power),
            'c' => Percent(setups[i].Chance),
            't' => Whole(setups[i].Turns),
            _ => null,
        }),
    });

    public static string FillLeader(Entry source, IReadOnlyList<Entry> effects) => Replace(source, key =>
        Indexed(key, effects.Count, (kind, i) => kind == 'p' ? Percent(effects[i].Number("power")) : null));

    private static string Replace(Entry source, Func<string, string?> value)
    {
        var text = source.Text("desc");
        var result = Placeholder().Replace(text, match =>
            value(match.Groups[1].Value) ?? throw source.Fault("desc", $"has the unknown placeholder {match.Value}"));
        return result.Contains('{') || result.Contains('}') ? throw source.Fault("desc", "has a stray brace") : result;
    }

    private static string? Indexed(string key, int count, Func<char, int, string?> value) =>
        key.Length >= 2 && int.TryParse(key.AsSpan(1), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1 && n <= count
            ? value(key[0], n - 1)
            : null;

    private static string Percent(double share) => Plain(Math.Round(share * 100, 1)) + "%";

    private static string Plain(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\{([a-z]+[0-9]*)\}")]
    private static partial Regex Placeholder();
}
