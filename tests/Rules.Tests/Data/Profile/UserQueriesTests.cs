/*
 * Pins the answers a User gives about its own state: running boosters and dungeon keys, the order
 * and price of rotating dungeons, and whether energy, tokens, currency or won missions suffice.
 * xUnit builds a new instance for each test, so the user and engine context in the fields start
 * fresh, and Dispose ends the context afterwards. Tests change that user directly, through its
 * dictionaries and VolatileData, and then ask the query. Rotate and Rotation build the dungeon
 * schedule that the pricing tests read back.
 */
using PortKelm.Engine.Context;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Fixtures;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Rules.Tests.Data.Profile;

public sealed class UserQueriesTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 3, 1, 15, 0, 0, TimeSpan.Zero);

    private readonly EngineContext context = EngineContext.Create();
    private readonly User user = new(Now);

    public void Dispose() => context.Dispose();

    /// <summary>
    /// The end of a timer is inclusive. The booster ends at the current time and still counts,
    /// while the red key ended one millisecond earlier and does not; blue has no timer at all.
    /// </summary>
    [Fact]
    public void A_timer_ending_exactly_now_still_runs()
    {
        user.VolatileData.SetCurrentTime(Now);
        user.TimedItems[WorldData.XP_BOOSTER_GENERIC_ID] = new Timer(TimerType.TimedItem, Now.ToUnixTimeMilliseconds(), WorldData.XP_BOOSTER_GENERIC_ID);
        user.TimedItems[nameof(BattleType.AwakeningRed)] = new Timer(TimerType.TimedItem, Now.ToUnixTimeMilliseconds() - 1, null);

        Assert.True(user.IsXpBoosterActive());
        Assert.False(user.HasDungeonUnlockKey(BattleType.AwakeningRed));
        Assert.False(user.HasDungeonUnlockKey(BattleType.AwakeningBlue));
        // This query judges by the time it is given, not by the current time set above. One
        // millisecond before Now is exactly when the red key ends, so it is found; at Now it has
        // run out and the out value is null.
        Assert.True(user.TryGetDungeonUnlockKeyTimer(Now.AddMilliseconds(-1), BattleType.AwakeningRed, out var key));
        Assert.NotNull(key);
        Assert.False(user.TryGetDungeonUnlockKeyTimer(Now, BattleType.AwakeningRed, out key));
        Assert.Null(key);
    }

    [Fact]
    public void Between_user_actions_a_booster_is_judged_by_the_device_clock()
    {
        user.TimedItems[WorldData.XP_BOOSTER_GENERIC_ID] = new Timer(TimerType.TimedItem, Now.ToUnixTimeMilliseconds(), WorldData.XP_BOOSTER_GENERIC_ID);

        // SetCurrentTime was not called on VolatileData here, so the query falls back to the clock
        // of the engine context, which it reaches without being handed the context.
        context.Clock.SetUtcNow(Now.UtcDateTime);
        Assert.True(user.IsXpBoosterActive());
        context.Clock.SetUtcNow(Now.AddSeconds(1).UtcDateTime);
        Assert.False(user.IsXpBoosterActive());
    }

    /// <summary>
    /// A discounted price loses its fraction: 150 less a quarter is 112.5 and costs 112.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 150, 112)]
    [InlineData(0.3f, 150, 105)]
    [InlineData(0.25f, 20, 15)]
    public void The_key_of_the_dungeon_after_the_current_one_is_discounted(float discount, int price, int discounted)
    {
        var world = FixtureWorld.LoadWith(document =>
        {
            document["globals"]!["DungeonUnlockKeyPriceHC"] = price;
            document["globals"]!["DungeonUnlockOverlapDiscount"] = discount;
        });
        Rotate(BattleType.AwakeningRed, BattleType.AwakeningBlue, BattleType.AwakeningYellow);

        Assert.Equal(BattleType.AwakeningBlue, user.SelectNextDungeonType(BattleType.AwakeningRed));
        Assert.Equal(BattleType.AwakeningBlue, user.SelectNextDungeonType(user.GetCurrentDungeonRotations().First()));
        Assert.Equal(discounted, user.DungeonUnlockPrice(world, BattleType.AwakeningBlue));
        Assert.Equal(price, user.DungeonUnlockPrice(world, BattleType.AwakeningYellow));
        // Blue follows red, yet naming red in the third argument takes the discount away from
        // blue, so that argument is not read as the current dungeon.
        Assert.Equal(price, user.DungeonUnlockPrice(world, BattleType.AwakeningBlue, BattleType.AwakeningRed));
    }

    [Fact]
    public void A_dungeon_without_a_following_rotation_has_no_next_one()
    {
        Rotate(BattleType.AwakeningRed, BattleType.AwakeningBlue);

        // Three ways to have no successor: the last scheduled dungeon, a dungeon that is not
        // scheduled, and a user with no rotations, for whom even a price cannot be worked out.
        Assert.Throws<InvalidOperationException>(() => user.SelectNextDungeonType(BattleType.AwakeningBlue));
        Assert.Throws<InvalidOperationException>(() => user.SelectNextDungeonType(BattleType.AwakeningDark));
        Assert.Throws<InvalidOperationException>(() => new User(Now).DungeonUnlockPrice(FixtureWorld.Load(), BattleType.AwakeningRed));
    }

    [Fact]
    public void Events_starting_together_keep_the_order_they_were_added_in()
    {
        var first = Rotation(BattleType.AwakeningDark, Now);
        var second = Rotation(BattleType.AwakeningLight, Now);
        user.VolatileData.AddGameEvent(first);
        user.VolatileData.AddGameEvent(second);

        // Keys are the start in milliseconds times 1000, and a taken key moves up by one. The
        // factor leaves room for such steps before the keys of the next millisecond begin.
        var key = Now.ToUnixTimeMilliseconds() * 1000;
        Assert.Equal([key, key + 1], user.VolatileData.SortedGameEvents.Keys);
        Assert.Equal([first, second], user.GetCurrentDungeonRotations());
    }

    [Fact]
    public void A_repeated_battle_needs_its_energy_and_a_multi_play_token()
    {
        // Energy equal to the cost is enough, so 6 passes and 5 fails, but only together with a
        // token.
        var battle = new BattleSetup(Now) { EnergyCost = 6 };
        user.Energy = 6;

        Assert.False(user.HasResourcesForMultiPlayBattle(battle));
        user.Items[WorldData.MULTIPLAY_TOKEN_ID] = 1;
        Assert.True(user.HasResourcesForMultiPlayBattle(battle));
        user.Energy = 5;
        Assert.False(user.HasResourcesForMultiPlayBattle(battle));
    }

    [Fact]
    public void Side_teams_items_and_currency_checks()
    {
        // Asking for a team that was never saved yields four zeros without storing them. Writing
        // to that array must not leak into the user, which the second call and the empty SideTeams
        // confirm.
        var empty = user.Tools.GetSideTeam(BattleType.GearHunt);
        empty[0] = 9;

        Assert.Equal([0, 0, 0, 0], user.Tools.GetSideTeam(BattleType.GearHunt));
        Assert.Empty(user.SideTeams);
        Assert.Equal(0, user.Tools.GetItemAmount("hiring_token_1_3"));

        user.SC = 50;
        // A balance of 50 covers an amount of -50 but not 51. Currencies other than SC and HC are
        // refused with an exception instead of a false.
        Assert.True(user.Tools.HasEnoughCurrency(-50, CurrencyType.SC));
        Assert.False(user.Tools.HasEnoughCurrency(51, CurrencyType.SC));
        Assert.False(user.Tools.HasEnoughCurrency(1, CurrencyType.HC));
        Assert.Equal("This is only SC/HC checker (Parameter 'type')", Assert.Throws<ArgumentException>(() => user.Tools.HasEnoughCurrency(1, CurrencyType.Energy)).Message);
    }

    [Fact]
    public void Auto_play_opens_once_its_mission_is_won_on_normal()
    {
        var world = FixtureWorld.Load();
        Assert.False(user.Tools.ConditionCleared(0, world));

        user.Progress.SaveStoryMissionResult(new MissionResult(10), world.globals.AutoplayUnlock, Difficulty.Normal, world);

        Assert.True(user.Tools.ConditionCleared(0, world));
        Assert.False(user.Tools.ConditionCleared(1, world));
    }

    private void Rotate(params BattleType[] dungeons)
    {
        // Each rotation lasts one day and starts one day after the previous one, so they follow
        // without gap or overlap, beginning at Now.
        for (var i = 0; i < dungeons.Length; i++)
        {
            user.VolatileData.AddGameEvent(Rotation(dungeons[i], Now.AddDays(i)));
        }
    }

    private static GameEventInfo Rotation(BattleType dungeon, DateTimeOffset start) =>
        new(dungeon.ToString(), GameEventType.DungeonRotation, new TimeFrame(start, start.AddDays(1)));
}
