/*
 * Carries reward amounts and combines two bundles with the + operator, which builds a new bundle
 * and leaves both operands' own lists and maps unchanged.
 */
using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Items;

/// <summary>A bundle of rewards: currencies, player experience, items, units and unit experience.</summary>
public sealed class RewardTemplate
{
    public int SC;
    public int HC;
    public int XP;
    public StringKeyAwareDictionary<int>? Items;
    public List<UnitRewardTemplate> Units = [];
    public Dictionary<int, int> UnitXP = [];

    /// <summary>
    /// Unit entries are joined without merging or cloning, so the sum holds the same
    /// UnitRewardTemplate objects as its operands. Items stays null only when both sides have none.
    /// </summary>
    public static RewardTemplate operator +(RewardTemplate a, RewardTemplate b) => new()
    {
        SC = a.SC + b.SC,
        HC = a.HC + b.HC,
        XP = a.XP + b.XP,
        Units = [.. a.Units, .. b.Units],
        UnitXP = Sum(a.UnitXP, b.UnitXP),
        Items = a.Items is null && b.Items is null ? null : new StringKeyAwareDictionary<int>(Sum(a.Items ?? [], b.Items ?? [])),
    };

    private static Dictionary<TKey, int> Sum<TKey>(IReadOnlyDictionary<TKey, int> a, IReadOnlyDictionary<TKey, int> b)
        where TKey : notnull
    {
        var sum = new Dictionary<TKey, int>(a);
        foreach (var (key, amount) in b)
        {
            // A key not yet present counts as 0: {7: 100} plus {7: 50, 9: 20} gives {7: 150, 9:
            // 20}.
            sum[key] = sum.GetValueOrDefault(key) + amount;
        }

        return sum;
    }
}

/// <summary>Units given as a reward: kind, level and how many.</summary>
public sealed class UnitRewardTemplate
{
    public string Id = string.Empty;
    public int Level;
    public int Count;
}
