/*
 * Builds gear pieces, prices them and adds up what they give a unit. Both CreateGear overloads
 * store a fresh seed, give the piece an id and hand it to RecalculateGearStats, which derives the
 * rest; drops and shop previews first pick a set and a quality by weight and then take the same
 * path. Bonus queries sum the worn pieces and the active sets into a table kept per unit. That
 * table and the map from gear to wearer are not refreshed by equipping or enhancing, so callers
 * must use InvalidateCache after such a change.
 */
using System.Globalization;
using PortKelm.Core.Collections;
using PortKelm.Core.Extensions;
using PortKelm.Core.Random;
using PortKelm.Core.Tools;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Data.Gear;

/// <summary>
/// The gear rules over one profile. A piece's statistics come from an MT19937 seeded with its stored seed, so
/// the draws below run in one fixed order: the same fields always give the same statistics.
/// </summary>
public sealed class GearTools : IGearTools
{
    /// <summary>
    /// Lies outside the valid slots 1 to 6, so it cannot be mistaken for a real one.
    /// </summary>
    public const int RANDOM_SLOT = -1;
    public const int MAX_LEVEL = 20;
    public const string GEAR_ID = "Gear";
    public const int BONUS_STEP = 4;
    public const int MAX_BONUS_LEVEL = 16;
    public const int FIRST_SLOT = 1;
    public const int MAX_SLOTS = 6;
    public const int MAX_GRADE = 6;
    public const int BASE_STAT_INDEX = 0;

    /// <summary>
    /// SumGearBonus indexes this map without a fallback, so a new GearSetBonus value needs an entry
    /// here before a set can use it.
    /// </summary>
    public static readonly IReadOnlyDictionary<GearSetBonus, GearStat> SetBonusStats = new Dictionary<GearSetBonus, GearStat>
    {
        [GearSetBonus.SelfDamage] = GearStat.DMGp,
        [GearSetBonus.SelfHP] = GearStat.HPp,
        [GearSetBonus.SelfDefense] = GearStat.DEFp,
        [GearSetBonus.SelfAccuracy] = GearStat.ACC,
        [GearSetBonus.SelfCRTRate] = GearStat.CritRate,
        [GearSetBonus.SelfCRTDamage] = GearStat.CritDMG,
        [GearSetBonus.SelfSpeed] = GearStat.SPD,
        [GearSetBonus.SelfResistance] = GearStat.RES,
    };

    private readonly IUserData user;
    private readonly WorldData world;
    private readonly IRandom random;
    /// <summary>
    /// Unit id to summed bonus per stat, filled on first query and dropped one unit at a time.
    /// </summary>
    private readonly Dictionary<int, Dictionary<GearStat, int>> bonusCache = [];
    /// <summary>
    /// Gear id to wearer; null means it must be rebuilt on the next lookup.
    /// </summary>
    private Dictionary<int, UnitInfo>? wearers;

    public GearTools(IUserData user, WorldData world)
        : this(user, world, new SystemRandom())
    {
    }

    /// <summary>Seeds, random slots and drops come from <paramref name="random"/>.</summary>
    public GearTools(IUserData user, WorldData world, IRandom random)
    {
        this.user = user;
        this.world = world;
        this.random = random;
        // Has to come after the fields are set, because it reads both the profile and the world.
        // Stored pieces come without statistics, so bonuses and prices would be missing if this
        // were skipped.
        RecalculateAllUsersGearStats();
    }

    public WorldData World => world;

    private GearGrades Grades => world.gearGrades ?? throw new InvalidOperationException("The world has no gear grades.");

    private GearEconomy Economy => world.gearEconomy ?? throw new InvalidOperationException("The world has no gear economy.");

    /// <summary>
    /// Reads a quality such as Rare3: a rarity name in exact case followed by one grade digit.
    /// </summary>
    public static bool TryParseQuality(string? quality, out GearRarity rarity, out int grade)
    {
        rarity = default;
        grade = 0;
        if (quality is not { Length: >= 2 } || !char.IsAsciiDigit(quality[^1]))
        {
            return false;
        }

        var name = quality[..^1];
        // Comparing with the declared names keeps out numeric text, which Enum.Parse would accept:
        // "123" splits into "12" and 3, and "12" is no rarity name.
        if (!Enum.GetNames<GearRarity>().Contains(name, StringComparer.Ordinal))
        {
            return false;
        }

        rarity = Enum.Parse<GearRarity>(name);
        // Subtracting the character '0' turns the digit into its number, so Rare3 gives 3.
        grade = quality[^1] - '0';
        return true;
    }

