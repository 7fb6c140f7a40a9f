/*
 * Runs the whole content check and holds what its parts share: the world, the text table, the
 * asset paths and the growing list of faults. Run builds a new instance, calls the checks one
 * after another and returns the list. The checks read the JSON through Section, Entries, Text and
 * Number, which turn missing data into empty or fallback values, so a gap becomes a fault or a
 * skipped entry rather than a null error. The checks that stand here cover required and forbidden
 * sections and the match between map keys and record ids.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

/// <summary>
/// The one check of the game's content: the rules a world must keep that loading does not enforce and that would
/// otherwise fail only in play, that every text key and asset path the world implies exists, and that every map
/// key equals its record's own id. Each fault names the entry and field at fault ("units.zrv_01.ability1: ...").
/// </summary>
public sealed partial class ContentCheck
{
    private readonly JObject world;
    private readonly IReadOnlyDictionary<string, string> texts;
    private readonly IReadOnlySet<string> assets;
    private readonly List<string> faults = [];

    private ContentCheck(JObject world, JObject textTable, IReadOnlySet<string> assets)
    {
        this.world = world;
        this.assets = assets;
        texts = ReadTexts(textTable);
    }

    /// <summary>Every fault of the content, in the order of the sections checked; empty when all is well.</summary>
    public static IReadOnlyList<string> Run(JObject world, JObject texts, IReadOnlySet<string> assets)
    {
        // A new instance for each run keeps the faults of one world out of the next. A new check
        // has to be called in this list, or its rules are not applied.
        var check = new ContentCheck(world, texts, assets);
        check.CheckSections();
        check.CheckIds();
        check.CheckStats();
        check.CheckGlobals();
        check.CheckPresets();
        check.CheckStatuses();
        check.CheckActions();
        check.CheckUnits();
        check.CheckAbilities();
        check.CheckAwakening();
        check.CheckFusion();
        check.CheckStory();
        check.CheckDungeons();
        check.CheckItems();
        check.CheckSummons();
        check.CheckDrops();
        check.CheckBlackMarket();
        check.CheckCashShop();
        check.CheckGear();
        check.CheckStart();
        check.CheckUnlocks();
        check.CheckGoals();
        check.CheckCoverage();
        check.CheckTexts();
        check.CheckAssets();
        return check.faults;
    }

    /// <summary>
    /// Section gives an empty object for an absent section, and a loop over that finds nothing to
    /// report, so the absence itself has to be tested by name.
    /// </summary>
    private static readonly string[] NeededSections =
        ["stats", "traits", "visualPresets", "summonEconomy", "gearGrades", "gearEconomy", "awakeEconomy", "unlocks", "storyDropInfo"];

    private static readonly string[] BuiltInStatuses =
    [
        "__bodyguarding_effect__", "__guardedby_effect__", "__seduced_effect__", "__seducing_effect__",
        "__nottoday_invincible_effect__", "__kamikaze_grenade__", "__speed_on_health_loss__",
    ];

    /// <summary>
    /// Puts the place first, then a colon and the problem. The tests match faults by the start of
    /// this text, so changing its form breaks them.
    /// </summary>
    private void Fault(string where, string problem) => faults.Add($"{where}: {problem}");

    /// <summary>
    /// A missing section, or one that is not an object, gives a new empty object. Callers can index
    /// and loop without a null test.
    /// </summary>
    private JObject Section(string key) => world[key] as JObject ?? [];

    /// <summary>
    /// Properties whose value is not an object are left out, so each entry can be read by field.
    /// </summary>
    private IEnumerable<(string Id, JObject Entry)> Entries(string section) =>
        Section(section).Properties().Where(p => p.Value is JObject).Select(p => (p.Name, (JObject)p.Value));

    /// <summary>
    /// Gives empty text for a missing token, a missing field or a JSON null; a number comes back as
    /// its text.
    /// </summary>
    private static string Text(JToken? token, string key) => (string?)token?[key] ?? "";

    /// <summary>
    /// Only JSON numbers count: "3" in quotes gives the fallback. Left at NaN, the fallback lets a
    /// caller tell a missing number from a real 0.
    /// </summary>
    private static double Number(JToken? token, string key, double fallback = double.NaN) =>
        token?[key] is JValue { Type: JTokenType.Integer or JTokenType.Float } value ? (double)value : fallback;

    private bool IsUnit(string id) => Section("units")[id] is not null;

    private bool IsItem(string id) => Section("items")[id] is not null;

    private void CheckSections()
    {
        foreach (var section in NeededSections.Where(s => world[s] is not JObject))
        {
            Fault(section, "the section is missing; the game needs it although loading does not");
        }

        foreach (var section in new[] { "chapters", "defaultGameEvents" }.Where(s => world[s] is not null))
        {
            Fault(section, "is filled by the game itself and must not be written");
        }

        foreach (var id in BuiltInStatuses.Where(id => Section("statusEffects")[id] is not null))
        {
            Fault($"statusEffects.{id}", "is built into the game and must not be written");
        }
    }

    /// <summary>Every map key equals the id its record carries.</summary>
    private void CheckIds()
    {
        var idFields = new (string Section, string Field)[]
        {
            ("units", "unitID"), ("abilities", "abilityId"), ("statusEffects", "statusEffectId"), ("storyMissions", "MissionId"),
            ("dungeons", "Name"), ("summons", "tokenId"), ("items", "itemId"), ("goals", "goal_ID"), ("gearSets", "SetId"),
            ("staticGear", "id"), ("cashShop", "productID"), ("unlocks", "ID"), ("fusionRecipes", "unitID"),
            ("awakening", "unitID"), ("leaderSkills", "skillId"), ("gearProfiles", "profile"),
        };
        // A record without its id field reads as empty text and is a fault. A section absent from
        // the world has no entries and raises nothing here.
        foreach (var (section, field) in idFields)
        {
            foreach (var (id, entry) in Entries(section).Where(e => Text(e.Entry, field) != e.Id))
            {
                Fault($"{section}.{id}.{field}", $"is '{Text(entry, field)}', not the key it is stored under");
            }
        }
    }

    private static IReadOnlyDictionary<string, string> ReadTexts(JObject table)
    {
        var result = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var property in (table["Translations"] as JObject ?? []).Properties())
        {
            // Takes the first element of the key's list. A value without children, such as an
            // empty list or a bare string, gives empty text, but the key is still recorded.
            result[property.Name] = (string?)property.Value.FirstOrDefault() ?? "";
        }

        return result;
    }

    /// <summary>
    /// Writes a decimal point whatever the machine's culture, so fault texts do not vary.
    /// </summary>
    private static string Invariant(double value) => value.ToString(CultureInfo.InvariantCulture);
}
