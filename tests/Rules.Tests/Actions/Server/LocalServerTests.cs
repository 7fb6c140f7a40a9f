/*
 * Runs player actions through the action layer and the local server and checks what comes out: the
 * result code, the profile file, the message on screen and the logged errors. Most tests create an
 * ActionTest game, boot it so that a session with a user exists, start an action on game.Actions
 * and let game.Finish drive its task to the result. A few call LocalServer or game.Server
 * directly. The session, the registered services and the attribution switch are reached through
 * static members, so each test sets what it relies on.
 */
using PortKelm.Core.Services;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Actions.Rules;
using PortKelm.Rules.Actions.Server;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Gear;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Results;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Tests.Actions.Support;

namespace PortKelm.Rules.Tests.Actions.Server;

public sealed class LocalServerTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the current session. It can be used only after
    /// Boot, since without a session or a user it has nothing to return.
    /// </summary>
    private static IUser Player => SessionAsync.Current!.User!;

    /// <summary>
    /// The theory receives only the names, as plain text that the test runner can list as separate
    /// cases, and looks the delegates up itself. As a computed property it is read after the static
    /// dictionary below has been filled.
    /// </summary>
    public static TheoryData<string> Refusals => [.. RefusedActions.Keys];

    // The player owns units 1 to 3, has no soft currency, and holds gear 1, worn by unit 2.
    private static readonly Dictionary<string, (Func<IUserActions, Task<BaseUserActionResult>> Act, ErrorCodeResult Code)> RefusedActions = new()
    {
        ["summon without the token"] = (async a => await a.SummonUnitAsync("hiring_token_3_5"), ErrorCodeResult.NOT_ENOUGH_TOKENS),
        ["feed a consumable not held"] = (async a => await a.FuseUnitsAsync(1, [], ["xp_consumable_small_r"]), ErrorCodeResult.ITEM_NOT_AVAILABLE),
        ["rank up with nothing"] = (async a => await a.EvolveUnitAsync(1, [], []), ErrorCodeResult.CANNOT_EVOLVE_UNIT),
        ["awaken without materials"] = (async a => await a.AwakeUnitAsync(1), ErrorCodeResult.CANNOT_AWAKE_UNIT),
        ["power up without currency"] = (async a => await a.LevelUpGearAsync(1), ErrorCodeResult.NOT_ENOUGH_CURRENCY),
        ["equip worn gear"] = (async a => await a.EquipGearAsync(1, 1), ErrorCodeResult.ALREADY_EQUIPPED),
        ["remove gear without currency"] = (async a => await a.RemoveGearAsync(2, 1), ErrorCodeResult.NOT_ENOUGH_CURRENCY),
        ["refill full energy"] = (async a => await a.PaymentActionAsync(PaymentReason.RefillEnergy), ErrorCodeResult.ITEM_NOT_AVAILABLE),
        ["claim an unfinished goal"] = (async a => await a.ClaimGoalRewardAsync("daily_battles"), ErrorCodeResult.CANNOT_CLAIM_GOAL),
        ["attach a unit to an unknown recipe"] = (async a => await a.IncludeUnitToFusionRecipeAsync("nothing", 1), ErrorCodeResult.UNIT_RECIPE_ERROR),
        ["detach a unit not attached"] = (async a => await a.RemoveUnitFromFusionRecipeAsync("fuse_shade", 1), ErrorCodeResult.UNIT_RECIPE_ERROR),
        ["fuse a recipe without currency"] = (async a => await a.FuseRecipeUnitsAsync("fuse_shade"), ErrorCodeResult.NOT_ENOUGH_CURRENCY),
        ["claim an empty inbox"] = (async a => await a.ClaimInboxItemAsync(0), ErrorCodeResult.ITEM_NOT_AVAILABLE),
        ["buy past the stock"] = (async a => await a.BuyShopItemAsync("BlackMarket", 99), ErrorCodeResult.ITEM_NOT_AVAILABLE),
        ["unlock a dungeon"] = (async a => await a.UnlockDungeon(BattleType.GearHunt), ErrorCodeResult.CANNOT_UNLOCK),
        ["start with an empty team"] = (async a => await a.StartBattleAsync("pve0101", BattleType.Story, [0, 0, 0, 0], Difficulty.Normal, MultiPlayOptions.NoMultiPlay), ErrorCodeResult.INVALID_TEAM),
        ["finish a battle never started"] = (async a => await a.FinishBattleAsync("pve0101", new BattleRecord(1, false)), ErrorCodeResult.INVALID_BATTLE_FINISH),
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void Each_action_reaches_its_rule_and_a_refusal_changes_nothing(string refusal)
    {
        using var game = ActionTest.Empty();
        game.Boot();
        // Several of the listed refusals depend on there being no soft currency, such as powering
        // up or removing gear.
        Player.SC = 0;
        var piece = UserActionLogicTools.AddGear(Player, ServiceLocator.GetService<IGearTools>(), game.World.staticGear["starter_blade"]);
        // Wearing is recorded on both sides, in the unit's slot and on the piece, and both have to
        // agree. The cases that equip or remove gear 1 rely on this link.
        Player.Units[2].EquippedGear[piece.Slot] = piece.Id;
        piece.EquippedBy = 2;
        // The changes above were made to the profile in memory. The refresh runs before the file
        // is read, so that the text compared later comes from a profile that has them.
        game.Finish(game.Actions.RefreshAsync());
        var before = File.ReadAllText(game.ProfilePath);
        var (act, code) = RefusedActions[refusal];

        var result = game.Finish(act(game.Actions));

        Assert.Equal(code, result.ErrorCode);
        Assert.Equal(before, File.ReadAllText(game.ProfilePath));
        // The player sees exactly one message, with the code as a decimal number and not by its
        // name.
        Assert.Equal([$"! Error: {(int)code:D} !"], game.Screen.Messages);
        // One logged error shows that a refusal by a rule is not tried again, unlike the PvP call
        // further down, which logs its error six times.
        Assert.Single(game.TakeErrors());
    }

    /// <summary>
    /// The material below and the price are answered independently. The lowest rarity has a price
    /// of 500 though nothing lies below it, and the highest one here has a material below it but
    /// gives -1 as its price.
    /// </summary>
    [Theory]
    [InlineData("awaken_red_3", "awaken_red_2", -1)]
    [InlineData("awaken_red_2", "awaken_red_1", 5000)]
    [InlineData("awaken_red_1", null, 500)]
    public void The_casino_exchanges_a_material_for_the_one_a_rarity_below(string given, string? below, int price)
    {
        using var game = ActionTest.Empty();
        game.Boot();
        var item = game.World.items[given];

        Assert.Equal(below, LocalServer.GetSacrificeAwakeningMaterial(item)?.ItemId);
        Assert.Equal(price, LocalServer.PriceToSacrificeAwakeningMaterial(item));
    }

    [Fact]
    public void The_casino_allows_as_many_exchanges_as_the_held_material_pays_for()
    {
        using var game = ActionTest.Empty();
        game.Boot();
        var (red2, red1) = (game.World.items["awaken_red_2"], game.World.items["awaken_red_1"]);
        // Exactly enough for two exchanges, so the third is the first that must fail.
        Player.Items["awaken_red_2"] = 2 * game.World.globals.AwakeExchangeAmount;

        Assert.True(LocalServer.CanExchangeCasinoMaterials(red2, red1, 2));
        Assert.False(LocalServer.CanExchangeCasinoMaterials(red2, red1, 3));
        // Zero exchanges cost nothing and are allowed even in the opposite direction.
        Assert.True(LocalServer.CanExchangeCasinoMaterials(red1, red2, 0));
    }

    [Fact]
    public void Made_units_take_consecutive_ids_and_are_left_to_the_caller()
    {
        using var game = ActionTest.Empty();
        game.Boot();
        var owned = Player.Units.Count;

        var first = game.Server.CreateUnit("ghost", 5);
        var second = game.Server.CreateUnit("ghost", 1);

        // The number of owned units is unchanged after two creations, so a caller that wants to
        // keep a unit has to add it to the profile. The id is used up either way.
        Assert.Equal((first.Id + 1, 5, owned), (second.Id, first.Level, Player.Units.Count));
        Assert.Equal(game.World.units["ghost"].baseStarGrade, first.Star);
    }

    [Fact]
    public void Refreshing_events_twice_lists_each_current_event_once()
    {
        using var game = ActionTest.Empty();
        game.Boot();

        var result = game.Finish(game.Actions.RefreshGameEventsAsync());
        // The second refresh meets events that are already listed. Adding them again would make
        // the profile's list longer than the first result, which it is compared with by id and in
        // order.
        game.Finish(game.Actions.RefreshGameEventsAsync());

        Assert.Equal(result.CurrentEvents.Select(e => e.id), Player.VolatileData.SortedGameEvents.Values.Select(e => e.id));
    }

    [Fact]
    public void The_attribution_consent_switches_attribution()
    {
        using var game = ActionTest.Empty();
        game.Boot();
        // The switch is static, so it is turned on first; otherwise a false left by earlier code
        // would pass the test.
        AppsFlyerLayer.Enabled = true;

        game.Finish(game.Actions.UpdateConsentAsync(Consent.ConsentType.AppsFlyer, false));
        var afterAttribution = AppsFlyerLayer.Enabled;
        // Another consent is granted afterwards to show that only the attribution consent moves
        // the switch: it must stay off.
        game.Finish(game.Actions.UpdateConsentAsync(Consent.ConsentType.Terms, true));

        Assert.False(afterAttribution);
        Assert.False(AppsFlyerLayer.Enabled);
        Assert.False(game.ReadProfileFile().Consent.HasConsent(Consent.ConsentType.AppsFlyer));
    }

    [Fact]
    public void Pvp_is_refused_on_the_device_after_the_usual_retries()
    {
        using var game = ActionTest.Empty();
        game.Boot();

        var result = game.Finish(game.Actions.StartPvpBattle(0, [1]));

        Assert.Equal(ErrorCodeResult.GENERIC_ERROR, result.ErrorCode);
        var errors = game.TakeErrors();
        // The same message is logged six times because the call is repeated before the player gets
        // the generic error. Errors are taken from the log first, as they are expected here.
        Assert.Equal(6, errors.Count(e => e.Contains("PvP is not available in offline version", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Gives the same verdict for each profile in a task that is already complete, so the caller
    /// has nothing to wait for.
    /// </summary>
    private sealed class FakeGameServer(bool accepts) : IGameServerClient
    {
        public Task<bool> RequestCreateUserAsync(IUser user) => Task.FromResult(accepts);
    }

    [Theory]
    [InlineData(true, ErrorCodeResult.OK_NO_ERROR)]
    [InlineData(false, ErrorCodeResult.GENERIC_ERROR)]
    public void A_profile_the_game_server_takes_is_written(bool accepts, ErrorCodeResult code)
    {
        using var game = ActionTest.WithProfile();
        // Has to be registered before the call, which throws when there is no client, as the next
        // test shows.
        ServiceLocator.Register<IGameServerClient>(new FakeGameServer(accepts));

        var result = ActionTest.Done(game.Server.CreateNewUserProfileAsync());

        // The file exists exactly when the server accepted, so a rejected profile leaves nothing
        // on disk.
        Assert.Equal((code, accepts), (result.ErrorCode, File.Exists(game.ProfilePath)));
    }

    [Fact]
    public void Without_a_game_server_registering_a_profile_is_not_supported()
    {
        using var game = ActionTest.WithProfile();

        // GetResult throws the original exception, where Wait or Result would wrap it in an
        // AggregateException and fail the exact type match of Assert.Throws.
        Assert.Throws<NotSupportedException>(() => game.Server.CreateNewUserProfileAsync().GetAwaiter().GetResult());
    }
}