    public UnitInfo? GetUnitWithGear(int gearId)
    {
        // Built once for the whole profile, so later lookups are cheap. DistinctBy keeps the first
        // unit found for an id, since ToDictionary throws on a repeated key.
        wearers ??= user.Units.Values
            .SelectMany(unit => unit.EquippedGear.Values.Select(id => (id, unit)))
            .DistinctBy(entry => entry.id)
            .ToDictionary(entry => entry.id, entry => entry.unit);
        return wearers.GetValueOrDefault(gearId);
    }

    /// <summary>A generated piece; the main and sub stats asked for are not consulted, the seed decides them.</summary>
    public GearInfo CreateGear(string gearSetId, int grade, GearRarity rarity, int slot, GearStat? mainStat, bool preview, IReadOnlyList<GearStat>? subStats)
    {
        // The seed is drawn before the slot; swapping the two would change what a given random
        // sequence produces.
        var gear = new GearInfo { StatRngSeed = random.NextLong(), GearSetId = gearSetId, Grade = grade, Rarity = rarity, Level = 1 };
        // A draw of 0 gives slot 1 and a draw of 5 gives slot 6. The slot must be settled before
        // the statistics are rolled.
        gear.Slot = slot == RANDOM_SLOT ? FIRST_SLOT + random.Next(MAX_SLOTS) : slot;
        GiveId(gear, preview);
        RecalculateGearStats(gear);
        return gear;
    }

    /// <summary>A fixed piece; set, rarity, grade and slot come from the seed within the definition's ranges.</summary>
    public GearInfo CreateGear(StaticGearDefinition definition, bool preview)
    {
        var gear = new GearInfo { StatRngSeed = random.NextLong(), Level = 1, StaticGearId = definition.id };
        GiveId(gear, preview);
        RecalculateGearStats(gear);
        return gear;
    }

    public void EnhanceGear(GearInfo gear)
    {
        // At the top level the piece is left as it is, without an error. Neither the chance nor
        // the cost is looked at here; that is up to the caller.
        if (gear.Level < MAX_LEVEL)
        {
            gear.Level++;
            RecalculateGearStats(gear);
        }
    }

    /// <summary>Enhances until the piece reaches the level.</summary>
    public void AutoLevel(GearInfo gear, int targetLevel)
    {
        // The cap is what ends the loop: EnhanceGear does nothing at MAX_LEVEL, so a target of 25
        // would otherwise spin forever. A target at or below the current level changes nothing.
        while (gear.Level < Math.Min(targetLevel, MAX_LEVEL))
        {
            EnhanceGear(gear);
        }
    }

    /// <summary>
    /// The table is indexed by the level the piece has now, not the one it is going to; at the top
    /// level the table is not read.
    /// </summary>
    public float GetEnhanceChance(int currentLevel) => currentLevel >= MAX_LEVEL ? 0f : Economy.Chance[currentLevel];

    /// <summary>
    /// Grades count from 1 and the rows from 0, while the level is used as it stands: grade 3 at
    /// level 5 reads Costs[2][5].
    /// </summary>
    public int GetEnhanceCost(GearInfo gear) => gear.Level >= MAX_LEVEL ? 0 : Economy.Costs[gear.Grade - 1][gear.Level];

    public int GetUnequipCost(int grade) => Economy.UnequipCosts[grade - 1];

    /// <summary>Each full set of pieces worn counts once: five pieces of a two-piece set make it active twice.</summary>
    public List<GearSetDefinition> GetActiveSets(UnitInfo unit)
    {
        // The preview unit is let through because it need not be in the profile; other units must
        // still be owned.
        if (unit.Id != WorldData.GEAR_PREVIEW_UNIT_ID && !user.Units.ContainsKey(unit.Id))
        {
            throw new KeyNotFoundException($"User doesn't have anymore unit {unit.Id}: {unit.PrototypeId}");
        }

        var active = new List<GearSetDefinition>();
        foreach (var pieces in WornGear(unit).GroupBy(gear => gear.GearSetId))
        {
            var set = world.gearSets[pieces.Key];
            // Integer division drops incomplete sets, so three pieces of a four-piece set add
            // nothing. The check on SetPieces avoids dividing by zero.
            active.AddRange(Enumerable.Repeat(set, set.SetPieces > 0 ? pieces.Count() / set.SetPieces : 0));
        }

        return active;
    }

