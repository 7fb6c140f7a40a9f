using PortKelm.Core.Collections;

namespace PortKelm.Rules.Data.Gear;

/// <summary>Enhancement chances and costs, sell prices and unequip costs of gear.</summary>
public sealed class GearEconomy
{
    /// <summary>Success chance of an enhancement by current level.</summary>
    public List<float> Chance = [];

    /// <summary>Enhancement cost: Costs[grade − 1][current level].</summary>
    public List<List<int>> Costs = [];

    public List<int> SellBase = [];

    /// <summary>Added to the sell price, by gear set id.</summary>
    public StringKeyAwareDictionary<float> SetModifiers = [];

    /// <summary>Sell price per point of the main stat.</summary>
    public Dictionary<GearStat, int> BaseStats = [];

    /// <summary>Sell price per point of each sub stat.</summary>
    public Dictionary<GearStat, int> SubStats = [];

    public List<int> UnequipCosts = [];
}
