using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Summons;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Screens.Hire;

/// <summary>What the hiring screens read about contracts: which items they are, what one hire takes and costs.</summary>
public static class Contracts
{
    /// <summary>The contract paid in gold alone; it is never held, so it shows no count.</summary>
    public const string GoldContract = WorldData.SUMMON_HC_INF_SUMMON_ID;

    /// <summary>The contracts of the world, whole tokens and pages, in the order of its item table.</summary>
    public static List<ItemDefinition> All(WorldData world, bool withPages = true) =>
        [.. world.items.Values.Where(i => i.Type == ItemType.SummonToken || (withPages && i.Type == ItemType.SummonTokenPage))];

    public static int Held(IUserData user, string contractId) => user.Tools.GetItemAmount(contractId);

    /// <summary>How many of the contract one hire spends.</summary>
    public static int Required(WorldData world, string contractId) => world.RequiredAmountOfSummoningTokens(contractId);

    /// <summary>The count a contract card shows: none for the gold contract.</summary>
    public static int ShownCount(IUserData user, string contractId) => contractId == GoldContract ? -1 : Held(user, contractId);

    /// <summary>The price of one hire: gold when it asks for gold, else cash.</summary>
    public static (int Price, CurrencyType Currency) PriceOf(SummonDefinition summon) =>
        summon.priceHc != 0 ? (summon.priceHc, CurrencyType.HC) : (summon.priceSc, CurrencyType.SC);

    /// <summary>The lowest and highest star a contract can hire, or none when the world gives it no weights.</summary>
    public static (int Lowest, int Highest)? StarRange(WorldData world, string contractId)
    {
        if (!world.summons.TryGetValue(contractId, out var summon) || summon.weights.Count == 0)
        {
            return null;
        }

        var stars = summon.weights.Select(w => w.star).Order().ToList();
        return (stars[0], stars[^1]);
    }
}
