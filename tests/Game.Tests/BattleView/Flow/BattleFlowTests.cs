/*
 * Drives the battle flow from outside a fight: how it stores and hands out revive answers, and
 * where the player is left when the rules refuse a start. The revive tests ask the flow for an
 * offer at the menu, answer by tap or by MakeDecision, and take the dialog down with Dismiss
 * before asking again. The refusal tests start, boot into or replay a battle that cannot be
 * played. They then check the state, the loading screen, the active flow and the logged error
 * code.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Dialogs;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Prices;
using PortKelm.Rules.Actions.Profile;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Consents;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Flow;

public sealed class BattleFlowTests
{
    [Fact]
    public async Task A_double_click_on_revive_pays_once_and_the_next_offer_waits_for_its_own_answer()
    {
        using var game = AtTheMenu();
        var flow = game.Ui.CreateFlow<BattleFlow>();
        var hc = game.Ui.GetContext().User!.HC;
        var price = game.Ui.GetContext().World!.globals.RevivePriceHC;

        var first = flow.AskReviveAsync();
        game.RunUntil(() => game.Ui.IsAreaVisible(ReviveDialog.AreaId));
        // Half a second lets the dialog arrive, and the rest outlasts the time in which its price
        // button ignores presses.
        game.Runner.RunFor(0.5 + PriceButton.SpendingDeafSeconds);
        game.Tap(ReviveDialog.AreaId, "ReviveButton");
        game.Tap(ReviveDialog.AreaId, "ReviveButton");
        game.RunUntil(() => first.IsCompleted);

        Assert.True(await first);
        game.Runner.RunFor(1);
        Assert.Equal(hc - price, game.Ui.GetContext().User!.HC);
        Dismiss(game, flow);

        // A second answer left over from the double click would complete this offer at once, so it
        // must still be open after a second.
        var second = flow.AskReviveAsync();
        game.Runner.RunFor(1);
        Assert.False(second.IsCompleted);
        game.Tap(ReviveDialog.AreaId, "ReviveNextButton");
        game.Tap(ReviveDialog.AreaId, "ReviveNextButton");
        game.RunUntil(() => second.IsCompleted);
        Assert.False(await second);
        Dismiss(game, flow);

        // The same check for the refusing button: its second tap must not answer the third offer.
        var third = flow.AskReviveAsync();
        game.Runner.RunFor(1);
        Assert.False(third.IsCompleted);
    }

    [Fact]
    public async Task A_revive_answer_given_before_the_offer_is_the_offers_answer_and_is_used_up_by_it()
    {
        using var game = AtTheMenu();
        var flow = game.Ui.CreateFlow<BattleFlow>();

        // Nobody is waiting yet, so the flow has to keep this answer until the offer asks for it.
        flow.MakeDecision(true);
        var offer = flow.AskReviveAsync();
        game.RunUntil(() => offer.IsCompleted);
        Assert.True(await offer);
        Dismiss(game, flow);

        flow.MakeDecision(false);
        var wait = flow.AwaitDecision();
        // The stored answer completes the wait without a single frame being run, which is why no
        // RunUntil stands before this check.
        Assert.True(wait.IsCompletedSuccessfully);
        Assert.False(await wait);

        // Both earlier answers have been used, one by the offer and one by the wait, so a new
        // offer has to stay open.
        var next = flow.AskReviveAsync();
        game.Runner.RunFor(1);
        Assert.False(next.IsCompleted);
    }

    [Fact]
    public void A_start_the_rules_refuse_ends_the_flow_and_leaves_the_player_on_a_working_screen()
    {
        using var game = AtTheMenu();
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize("no_such_mission", BattleType.Story, Difficulty.Normal, [.. game.Ui.GetContext().User!.Units.Keys.Take(4)], MultiPlayOptions.NoMultiPlay);

        var start = flow.StartFlow();
        // IsCompleted is true for a failed task as well, so what the refusal left behind is judged
        // by the checks that follow.
        game.RunUntil(() => start.IsCompleted);
        game.Runner.RunFor(1);

        Assert.Equal("Menu", game.State);
        Assert.False(game.Ui.IsLoadingScreenShown);
        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
        game.ExpectLoggedError("INVALID_TEAM");
    }

    [Fact]
    public void A_first_battle_the_rules_refuse_at_boot_lifts_the_loading_screen_onto_the_landing_page()
    {
        using var game = new TestGame(beforeBoot: NewPlayerWithoutATeam);

        // The state can change to the menu while the loading screen is still up, so the wait asks
        // for both.
        game.RunUntil(() => game.State == "Menu" && !game.Ui.IsLoadingScreenShown);
        game.Runner.RunFor(1);

        Assert.Equal("Menu", game.State);
        Assert.False(game.Ui.IsLoadingScreenShown);
        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
        Assert.True(game.Ui.IsAreaVisible("MessageDialog"));
        game.ExpectLoggedError("INVALID_TEAM");
    }

    [Fact]
    public void Starting_a_dungeon_that_has_just_closed_says_so_over_the_pipelines_message_and_stays_on_the_menu()
    {
        using var game = AtTheMenu();
        var (user, world) = (game.Ui.GetContext().User!, game.Ui.GetContext().World!);
        var open = user.GetCurrentDungeonRotations().First().id;
        // Rotation ids are compared with the names of the battle types. The universal dungeon is
        // passed over, so the one picked is an awakening dungeon that differs from the first open
        // rotation.
        var closed = world.dungeons.Keys.First(type => type.IsAwakeningDungeon() && type != BattleType.AwakeningUniversal && type.ToString() != open);
        // The team is made valid on purpose, so that the closed dungeon is what stops the start
        // and not INVALID_TEAM.
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = world.units.Keys.First(), Level = 1, Star = 1 };
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(world.dungeons[closed].Missions[0].MissionId, closed, Difficulty.Normal, [1], MultiPlayOptions.NoMultiPlay);

        var start = flow.StartFlow();
        game.RunUntil(() => start.IsCompleted);
        game.Runner.RunFor(1);

        // Reads the text left in the dialog after a further second, so a later message from the
        // pipeline would be caught if it replaced this one.
        var message = ((MessageDialog)((UIManager)game.Ui).GetController("MessageDialog")!).MessageLabel.Text;
        Assert.Equal(BattleTexts.Get("STR_UI_DUNGEON_CLOSED"), message);
        Assert.Equal("Menu", game.State);
        Assert.False(game.Ui.IsLoadingScreenShown);
        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
        game.ExpectLoggedError("BATTLE_IS_EXPIRED");
    }

    [Fact]
    public void A_replay_refused_because_the_crew_is_gone_leaves_the_finished_battle_for_the_map()
    {
        using var game = AtTheMenu();
        var (user, world) = (game.Ui.GetContext().User!, game.Ui.GetContext().World!);
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = world.units.Keys.First(), Level = 1, Star = 1 };
        var mission = world.storyMissions.Values.First(m => m.Chapter == 0 && m.Mission == 1);
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(mission.MissionId, BattleType.Story, Difficulty.Normal, [1], MultiPlayOptions.NoMultiPlay);
        flow.StartFlow().Forget();
        game.RunUntil(() => game.State == "Battle" && ServiceLocator.HasService<BattleUI>() && ServiceLocator.GetService<BattleUI>().Battle is not null);
        // Quitting ends the battle without playing it out. The server result is waited for because
        // the replay has to begin from a finished battle.
        ServiceLocator.GetService<BattleUI>().QuitBattleSignal();
        game.RunUntil(() => flow.ServerResult is not null, seconds: 300);

        // The flow still names unit 1 as its team, so removing the unit makes the replay fail
        // although the first start succeeded.
        user.Units.Remove(1);
        var replay = flow.Restart();
        // The finished battle has to be left as well, so the replay's task alone is not enough:
        // the map must be reached and the loading screen lifted.
        game.RunUntil(() => replay.IsCompleted && game.State == "Map" && !game.Ui.IsLoadingScreenShown);

        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
        Assert.False(game.Ui.IsAreaVisible("MissionEndDialog"));
        game.ExpectLoggedError("INVALID_TEAM");
    }

    // The battle takes the dialog down once it has its answer.
    private static void Dismiss(TestGame game, BattleFlow flow)
    {
        // Waits until the dialog has really gone, so that the next offer is not mistaken for the
        // old one still closing.
        flow.HideRevive();
        game.RunUntil(() => !game.Ui.IsAreaVisible(ReviveDialog.AreaId));
    }

    // Terms accepted and the first battle still ahead, but with no one to send into it.
    private static void NewPlayerWithoutATeam()
    {
        var world = Profiles.World();
        var user = new User(DeviceClock.UtcNow);
        NewProfileSetup.InitNewUser(user, world);
        // Has to follow InitNewUser, so that units handed out by the setup are removed too.
        user.Units.Clear();
        user.Consent.SetConsent(Consent.ConsentType.Terms, true);
        UserProfileFile.Write(user);
    }

    /// <summary>
    /// The caller owns the returned game and must dispose it. The profile is already past the first
    /// battle, so boot stops at the menu and no flow is running yet.
    /// </summary>
    private static TestGame AtTheMenu()
    {
        var game = new TestGame(beforeBoot: Profiles.JustPastTheFirstBattle);
        game.RunUntil(() => game.State == "Menu");
        return game;
    }
}
