using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Awakening;

/// <summary>Awakening material drop chances per dungeon mission (index = mission number − 1), each sorted by chance.</summary>
[JsonConverter(typeof(AwakeEconomyConverter))]
public sealed partial class AwakeEconomy
{
    private readonly Dictionary<int, MaterialDropChance[]> chances = [];

    /// <summary>Builds the table from material keys such as "mat1_3" (rarity 1, count 3), each with one chance per mission.</summary>
    public AwakeEconomy(StringKeyAwareDictionary<double[]> rawData)
    {
        var keys = rawData.ToList();
        var missions = keys.Count == 0 ? 0 : keys[0].Value.Length;
        for (var i = 0; i < missions; i++)
        {
            chances[i] = new MaterialDropChance[keys.Count];
        }

        for (var d = 0; d < keys.Count; d++)
        {
            var (rarity, count) = ParseKey(keys[d].Key);
            var row = keys[d].Value;
            for (var i = 0; i < row.Length; i++)
            {
                chances[i][d] = new MaterialDropChance(row[i], rarity, count);
            }
        }

        foreach (var entry in chances.Values)
        {
            var sorted = entry.OrderBy(c => c.chance).ToArray();
            sorted.CopyTo(entry, 0);
        }
    }

    /// <summary>The drop chances of dungeon mission number <paramref name="dungeon"/> + 1.</summary>
    public MaterialDropChance[] this[int dungeon] => chances[dungeon];

    public int Count => chances.Count;

    private static (int Rarity, int Count) ParseKey(string key)
    {
        var match = MaterialKey().Match(key);
        return (int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture),
            int.Parse(match.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"\w+(\d+)_(\d+)")]
    private static partial Regex MaterialKey();
}
