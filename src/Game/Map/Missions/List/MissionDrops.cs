using PortKelm.Core.Logging;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Map.Missions.List;

/// <summary>
/// What the missions of a chapter or a dungeon can give: the primary drops the world names for the list, and the
/// secondary drops gathered from the missions' weight tables, gear tables and currency modifiers, without the
/// primary ones.
/// </summary>
public sealed class MissionDrops
{
    private readonly WorldData world;

    public MissionDrops(WorldData world)
    {
        this.world = world;
    }

    public List<CurrencyType> PrimaryCurrencies { get; } = [];

    /// <summary>World items shown in the primary row; kept by identity so that converted consumables are never taken for them.</summary>
    public HashSet<ItemDefinition> PrimaryItems { get; } = new(ReferenceEqualityComparer.Instance);

    public List<string> PrimaryGearSets { get; } = [];

    public List<CurrencyType> SecondaryCurrencies { get; } = [];

    public List<ItemDefinition> SecondaryItems { get; } = [];

    public List<string> SecondaryGearSets { get; } = [];

    public List<UnitDefinition> SecondaryUnits { get; } = [];

    /// <summary>Fills the primary drops of a story chapter at a difficulty; a chapter without an entry has none.</summary>
    public void FillPrimaryForStory(int chapter, Difficulty difficulty)
    {
        ClearPrimary();
        if (world.storyDropInfo is { } story && story.TryGetValue(chapter, out var byDifficulty) && byDifficulty.TryGetValue(difficulty, out var drops))
        {
            AddPrimary(drops);
        }
    }

    /// <summary>Fills the primary drops of a dungeon; a dungeon without an entry is a warning.</summary>
    public void FillPrimaryForDungeon(BattleType dungeon)
    {
        ClearPrimary();
        if (world.dungeonDropInfo.TryGetValue(dungeon, out var drops))
        {
            AddPrimary(drops);
            return;
        }

        Dbg.Get().LogWarning($"Dungeon drop info is missing definition of battle type '{dungeon}'");
    }

    /// <summary>Gathers the secondary drops of the listed missions, leaving out what the primary row shows.</summary>
    public void FillSecondary(IEnumerable<StoryMissionDefinition> storyMissions, Difficulty difficulty, IEnumerable<DungeonMissionDefinition> dungeonMissions)
    {
        var items = new OrderedDictionary<string, ItemDefinition>(StringComparer.Ordinal);
        var sets = new List<string>();
        var currencies = new List<CurrencyType>();
        var units = new List<UnitDefinition>();
        foreach (var mission in dungeonMissions)
        {
            AddFromWeightTable(mission.WeightTable, items, units);
            AddGearSets(world.gearLocationTable.TryGetValue(mission.Type.ToString(), out var table) ? table : null, sets);
            AddCurrencies(mission.Type.ToGameMode(), currencies);
        }

        foreach (var mission in storyMissions)
        {
            AddFromWeightTable(mission.Difficulties[(int)difficulty].WeightTable, items, units);
            var chapter = world.storyMissions[mission.MissionId].Chapter;
            AddGearSets(world.gearLocationTable["SM_Chapter_" + chapter], sets);
            AddCurrencies(mission.Type.ToGameMode(), currencies);
        }

        SecondaryCurrencies.Clear();
        SecondaryCurrencies.AddRange(currencies.Where(c => !PrimaryCurrencies.Contains(c)));
        SecondaryItems.Clear();
        SecondaryItems.AddRange(items.Values.Where(i => !PrimaryItems.Contains(i)));
        SecondaryGearSets.Clear();
        SecondaryGearSets.AddRange(sets.Where(s => !PrimaryGearSets.Contains(s)));
        SecondaryUnits.Clear();
        SecondaryUnits.AddRange(units);
    }

    /// <summary>An experience or rank consumable id as an item of its own, or none for any other id.</summary>
    public ItemDefinition? TryConvertToItemDef(string id) => world.GetTypeOfItem(id) switch
    {
        ItemType.RankConsumable => new ItemDefinition(id, id, nameof(ItemType.RankConsumable), "rank_upgrade", id, null),
        ItemType.XpConsumable => new ItemDefinition(id, id, nameof(ItemType.XpConsumable), "xp_upgrade_pack", id, null),
        _ => null,
    };

    private void ClearPrimary()
    {
        PrimaryCurrencies.Clear();
        PrimaryItems.Clear();
        PrimaryGearSets.Clear();
    }

    private void AddPrimary(IEnumerable<PotentialDropDefinition> drops)
    {
        foreach (var drop in drops)
        {
            switch (drop.DropType)
            {
                case DropType.Item:
                    PrimaryItems.Add(world.items[drop.DropID]);
                    break;
                case DropType.GearSet when !PrimaryGearSets.Contains(drop.DropID):
                    PrimaryGearSets.Add(drop.DropID);
                    break;
                case DropType.Currency when Enum.TryParse<CurrencyType>(drop.DropID, out var currency) && !PrimaryCurrencies.Contains(currency):
                    PrimaryCurrencies.Add(currency);
                    break;
            }
        }
    }

    private void AddFromWeightTable(string tableId, OrderedDictionary<string, ItemDefinition> items, List<UnitDefinition> units)
    {
        if (!world.weightTable.TryGetValue(tableId, out var table))
        {
            return;
        }

        foreach (var entry in table.Where(e => e.Chance > 0))
        {
            if (world.drops.TryGetValue(entry.ItemId, out var drop) && world.items.TryGetValue(drop.Item, out var dropped))
            {
                items[dropped.ItemId] = dropped;
            }
            else if (TryConvertToItemDef(entry.ItemId) is { } converted)
            {
                items[converted.ItemId] = converted;
            }
            else if (world.units.TryGetValue(entry.ItemId, out var unit) && !units.Contains(unit))
            {
                units.Add(unit);
            }
        }
    }

    private static void AddGearSets(IReadOnlyDictionary<string, float>? table, List<string> sets)
    {
        foreach (var (set, weight) in table ?? new Dictionary<string, float>())
        {
            if (weight > 0 && !sets.Contains(set))
            {
                sets.Add(set);
            }
        }
    }

    private void AddCurrencies(GameMode mode, List<CurrencyType> currencies)
    {
        var modifiers = world.modificators[mode];
        if (modifiers.SCModifier > 0 && !currencies.Contains(CurrencyType.SC))
        {
            currencies.Add(CurrencyType.SC);
        }

        if (modifiers.HCModifier > 0 && !currencies.Contains(CurrencyType.HC))
        {
            currencies.Add(CurrencyType.HC);
        }
    }
}
