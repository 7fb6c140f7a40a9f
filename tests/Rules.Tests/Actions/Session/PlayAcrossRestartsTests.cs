/*
 * Plays battles, the black market and a profile reset on a real profile file, mostly across
 * restarts of the game. A test boots an ActionTest, acts through its Actions, then calls Restart,
 * usually with a time gap, and boots the result to see what the file brought back. Player follows
 * the current session, so it must be read after Boot, and values to compare across a restart are
 * taken before it.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Tests.Actions.Support;
using PortKelm.Rules.Tests.Fixtures;

namespace PortKelm.Rules.Tests.Actions.Session;

public sealed class PlayAcrossRestartsTests
{
    private const string FirstMission = "pve0101";

    /// <summary>
    /// Looked up again at each use, so after a second Boot it gives the new session's profile
    /// instead of the one the test began with.
    /// </summary>
    private static IUser Player => SessionAsync.Current!.User!;

    [Fact]
    public void Battles_cost_energy_and_pay_the_first_time_reward_only_once()
    {
        using var game = ActionTest.Empty();
        game.Boot();

        var first = Win(game);
        // Read before the second win so later rewards can't blur it: a new profile holds 2 tokens
        // and the first win adds 1, giving 3.
        var tokensAfterFirst = Player.Items["hiring_token_1_3"];
        var second = Win(game);

        Assert.Equal(30 - 4 - 4, Player.Energy);
        Assert.Equal(("hiring_token_1_3", 1), (first.RewardItemId, first.RewardItemAmount));
        Assert.Equal(3, tokensAfterFirst);
        Assert.True(second.HasReward);
        Assert.NotEqual(ItemType.SummonToken, second.RewardType);
        Assert.True(first.UserXp > 0 && second.UserXp > 0);
        Assert.Null(Player.LastBattleStarted);
        // An exact text match shows that the last action saved after its final change to the
        // profile, not before it.
        Assert.Equal(JsonConvert.SerializeObject(Player), File.ReadAllText(game.ProfilePath));
    }

    [Fact]
    public void A_battle_left_open_is_settled_once_at_the_next_start()
    {
        using var first = ActionTest.Empty();
        first.Boot();
        Start(first);
        // The 4 energy are already gone on disk (30 - 4 = 26) while the battle is still open, so
        // closing the game can't win them back.
        Assert.Equal(26, first.ReadProfileFile().Energy);

        var tracker = new RecordingTracker();
        using var second = first.Restart(TimeSpan.FromSeconds(30));
        second.Boot(tracker);

        Assert.Null(Player.LastBattleStarted);
        Assert.Null(second.ReadProfileFile().LastBattleStarted);
        Assert.Single(tracker.Calls, call => call == $"TrackLevelEnd({FirstMission},False,0,True)");
        // Settling the battle neither refunds nor charges again, and 30 seconds is too short for a
        // point to regrow.
        Assert.Equal(26, Player.Energy);

        var later = new RecordingTracker();
        using var third = second.Restart(TimeSpan.FromSeconds(30));
        third.Boot(later);

        Assert.DoesNotContain(later.Calls, call => call.StartsWith("TrackLevelEnd", StringComparison.Ordinal));
    }

    [Fact]
    public void Energy_spent_before_closing_returns_while_the_game_is_closed()
    {
        using var first = ActionTest.Empty();
        first.Boot();
        Start(first);
        // A record without victory closes the battle, so the next start has nothing to settle and
        // only the passing time can change the energy.
        first.Succeed(first.Actions.FinishBattleAsync(FirstMission, new BattleRecord(Player.LastBattleStarted!, false)));
        Assert.Equal(26, Player.Energy);

        // Four missing points at five minutes each need 20 minutes; the extra minute steps past
        // the boundary, so 26 climbs back to 30.
        using var second = first.Restart(TimeSpan.FromMinutes((4 * 5) + 1));
        second.Boot();

        Assert.Equal(30, Player.Energy);
    }

    [Fact]
    public void Black_market_gear_is_offered_alike_after_a_restart_and_keeps_its_stats_when_bought()
    {
        using var first = ActionTest.Empty(() => FixtureWorld.LoadWith(GearOnlyMarket));
        first.Boot();
        var shown = first.Succeed(first.Actions.GetBlackMarketItemsAsync()).Items;

        using var second = first.Restart(TimeSpan.FromMinutes(10));
        second.Boot();
        var again = second.Succeed(second.Actions.GetBlackMarketItemsAsync());

        Assert.False(again.ShopContentUpdated);
        // Ten minutes lie within the market's one-hour life, so the offers must come back from the
        // file with equal content, not from a new draw.
        Assert.Equal(JsonConvert.SerializeObject(shown), JsonConvert.SerializeObject(again.Items));
        var offer = again.Items[0].gear!;
        Assert.NotEmpty(offer.Stats);
        var bought = second.Succeed(second.Actions.BuyShopItemAsync("BlackMarket", 0));
        var piece = Player.Gear[bought.RewardGearId];
        Assert.Equal(JsonConvert.SerializeObject(offer.Stats), JsonConvert.SerializeObject(piece.Stats));
        Assert.True(piece.Price > 0);
    }

    [Fact]
    public void A_reset_stays_reset_and_the_next_start_is_a_first_start()
    {
        using var first = ActionTest.Empty();
        first.Boot();
        var id = Player.Id;
        var user = Player;

        first.Succeed(first.Actions.ResetUserAsync());
        // A late save with the old user object must not bring the deleted file back, or the next
        // start would load the old profile.
        LocalServer.SaveLocalUserProfileStatic(user);

        Assert.False(File.Exists(first.ProfilePath));
        Assert.True(first.Platform.QuitRequested);
        Assert.Null(SessionAsync.Current!.User);

        using var second = first.Restart();
        second.Boot();

        Assert.NotEqual(id, Player.Id);
        Assert.True(SessionAsync.Current!.IsNewProfile);
        Assert.True(File.Exists(second.ProfilePath));
    }

    private static void GearOnlyMarket(JObject world) =>
        world["weightTable"]!["BlackMarket"] = JArray.Parse("""[{ "ItemId": "Gear", "Chance": 1 }]""");

    private static FinishBattleResult Win(ActionTest game)
    {
        // The setup returned by the start has to go into the record, so each win opens its own
        // battle and pays its own energy.
        var setup = Start(game).BattleSetup!;
        var record = new BattleRecord(setup, false) { victory = true, waveReached = 1 };
        return game.Succeed(game.Actions.FinishBattleAsync(FirstMission, record));
    }

    private static StartBattleResult Start(ActionTest game) =>
        game.Succeed(game.Actions.StartBattleAsync(FirstMission, BattleType.Story, [.. Player.Team], Difficulty.Normal, MultiPlayOptions.NoMultiPlay));
}
