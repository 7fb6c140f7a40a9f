/*
 * Checks how MissionDrops turns a district's raw data into the loot shown for it, using a small
 * hand-written world in place of the game's own. The primary row comes from the district's drop
 * info, the secondary row from the weight and gear tables of its missions. The secondary row
 * depends on the primary one, so each test fills them in that order.
 */
using PortKelm.Game.Map.Missions.List;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class MissionDropsTests
{
    // One district of two missions on one weight table, which reaches a contract through a drop, an experience
    // pack by its id, a gangster, and entries that can never drop.
    private const string District = """
        {
          "items": {
            "contract": { "ItemId": "contract", "Name": "STR_CONTRACT", "Type": "SummonToken" },
            "xp_consumable_small": { "ItemId": "xp_consumable_small", "Name": "STR_XP", "Type": "XpConsumable" }
          },
          "drops": { "drop_contract": { "Item": "contract", "Amount": 1 } },
          "weightTable": {
            "docks": [
              { "ItemId": "drop_contract", "Chance": 0.5 },
              { "ItemId": "xp_consumable", "Chance": 0.2 },
              { "ItemId": "rank_consumable", "Chance": 0 },
              { "ItemId": "nobody", "Chance": 0.3 }
            ]
          },
          "gearLocationTable": { "SM_Chapter_1": { "hothead": 1, "ironside": 0 } },
          "storyDropInfo": { "1": { "Normal": [
            { "DropType": "Item", "DropID": "contract" },
            { "DropType": "Currency", "DropID": "SC" },
            { "DropType": "Currency", "DropID": "Glitter" }
          ] } },
          "storyMissions": {
            "m1": { "MissionId": "m1", "Chapter": 1, "Mission": 1, "Type": "Story", "Difficulties": [ { "WeightTable": "docks" } ] },
            "m2": { "MissionId": "m2", "Chapter": 1, "Mission": 2, "Type": "Story", "Difficulties": [ { "WeightTable": "docks" } ] }
          }
        }
        """;

    /// <summary>
    /// The primary row has to be filled first, because the secondary one leaves out what is already
    /// there. The world is returned too, so that a test can compare against its own item objects.
    /// </summary>
    private static (MissionDrops Drops, WorldData World) Filled()
    {
        var world = WorldJson.Read(District);
        var drops = new MissionDrops(world);
        drops.FillPrimaryForStory(1, Difficulty.Normal);
        drops.FillSecondary(world.storyMissions.Values, Difficulty.Normal, []);
        return (drops, world);
    }

    [Fact]
    public void The_primary_row_shows_what_the_district_names_and_reads_no_currency_it_does_not_know()
    {
        var (drops, world) = Filled();

        // Of the two currencies named, SC is read and Glitter is dropped without an error.
        Assert.Equal([CurrencyType.SC], drops.PrimaryCurrencies);
        Assert.Equal([world.items["contract"]], drops.PrimaryItems);
    }

    [Fact]
    public void The_secondary_row_leaves_out_the_primary_drops_and_anything_that_cannot_drop()
    {
        var (drops, _) = Filled();

        // The contract has a chance of 0.5 but is already primary, rank_consumable has a chance of
        // 0, and nobody matches no item or drop. That leaves the pack at 0.2, once, although both
        // missions use the same table. In the same way hothead stays at 1 and ironside goes at 0.
        var item = Assert.Single(drops.SecondaryItems);
        Assert.Equal(("xp_consumable", "xp_upgrade_pack"), (item.ItemId, item.Icon));
        Assert.Equal(["hothead"], drops.SecondaryGearSets);
        Assert.Equal([CurrencyType.HC], drops.SecondaryCurrencies);
        Assert.Empty(drops.SecondaryUnits);
    }

    [Fact]
    public void A_converted_pack_shows_even_when_the_primary_row_names_the_same_id()
    {
        // Two swaps make the ids collide: the primary row now names xp_consumable_small, and so
        // does the weight table. The contract is no longer primary and so returns to the secondary
        // row.
        var world = WorldJson.Read(District.Replace("\"DropID\": \"contract\"", "\"DropID\": \"xp_consumable_small\"", StringComparison.Ordinal).Replace("\"xp_consumable\", \"Chance\"", "\"xp_consumable_small\", \"Chance\"", StringComparison.Ordinal));
        var drops = new MissionDrops(world);
        drops.FillPrimaryForStory(1, Difficulty.Normal);
        drops.FillSecondary(world.storyMissions.Values, Difficulty.Normal, []);

        Assert.Equal(["contract", "xp_consumable_small"], drops.SecondaryItems.Select(i => i.ItemId));
        // The pack shown is a converted object and not the world's own item, which is why the
        // primary row's equal id does not push it out.
        Assert.NotSame(world.items["xp_consumable_small"], drops.SecondaryItems[1]);
    }
}
