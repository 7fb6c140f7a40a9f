/*
 * Checks the actions that spend or hand out value outside battles: hard currency payments, goal
 * rewards, casino exchanges and inbox claims. Each test prepares balances on a RuleBench and calls
 * the action through a small helper or directly. It then compares the result record with the
 * user's real balances, since the two can differ. Goals must be refreshed before they are
 * triggered, and triggered before they can be claimed.
 */
using PortKelm.Rules.Actions.Goals;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Goals;
using PortKelm.Rules.Data.Inbox;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Shops;
using PortKelm.Rules.Data.World;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Tests.Actions.Rules;

public sealed class PaymentRuleTests
{
    [Fact]
    public void A_refill_adds_a_full_bar_on_top_and_stops_the_energy_timer()
    {
        using var bench = new RuleBench();
        bench.User.Energy = 9;
        bench.User.HC = 25;
        bench.User.Timers.Add(new Timer(TimerType.Energy, TimeSpan.FromMinutes(2), null));

        var result = Pay(bench, PaymentReason.RefillEnergy);

        Assert.True(result.Success);
        // The refill adds 30 to the 9 already there instead of stopping at a full bar, and the
        // price is 20, so 25 hard currency becomes 5.
        Assert.Equal((39, 5), (bench.User.Energy, bench.User.HC));
        // With 39 energy the bar is more than full, so there is nothing left for the timer to
        // restore.
        Assert.Empty(bench.User.Timers);
        Assert.Contains("TrackPaymentHC(energy_recharge,20,30)", bench.Tracker.Calls);
    }

