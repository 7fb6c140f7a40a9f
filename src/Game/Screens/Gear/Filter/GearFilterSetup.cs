using Newtonsoft.Json;
using PortKelm.Core.Preferences;
using PortKelm.Core.Services;
using PortKelm.Rules.Data.Gear;

namespace PortKelm.Game.Screens.Gear.Filter;

/// <summary>
/// Which unequipped gear pieces the gear lists show: slots, a grade and a rarity with their comparisons, a
/// main stat and up to three sub stats asked for or excluded. Kept as one JSON preference.
/// </summary>
public sealed class GearFilterSetup
{
    public const string PrefsKey = "GearFilterSetup";
    public const int SlotCount = 6;
    public const int SubStatCount = 3;

    private static readonly JsonSerializerSettings Settings = new()
    {
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        MissingMemberHandling = MissingMemberHandling.Ignore,
    };

    /// <summary>Entry i stands for gear slot i + 1.</summary>
    public bool[] Slots = [true, true, true, true, true, true];

    public int Stars;

    public Comparison StarsOp;

    /// <summary>0 for none, else the rarity's value plus 1.</summary>
    public GearRarity Rarity;

    public Comparison RarityOp;

    public GearStat? MainStat;

    public List<GearStat?> SubStats = [null, null, null];

    /// <summary>Entry i belongs to sub stat i: true forbids the stat instead of asking for it.</summary>
    public List<bool> SubStatExcludes = [false, false, false];

    /// <summary>How a piece's grade or rarity is held against the chosen value.</summary>
    public enum Comparison
    {
        None = 0,
        LessThan = 1,
        MoreThan = 2,
        EqualTo = 3,
    }

    public bool Passes(GearInfo gear) =>
        Slots[gear.Slot - 1]
        && Compare(gear.Grade, StarsOp, Stars)
        && Compare((int)gear.Rarity, RarityOp, (int)Rarity - 1)
        && (MainStat is not { } main || gear.BaseStatType == main)
        && SubStatsPass(gear);

    public bool FilterActive() =>
        StarsOp != Comparison.None
        || RarityOp != Comparison.None
        || MainStat is not null
        || SubStats.Any(s => s is not null)
        || SubStatExcludes.Any(e => e)
        || Slots.Any(s => !s);

    public void SaveToPrefs() => ServiceLocator.GetService<IPrefs>().Save(PrefsKey, ToJson());

    /// <summary>The stored filter, or the default one when nothing readable and whole is stored.</summary>
    public static GearFilterSetup LoadFromPrefs() => FromJson(ServiceLocator.GetService<IPrefs>().GetString(PrefsKey));

    public string ToJson() => JsonConvert.SerializeObject(this, Formatting.None);

    public static GearFilterSetup FromJson(string? json)
    {
        if (string.IsNullOrWhiteSpace(json))
        {
            return new GearFilterSetup();
        }

        try
        {
            var setup = JsonConvert.DeserializeObject<GearFilterSetup>(json, Settings);
            return setup is not null && setup.IsWhole() ? setup : new GearFilterSetup();
        }
        catch (JsonException)
        {
            return new GearFilterSetup();
        }
    }

    public GearFilterSetup Copy() => FromJson(ToJson());

    private bool IsWhole() =>
        Slots is { Length: SlotCount }
        && SubStats is { Count: SubStatCount }
        && SubStatExcludes is { Count: SubStatCount }
        && Enum.IsDefined(StarsOp) && Enum.IsDefined(RarityOp)
        && (MainStat is not { } main || Enum.IsDefined(main))
        && SubStats.All(s => s is not { } stat || Enum.IsDefined(stat));

    private static bool Compare(int value, Comparison op, int against) => op switch
    {
        Comparison.EqualTo => value == against,
        Comparison.MoreThan => value > against,
        Comparison.LessThan => value < against,
        _ => true,
    };

    private bool SubStatsPass(GearInfo gear)
    {
        for (var i = 0; i < SubStats.Count; i++)
        {
            if (SubStats[i] is not { } wanted)
            {
                continue;
            }

            var carried = gear.Stats.Skip(1).Any(s => s.Stat == wanted);
            var excluded = i < SubStatExcludes.Count && SubStatExcludes[i];
            if (carried == excluded)
            {
                return false;
            }
        }

        return true;
    }
}
