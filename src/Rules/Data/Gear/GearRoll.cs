using PortKelm.Core.Collections;
using PortKelm.Core.Random;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Gear;

/// <summary>
/// The seeded draws that turn a piece's stored fields into its statistics. Every saved piece depends on the
/// order of these draws, one-entry lists included.
/// </summary>
internal readonly struct GearRoll(WorldData world, GearGrades grades, GearInfo gear, IRandom g)
{
    public void PrepareGenerated()
    {
        gear.Stats.Clear();
        if (!AddMainStat(DrawMainStat()))
        {
            return;
        }

        var candidates = SubCandidates().ToList();
        for (var i = 0; i < (int)gear.Rarity && candidates.Count > 0; i++)
        {
            var index = g.Next(candidates.Count);
            AddSubStat(candidates[index]);
            candidates.RemoveAt(index);
        }
    }

    public void PrepareFixed(StaticGearDefinition definition)
    {
        gear.GearSetId = definition.setIds.Count > 0
            ? definition.setIds[g.Next(definition.setIds.Count)]
            : world.gearSets.Keys.RandomElement(g) ?? "";
        gear.Rarity = (GearRarity)g.Next((int)definition.rarityMin, (int)definition.rarityMax + 1);
        gear.Grade = g.Next(definition.gradeMin, definition.gradeMax + 1);
        gear.Slot = definition.slots.Count > 0
            ? definition.slots[g.Next(definition.slots.Count)]
            : GearTools.FIRST_SLOT + g.Next(GearTools.MAX_SLOTS);

        gear.Stats.Clear();
        if (!AddMainStat(definition.mainStat ?? DrawMainStat()))
        {
            return;
        }

        var fixedSubs = definition.subStats;
        var main = gear.BaseStatType;
        var others = GearSlots.SubStatsPerSlot[gear.Slot].Where(stat => stat != main && !fixedSubs.Contains(stat));

        // The random order is drawn only once the listed sub stats are used up, after their values.
        var rarity = (int)gear.Rarity;
        foreach (var stat in fixedSubs.Concat(others.RandomOrder(g)).Take(rarity))
        {
            AddSubStat(stat);
        }
    }

    /// <summary>
    /// Replays the enhancements from level 2 up: the main stat follows the final level, and every fourth level
    /// up to 16 raises a sub stat or adds a new one.
    /// </summary>
    public void GrowToLevel()
    {
        if (gear.Stats.Count == 0)
        {
            return;
        }

        var main = grades.BaseStats[gear.BaseStatType];
        var grade = gear.Grade - 1;
        for (var step = 2; step <= gear.Level; step++)
        {
            var value = step == GearTools.MAX_LEVEL
                ? main.Max[grade]
                : main.Base[grade] + (int)(main.Increase[grade] * (gear.Level - 1));
            gear.Stats[GearTools.BASE_STAT_INDEX] = gear.Stats[GearTools.BASE_STAT_INDEX] with { Value = value };

            if (step % GearTools.BONUS_STEP == 0 && step <= GearTools.MAX_BONUS_LEVEL)
            {
                GrowSubStat(step / GearTools.BONUS_STEP);
            }
        }
    }

    private void GrowSubStat(int wanted)
    {
        if (gear.Stats.Count - 1 >= wanted)
        {
            var index = g.Next(1, gear.Stats.Count);
            var sub = gear.Stats[index];
            gear.Stats[index] = sub with { Value = sub.Value + DrawSubValue(sub.Stat) };
            return;
        }

        var owned = gear.Stats.Select(stat => stat.Stat).ToHashSet();
        var stat = GearSlots.SubStatsPerSlot[gear.Slot].Where(candidate => !owned.Contains(candidate)).RandomOrder(g).First();
        AddSubStat(stat);
    }

    private GearStat DrawMainStat()
    {
        var candidates = GearSlots.BaseStatsPerSlot[gear.Slot];
        return candidates[g.Next(candidates.Length)];
    }

    /// <summary>A grade outside the tables gives the piece no main stat, and then no statistics at all.</summary>
    private bool AddMainStat(GearStat main)
    {
        var values = grades.BaseStats[main].Base;
        if (gear.Grade < 1 || gear.Grade > values.Length)
        {
            return false;
        }

        gear.Stats.Add(new GearStatValue(main, values[gear.Grade - 1]));
        return true;
    }

    private IEnumerable<GearStat> SubCandidates()
    {
        var main = gear.BaseStatType;
        return GearSlots.SubStatsPerSlot[gear.Slot].Where(stat => stat != main);
    }

    private void AddSubStat(GearStat stat) => gear.Stats.Add(new GearStatValue(stat, DrawSubValue(stat)));

    private int DrawSubValue(GearStat stat)
    {
        var range = grades.SubStats[stat];
        var min = range.Min[gear.Grade - 1];
        return min + g.Next(range.Max[gear.Grade - 1] - min + 1);
    }
}