    [Fact]
    public void A_payment_whose_reason_has_passed_is_refused_as_unavailable_and_costs_nothing()
    {
        using var bench = new RuleBench();
        bench.User.Energy = 30;
        bench.User.HC = 100;
        // The shop expires exactly now, and that already counts as closed. The energy bar is full
        // at 30, so neither payment has a reason left, although 100 hard currency would be enough.
        bench.User.Shops[WorldData.BLACK_MARKET_ID] = new ShopData { expirationTimestamp = bench.Now.ToUnixTimeMilliseconds() };
        var before = bench.Snapshot();

        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, Pay(bench, PaymentReason.RefillEnergy).ErrorCode);
        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, Pay(bench, PaymentReason.RefreshBlackMarket).ErrorCode);
        Assert.Equal(before, bench.Snapshot());
    }

    [Fact]
    public void Refreshing_an_open_market_pays_and_throws_its_stock_away()
    {
        using var bench = new RuleBench();
        bench.User.HC = 10;
        // Five minutes remain, so the market is still open and the refresh is allowed for all of
        // the 10 hard currency.
        bench.User.Shops[WorldData.BLACK_MARKET_ID] = new ShopData { expirationTimestamp = bench.Now.AddMinutes(5).ToUnixTimeMilliseconds() };

        Assert.True(Pay(bench, PaymentReason.RefreshBlackMarket).Success);
        Assert.Equal(0, bench.User.HC);
        Assert.Empty(bench.User.Shops);
        // The refresh used up the balance, so the next payment fails on its price.
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, Pay(bench, PaymentReason.BattleRevive).ErrorCode);
    }

    [Fact]
    public void A_goal_is_claimed_once_and_reports_the_last_reward_of_a_kind()
    {
        using var bench = new RuleBench(FixtureGoals.Edit(document =>
        {
            var goal = document["goals"]!["daily_battles"]!;
            goal["reward_1"] = "HC";
            goal["rewParam_1"] = "5";
            goal["reward_2"] = "HC";
            goal["rewParam_2"] = "10";
            goal["reward_3"] = "xp_booster_12h";
            goal["rewParam_3"] = "1";
        }));
        bench.Goals.RefreshGoals();
        // The goal exists after the refresh but has no progress yet, so claiming it is refused
        // until three battles are counted.
        Assert.Equal(ErrorCodeResult.CANNOT_CLAIM_GOAL, Claim(bench, "daily_battles").ErrorCode);
        bench.Goals.TriggerGoal(GoalEventName.play_battle, GoalEventMode.Add, 3);

        var first = Claim(bench, "daily_battles");
        var second = Claim(bench, "daily_battles");

        Assert.True(first.Success);
        // Both hard currency rewards reach the user, 5 + 10 = 15, but the record has one field per
        // kind and shows only the last, 10. Code that needs the total must read the balance.
        Assert.Equal((15, 10, "xp_booster_12h"), (bench.User.HC, first.Hc, first.RewardItemId));
        Assert.Equal(ErrorCodeResult.CANNOT_CLAIM_GOAL, second.ErrorCode);
        Assert.Equal(15, bench.User.HC);
        Assert.Contains("TrackGoalClaimed(Daily,daily_battles)", bench.Tracker.Calls);
    }

    [Fact]
    public void A_unit_goal_reward_joins_the_roster()
    {
        using var bench = new RuleBench();
        bench.Goals.RefreshGoals();
        bench.Goals.TriggerGoal(GoalEventName.beat_mission, "pve0103");

        var result = Claim(bench, "ach_first_boss");

        Assert.Equal(("medic", 1), (result.RewardItemId, result.RewardItemAmount));
        // The record names the unit like an item with amount 1, while the unit itself is stored in
        // Units.
        Assert.Equal("medic", Assert.Single(bench.User.Units.Values).PrototypeId);
    }

    [Fact]
    public void The_casino_trades_materials_at_its_rate_and_refuses_what_cannot_be_given_up()
    {
        using var bench = new RuleBench();
        var low = bench.World.items["awaken_red_1"];
        var mid = bench.World.items["awaken_red_2"];
        var high = bench.World.items["awaken_red_3"];
        bench.User.Items[low.ItemId] = 20;
        bench.User.SC = 1000;

        // An amount of 0 is accepted and trades nothing, as the final count of exactly 2 shows.
        Assert.True(Exchange(bench, low, mid, 0).Success);
        // The user owns no high material either, yet the code is CANNOT_EXCHANGE, so the pair is
        // judged before the balance.
        Assert.Equal(ErrorCodeResult.CANNOT_EXCHANGE, Exchange(bench, high, mid, 1).ErrorCode);
        // The final balances give a rate of 10 low materials and 500 soft currency for each piece,
        // so 3 would need 30 and 1500, while 2 uses up exactly 20 and 1000.
        Assert.Equal(ErrorCodeResult.NOT_ENOUGH_CURRENCY, Exchange(bench, low, mid, 3).ErrorCode);
        Assert.True(Exchange(bench, low, mid, 2).Success);

        Assert.Equal((0, 2, 0), (bench.User.SC, bench.User.Items[mid.ItemId], bench.User.Items.GetValueOrDefault(low.ItemId)));
    }

    [Fact]
    public void An_inbox_entry_is_claimed_once_and_an_expired_one_is_dropped()
    {
        using var bench = new RuleBench();
        bench.User.Inbox.DepositItem(new InboxItem("rank_consumable_1", 3, "A gift", TimeSpan.FromDays(1)));
        bench.User.Inbox.DepositItem(new InboxItem("rank_consumable_2", 1, "A gift", TimeSpan.FromMinutes(1)));
        // After an hour the one-day gift is still valid, and the one-minute gift has run out.
        bench.At(RuleBench.Start.AddHours(1));

        var claimed = UserActionLogic.ClaimInboxItem(bench.User, bench.World, 0);
        var again = UserActionLogic.ClaimInboxItem(bench.User, bench.World, 0);
        var expired = UserActionLogic.ClaimInboxItem(bench.User, bench.World, 1);

        Assert.Equal(("rank_consumable_1", 3), (claimed.RewardItemId, claimed.RewardItemAmount));
        Assert.Equal(3, bench.User.Items["rank_consumable_1"]);
        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, again.ErrorCode);
        Assert.Equal(ErrorCodeResult.ITEM_NOT_AVAILABLE, expired.ErrorCode);
        // The expired entry was never paid out, yet it is gone from the inbox just like the
        // claimed one.
        Assert.Empty(bench.User.Inbox.Items);
    }

    private static PaymentResult Pay(RuleBench bench, PaymentReason reason) =>
        UserActionLogic.PayAction(bench.User, bench.World, bench.Goals, bench.Tracker, reason);

    private static RewardResult Claim(RuleBench bench, string goalId) =>
        UserActionLogic.ClaimGoalReward(bench.User, bench.World, bench.Goals, bench.Gear, bench.Tracker, goalId);

    private static ExchangeCasinoMaterialResult Exchange(RuleBench bench, ItemDefinition given, ItemDefinition wanted, int amount) =>
        UserActionLogic.ExchangeItems(bench.User, bench.World, bench.Goals, given, wanted, amount);
}
