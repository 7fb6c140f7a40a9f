/*
 * Checks the smaller records kept with a profile: inbox items, shop stock, automatic selling
 * options and battle records. Each test builds its record in memory and passes Now, or a moment
 * derived from it, to the expiry checks, so results do not depend on the machine's clock. The
 * boundaries differ between types and are tested to the millisecond. The last test serializes
 * battle records without special settings.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Inbox;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Data.Profile;

public sealed class ProfileRecordsTests
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 15, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Ids start at 0 and Counter holds the next one, so two deposits give ids 0 and 1 and a
    /// counter of 2. A null from WithdrawItem has two meanings: the id is unknown, as with 7, or
    /// the item had expired, in which case it is removed as well.
    /// </summary>
    [Fact]
    public void Deposited_items_are_numbered_in_turn_and_an_expired_one_is_removed_without_being_handed_over()
    {
        var inbox = new InboxCollection();
        inbox.DepositItem(new InboxItem("hiring_token_1_3", 1, "A gift", Now.AddDays(1).ToUnixTimeMilliseconds()));
        inbox.DepositItem(new InboxItem("rank_consumable_1", 2, "A gift", Now.AddDays(-1).ToUnixTimeMilliseconds()));

        Assert.Equal([0, 1], inbox.Items.Keys);
        Assert.Equal(2, inbox.Counter);
        Assert.Null(inbox.WithdrawItem(Now, 1));
        Assert.False(inbox.Items.ContainsKey(1));
        Assert.Null(inbox.WithdrawItem(Now, 7));
        Assert.Equal("hiring_token_1_3", inbox.WithdrawItem(Now, 0)!.itemId);
        Assert.Empty(inbox.Items);
    }

    /// <summary>
    /// Daily rewards and items held because of a full inventory wait 7 days; shop items and gifts
    /// wait 100.
    /// </summary>
    [Theory]
    [InlineData("daily", "Reward from daily mission", 7)]
    [InlineData("shop", "Item from shop", 100)]
    [InlineData("gift", "A gift", 100)]
    [InlineData("full", "Your inventory is full", 7)]
    public void Held_rewards_say_where_they_came_from_and_wait_for_their_term(string kind, string message, int days)
    {
        using var context = EngineContext.Create();
        // The factory methods take no time argument and read the context clock, so it has to be
        // set before they run.
        context.Clock.SetUtcNow(Now.UtcDateTime);

        var item = kind switch
        {
            "daily" => InboxItem.DailyReward("hiring_token_1_3", 2),
            "shop" => InboxItem.ShopItem("hiring_token_1_3", 2),
            "gift" => InboxItem.GiftItem("hiring_token_1_3", 2),
            _ => InboxItem.FullInventory("hiring_token_1_3", 2),
        };

        Assert.Equal(message, item.message);
        Assert.Equal(Now.AddDays(days).ToUnixTimeMilliseconds(), item.EndTimestamp);
        Assert.Equal(TimerType.InboxItem, item.timer.Type);
        // An inbox item can still be taken at its exact end instant and expires one millisecond
        // later.
        Assert.False(item.IsExpired(Now.AddDays(days)));
        Assert.True(item.IsExpired(Now.AddDays(days).AddMilliseconds(1)));
    }

    /// <summary>
    /// Three deposits give one case each: valid, unknown to the world although not yet expired, and
    /// known but a minute too old. Only the first stays, and it keeps its id 0.
    /// </summary>
    [Fact]
    public void The_timer_refresh_drops_expired_items_and_items_the_world_does_not_know()
    {
        var world = FixtureWorld.Load();
        var inbox = new InboxCollection();
        var end = Now.AddDays(3).ToUnixTimeMilliseconds();
        inbox.DepositItem(new InboxItem("hiring_token_1_3", 1, "kept", end));
        inbox.DepositItem(new InboxItem("retired_item", 1, "unknown", end));
        inbox.DepositItem(new InboxItem("rank_consumable_1", 1, "old", Now.AddMinutes(-1).ToUnixTimeMilliseconds()));

        inbox.RemoveExpiredOrInvalid(world, Now);

        Assert.Equal(["kept"], inbox.Items.Values.Select(item => item.message));
        // TimeLeft is in milliseconds, so three days are 259,200,000.
        Assert.Equal(TimeSpan.FromDays(3).TotalMilliseconds, inbox.Items[0].TimeLeft(Now));
    }

    /// <summary>
    /// Stock is already expired at the end instant, whereas an inbox item is still valid at its
    /// own. Sharing one comparison between the two would break one of these tests.
    /// </summary>
    [Fact]
    public void Shop_stock_runs_out_at_its_expiration_instant()
    {
        var stock = new ShopData { expirationTimestamp = Now.ToUnixTimeMilliseconds() };

        Assert.False(stock.IsExpired(Now.AddMilliseconds(-1)));
        Assert.True(stock.IsExpired(Now));
    }

    /// <summary>
    /// Each refusal changes a single factor against the accepted piece: no piece, grade 3, rarity
    /// Rare, then the mode switched off. The first check passes without setting RunInMultiPlayMode,
    /// so new options start with it on, while NoMultiPlay has it off.
    /// </summary>
    [Fact]
    public void Automatic_selling_needs_a_piece_the_repeat_mode_and_both_its_grade_and_rarity_listed()
    {
        var piece = new GearInfo { Grade = 2, Rarity = GearRarity.Common };
        var options = new MultiPlayOptions { AutomaticallySellGearGrades = { 1, 2 }, AutomaticallySellGearRarities = { GearRarity.Common } };

        Assert.True(options.CanAutomaticalySell(piece));
        Assert.False(options.CanAutomaticalySell(null));
        Assert.False(options.CanAutomaticalySell(new GearInfo { Grade = 3, Rarity = GearRarity.Common }));
        Assert.False(options.CanAutomaticalySell(new GearInfo { Grade = 2, Rarity = GearRarity.Rare }));
        options.RunInMultiPlayMode = false;
        Assert.False(options.CanAutomaticalySell(piece));
        Assert.False(MultiPlayOptions.NoMultiPlay.RunInMultiPlayMode);
    }

    /// <summary>
    /// The flag is written only when true, and a missing flag reads back as false, so finished
    /// records stay shorter without losing information.
    /// </summary>
    [Fact]
    public void An_unfinished_battle_record_says_so_in_its_json_and_a_finished_one_does_not()
    {
        var setup = new BattleSetup(Now);
        var unfinished = new BattleRecord(setup, isUnfinishedBattle: true);
        var finished = new BattleRecord(setup, isUnfinishedBattle: false) { victory = true };
        finished.kills.Add(new BattleRecord.Kill(2001, "brute", 12, EnemyType.Boss));
        finished.teamCasualties.Add(7);

        // Uses plain JsonConvert without the profile's settings, so the omitted flag must come
        // from the record type itself.
        var unfinishedJson = JObject.Parse(JsonConvert.SerializeObject(unfinished));
        var finishedJson = JsonConvert.SerializeObject(finished);
        var read = JsonConvert.DeserializeObject<BattleRecord>(finishedJson)!;

        Assert.True((bool)unfinishedJson["isUnfinishedBattle"]!);
        Assert.Equal(Now.ToUnixTimeMilliseconds(), (long)unfinishedJson["startTimestamp"]!);
        Assert.False(unfinished.victory);
        Assert.DoesNotContain("isUnfinishedBattle", finishedJson, StringComparison.Ordinal);
        Assert.False(read.isUnfinishedBattle);
        // The kills read back are new objects, so this comparison holds only while Kill compares
        // by value.
        Assert.Equal(finished.kills, read.kills);
        Assert.Equal([7], read.teamCasualties);
        // The enemy type is stored as a number, with Boss as 1, so changing the enum's numbering
        // would alter the meaning of stored records.
        Assert.Equal(1, (int)JObject.Parse(finishedJson)["kills"]![0]!["enemyType"]!);
    }
}
