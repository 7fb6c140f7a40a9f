/*
 * Turns the JSON object of the stats section into a StatsData. Read maps each property to one
 * StatsGrade through ReadGrade, sorts the grades by star and hands them to the StatsData
 * constructor, which checks their sequence. A key without a leading digit or a missing field stops
 * the load with a JsonSerializationException.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Data.Json;

namespace PortKelm.Rules.Data.Stats;

/// <summary>Reads the world's stats section: one grade per key, the star taken from the key's first digit.</summary>
public sealed class StatsConverter : JsonObjectConverter<StatsData>
{
    protected override string NotAnObjectMessage => "Something is wrong with 'stats' section in world";

    public override void WriteJson(JsonWriter writer, object? value, JsonSerializer serializer)
        => throw new NotImplementedException("Too lazy");

    /// <summary>
    /// Sorting is needed because JSON properties may come in any order, while StatsData demands
    /// star i + 1 at index i.
    /// </summary>
    protected override StatsData Read(JObject json)
        => new(json.Properties().Select(ReadGrade).OrderBy(g => g.star).ToList());

    private static StatsGrade ReadGrade(JProperty property)
    {
        var key = property.Name;
        // The length is tested first because key[0] would throw on an empty key. Only the first
        // character counts: "3abc" gives '3' - '0' = 3.
        if (key.Length == 0 || !char.IsAsciiDigit(key[0]))
        {
            throw new JsonSerializationException(
                $"{nameof(StatsConverter)} - parsing problem '{key}' '{property.Value.ToString(Formatting.None)}'");
        }

        var value = (JObject)property.Value;
        return new StatsGrade
        {
            star = key[0] - '0',
            score = Required(value, "score").Value<int>(),
            specialCoef = Required(value, "specialIncrease").Value<double>(),
            maxLevel = Required(value, "maxLevel").Value<int>(),
            levelUpCoef = Required(value, "statIncrease").Value<double>(),
            xpNeedCoef = Required(value, "xPNeedCoef").Value<float>(),
            xpNeedConst = Required(value, "xPNeedConst").Value<int>(),
            xpGainCoef = Required(value, "xPGainCoef").Value<float>(),
            xpGainConst = Required(value, "xPGainConst").Value<int>(),
            starUpCoefs = WithoutTrailingZeros(Required(value, "starUpCoefs").Values<double>()),
        };
    }

    /// <summary>
    /// The match is case-sensitive, so a key in other casing counts as missing.
    /// </summary>
    private static JToken Required(JObject grade, string key)
        => grade.TryGetValue(key, StringComparison.Ordinal, out var token)
            ? token
            : throw new JsonSerializationException(
                string.Create(CultureInfo.InvariantCulture, $"Required property '{key}' not found in stats grade '{grade.Parent?.Path}'"));

    private static double[] WithoutTrailingZeros(IEnumerable<double> values)
    {
        // Only zeros at the end go: 0.5, 0, 0.7, 0 becomes 0.5, 0, 0.7. The remaining length
        // becomes the grade's MaxStar, so padding must not be counted.
        var list = values.ToList();
        var end = list.Count;
        while (end > 0 && list[end - 1] == 0)
        {
            end--;
        }

        return list.Take(end).ToArray();
    }
}