    /// <summary>Flat stats are absolute, the others whole percent. Cached per unit id until invalidated.</summary>
    public int GetGearBonusValue(GearStat stat, UnitInfo unit)
    {
        // The placeholder for no unit wears nothing, and returning early keeps it out of the
        // cache.
        if (unit.Id == WorldData.NO_UNIT_ID)
        {
            return 0;
        }

        if (!bonusCache.TryGetValue(unit.Id, out var table))
        {
            table = SumGearBonus(unit);
            bonusCache[unit.Id] = table;
        }

        // A stat that no piece or set raises has no entry and reads as 0.
        return table.GetValueOrDefault(stat);
    }

    public float GetGearBonusValueRelative(GearStat stat, UnitInfo unit) => GetGearBonusValue(stat, unit) / 100f;

    public GearInfo? GenerateGearDrop(string missionId, BattleType battleType, Difficulty difficulty)
    {
        IReadOnlyDictionary<string, float> locations;
        IReadOnlyDictionary<string, float> qualities;
        var slot = RANDOM_SLOT;
        if (battleType.IsMainStory())
        {
            var mission = world.storyMissions.TryGetValue(missionId, out var found)
                ? found
                : throw new ArgumentException($"Unknown story mission id '{missionId}'", nameof(missionId));
            var chapterKey = string.Format(CultureInfo.InvariantCulture, WorldData.SM_CHAPTER_TEMPLATE, mission.Chapter);
            locations = world.gearLocationTable.TryGetValue(chapterKey, out var chapter)
                ? chapter
                : throw new KeyNotFoundException($"Mission chapter '{chapterKey}' is not in gear location table");
            qualities = world.gearRarityTable[difficulty.ToString()];
            // Missions 1 to 6 of a chapter drop gear for the slot of the same number, so mission 3
            // gives slot 3; a mission numbered 7 gives a random slot.
            slot = mission.Mission is >= FIRST_SLOT and <= MAX_SLOTS ? mission.Mission : RANDOM_SLOT;
        }
        else
        {
            // Outside the main story the battle type picks the sets and the mission id picks the
            // qualities, and the slot stays random.
            locations = world.gearLocationTable[battleType.ToString()];
            qualities = world.gearRarityTable.TryGetValue(missionId, out var dungeon)
                ? dungeon
                : throw new KeyNotFoundException($"Dungeon mission id '{missionId}' is not in gear rarity table");
        }

        var setId = PickWeighted(locations);
        var quality = PickWeighted(qualities);
        // A missing pick or a quality that does not parse means no drop. GenerateGearPreview is
        // stricter and throws on a quality it cannot parse.
        if (setId is null || !TryParseQuality(quality, out var rarity, out var grade))
        {
            return null;
        }

        return CreateGear(setId, grade, rarity, slot, null, false, null);
    }

    public GearInfo? GenerateGearPreview(string shopType)
    {
        if (!world.gearLocationTable.TryGetValue(shopType, out var locations) || !world.gearRarityTable.TryGetValue(shopType, out var qualities))
        {
            throw new ArgumentException($"Unknown shop '{shopType}'", nameof(shopType));
        }

        var setId = PickWeighted(locations);
        var quality = PickWeighted(qualities);
        if (setId is null || quality is null)
        {
            return null;
        }

        // The piece gets the shared preview id, so previewing does not use up a number from the
        // profile's counter.
        return TryParseQuality(quality, out var rarity, out var grade)
            ? CreateGear(setId, grade, rarity, RANDOM_SLOT, null, true, null)
            : throw new FormatException($"Unable to parse rarity and grade '{quality}'");
    }

    /// <summary>The main stat and the value it will have after the next enhancement.</summary>
    public (GearStat Stat, int Value) GetLevelUpPreview(GearInfo gear)
    {
        var grade = Grades.BaseStats[gear.BaseStatType];
        // The step to level 20 lands on the table's maximum instead of following the growth line.
        // Before that the growth is cut to a whole number: a base of 10 and an increase of 2.5 at
        // level 3 give 10 + 7 = 17.
        var value = gear.Level == MAX_LEVEL - 1
            ? grade.Max[gear.Grade - 1]
            : grade.Base[gear.Grade - 1] + (int)(grade.Increase[gear.Grade - 1] * gear.Level);
        return (gear.BaseStatType, value);
    }

    /// <summary>The row is the shop followed by "Price", the column the rarity name followed by the grade digit.</summary>
    public int GetShopPrice(string shopType, GearInfo gear) =>
        (int)world.gearRarityTable[shopType + "Price"][gear.Rarity.ToString() + gear.Grade.ToString(CultureInfo.InvariantCulture)];

