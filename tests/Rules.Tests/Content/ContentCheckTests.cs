/*
 * Proves that the content check notices broken content, by breaking one thing at a time. Each case
 * pairs an edit of the world with the start of the fault it must cause. The theory runs once per
 * case name: it looks the case up, applies the edit to the built document, runs the check and
 * searches the faults for that start.
 */
using Newtonsoft.Json.Linq;

namespace PortKelm.Rules.Tests.Content;

/// <summary>The content check names the entry and field of faults that loading lets through and play trips over.</summary>
public class ContentCheckTests
{
    /// <summary>
    /// The name is both the key and what the test report shows. The expected text may stop anywhere
    /// after the place, and where it goes on into the problem it also pins which rule spoke.
    /// Removing maxStack, for instance, makes it read as 0, which faults both the stun and the
    /// slow.
    /// </summary>
    private static readonly Dictionary<string, (Action<JObject> Edit, string Fault)> Cases = new()
    {
        ["unit left out of the game"] = (w => w["units"]!["zrv_01"]!["availableInGame"] = false, "units.zrv_01.availableInGame"),
        ["first ability with a cooldown"] = (w => w["abilities"]!["zrv_01_a1"]!["cd"] = 2, "units.zrv_01.ability1"),
        ["stun that stacks"] = (w => ((JObject)w["statusEffects"]!["stun"]!).Remove("maxStack"), "statusEffects.stun.maxStack"),
        ["slow that stacks without limit"] = (w => ((JObject)w["statusEffects"]!["spd_down"]!).Remove("maxStack"), "statusEffects.spd_down.maxStack"),
        ["set-up without a chance"] = (w => ((JObject)w["abilities"]!["zrv_02_a1"]!["actions"]![0]!).Remove("chance"), "abilities.zrv_02_a1.actions[0].chance"),
        ["two spawns of one kind"] = (w => w["storyMissions"]!["pve0101"]!["Difficulties"]![0]!["Units"]![1]!["unit"] = "nar_02",
            "storyMissions.pve0101.Difficulties[0].Units: two Normal spawns"),
        ["boss not last in mission 10"] = (w => ((JArray)w["dungeons"]!["GearHunt"]!["Missions"]![9]!["Waves"]!.Last!).Last!.Remove(), "dungeons.GearHunt.Missions[9] (gh10).Waves"),
        ["currency as a first-win reward"] = (w => w["storyMissions"]!["pve0102"]!["Difficulties"]![1]!["FirstTimeReward"] = "HC", "storyMissions.pve0102.Difficulties[1].FirstTimeReward"),
        ["missing global"] = (w => ((JObject)w["globals"]!).Remove("MarketRefreshTimeS"), "globals.MarketRefreshTimeS"),
        ["unknown look"] = (w => w["units"]!["bik_02"]!["visualID"] = "bik_99", "units.bik_02.visualID: the picture Sprites/Units/bik_99.svg"),
        ["log-in goal over days"] = (w => w["goals"]!["daily_login"]!["reqParam_1"] = "3", "goals.daily_login.reqParam_1"),
        ["unpriced black-market item"] = (w => ((JObject)w["itemPricing"]!).Remove("multi_play_token"), "itemPricing.multi_play_token.BlackMarket"),
        ["two abilities of a unit with one icon"] = (w => w["abilities"]!["zrv_01_a2"]!["visualID"] = w["abilities"]!["zrv_01_a1"]!["visualID"]!.DeepClone(),
            "units.zrv_01.ability2: wears the icon 'spray' of units.zrv_01.ability1"),
        ["an awakening that brings an icon the unit has"] = (w => w["abilities"]!["zrv_03_w3"]!["visualID"] = w["abilities"]!["zrv_03_a2"]!["visualID"]!.DeepClone(),
            "awakening.zrv_03.steps[2].to: wears the icon"),
        ["a missing ability text"] = (w => w["abilities"]!["zrv_03_a9"] = new JObject { ["abilityId"] = "zrv_03_a9", ["visualID"] = "shot", ["dmg"] = true, ["actions"] = new JArray() },
            "abilities.zrv_03_a9: the text STR_ABILITY_ZRV_03_A9_NAME is missing"),
    };

    /// <summary>
    /// Hands over only the names, because xUnit can serialise a string but not a delegate; that
    /// lets it list and run the cases one by one.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void A_fault_is_named_by_its_entry_and_field(string name)
    {
        var (edit, fault) = Cases[name];
        var world = BuiltContent.Document();
        // Changes the document in place, so each case needs a document of its own.
        edit(world);

        var faults = ContentCheck.Run(world, BuiltContent.Texts, BuiltContent.Assets);

        // Looks for one matching fault among any number, since a single edit may break several
        // rules at once.
        Assert.Contains(faults, f => f.StartsWith(fault, StringComparison.Ordinal));
    }
}