    public void InvalidateCache(int unitId, bool gearWasChanged)
    {
        // Only this unit's table goes, so moving a piece from one unit to another takes a call for
        // each of them. The wearer map covers the whole profile and is dropped in one go.
        bonusCache.Remove(unitId);
        if (gearWasChanged)
        {
            wearers = null;
        }
    }

    public bool TryAssignNewGearId(GearInfo gear)
    {
        // Zero and the preview id both count as having no id yet. A piece with a real id keeps it,
        // because equipped gear is looked up by that id.
        if (gear.Id != 0 && gear.Id != GearInfo.PREVIEW_ID)
        {
            return false;
        }

        // Counting up first means a counter of 0 hands out 1, which keeps 0 free to mean no id.
        // The piece is not added to the profile's gear here.
        user.GearInstanceCounter++;
        gear.Id = user.GearInstanceCounter;
        return true;
    }

    /// <summary>
    /// Regenerates every piece the profile holds: owned gear and the gear offered in shop stock, whose pieces
    /// are stored without their statistics too.
    /// </summary>
    public void RecalculateAllUsersGearStats()
    {
        foreach (var gear in user.Gear.Values)
        {
            RecalculateGearStats(gear);
        }

        foreach (var offer in user.Shops.Values.SelectMany(shop => shop.items))
        {
            if (offer.gear is { } gear)
            {
                RecalculateGearStats(gear);
            }
        }
    }

    /// <summary>The sell value is taken before level-up growth, so enhancing a piece does not change it.</summary>
    public void RecalculateGearStats(GearInfo gear)
    {
        // A new generator each time restarts the sequence, so repeated calls do not drift and the
        // result does not depend on pieces handled earlier.
        var generator = new MersenneTwister(gear.StatRngSeed);
        var roll = new GearRoll(world, Grades, gear, generator);
        if (gear.StaticGearId is null)
        {
            roll.PrepareGenerated();
        }
        else
        {
            roll.PrepareFixed(world.staticGear[gear.StaticGearId]);
        }

        gear.Price = SellValue(gear);
        roll.GrowToLevel();
    }

    private int SellValue(GearInfo gear)
    {
        // Without statistics there is no main stat to price.
        if (gear.Stats.Count == 0)
        {
            return 0;
        }

        var economy = Economy;
        var points = economy.SellBase[gear.Grade - 1] + (economy.BaseStats[gear.BaseStatType] * gear.BaseStatValue);
        // The first entry is the main stat, already counted through BaseStatValue above.
        foreach (var sub in gear.Stats.Skip(1))
        {
            points += economy.SubStats[sub.Stat] * sub.Value;
        }

        // The set modifier is added, not multiplied, and the sum is rounded up: 120.25 points and
        // a modifier of 30 give 151.
        return (int)MathF.Ceiling(economy.SetModifiers[gear.GearSetId] + (float)points);
    }

    private Dictionary<GearStat, int> SumGearBonus(UnitInfo unit)
    {
        var table = new Dictionary<GearStat, int>();
        foreach (var stat in WornGear(unit).SelectMany(gear => gear.Stats))
        {
            table[stat.Stat] = table.GetValueOrDefault(stat.Stat) + stat.Value;
        }

        foreach (var set in GetActiveSets(unit))
        {
            var stat = SetBonusStats[set.SetBonusType];
            // A set that is active twice appears twice in the list, so a 15 percent bonus adds up
            // to 30.
            table[stat] = table.GetValueOrDefault(stat) + ToolsShared.FloatToPercentage((float)set.SetBonusValue);
        }

        return table;
    }

    /// <summary>
    /// Each equipped id must have its piece in the profile's gear.
    /// </summary>
    private IEnumerable<GearInfo> WornGear(UnitInfo unit) => unit.EquippedGear.Values.Select(id => user.Gear[id]);

    private void GiveId(GearInfo gear, bool preview)
    {
        if (preview)
        {
            gear.Id = GearInfo.PREVIEW_ID;
        }
        else
        {
            TryAssignNewGearId(gear);
        }
    }

    /// <summary>
    /// A default entry has a null key, which callers read as nothing picked.
    /// </summary>
    private string? PickWeighted(IReadOnlyDictionary<string, float> weights) =>
        weights.WeightedRandomSelection(entry => entry.Value, random, false, default).Key;
}
