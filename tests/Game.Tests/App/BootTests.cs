/*
 * Runs a test game through boot and checks where the player ends up: in the first battle after the
 * terms, at the menu once that battle is behind them or refused, or at a message when the texts
 * cannot be read. Whatever a case needs is set up in the beforeBoot callback, because boot reads
 * the profile and the texts. The test then runs the game until a state or window appears and
 * inspects it. Three tests check the picture list, the warm-up list and the choice of the first
 * team directly.
 */
using PortKelm.Engine.Assets;
using PortKelm.Engine.Context;
using PortKelm.Engine.Time;
using PortKelm.Game.App.Boot;
using PortKelm.Game.App.Scenes;
using PortKelm.Game.App.States;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Manager;
using PortKelm.Rules.Actions.Analytics;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.App;

public sealed class BootTests
{
    [Fact]
    public void A_new_player_accepts_the_terms_and_goes_straight_into_the_first_battle()
    {
        using var game = new TestGame();
        game.RunUntil(() => game.Ui.IsAreaVisible("TermsDialog"));
        game.Runner.RunFor(0.5);

        game.Tap("TermsDialog", "AgreeButton");
        game.RunUntil(() => game.State == "Battle" && !game.Ui.IsLoadingScreenShown);

        Assert.False(game.Ui.IsAreaVisible("TermsDialog"));
        Assert.True(game.Ui.IsAreaVisible("BattleMenu"));
    }

    [Fact]
    public void Every_picture_a_window_reads_ahead_for_the_boot_scene_is_a_packaged_picture()
    {
        using var game = new TestGame();

        Assert.All(GameScenes.FirstPictures, path => Assert.NotNull(Assets.TryLoad<Sprite>(path)));
    }

    [Fact]
    public void Every_namespace_the_landing_warm_up_compiles_is_one_of_its_assembly()
    {
        // A prefix match lets a namespace count when only its nested namespaces hold types. Types
        // without a namespace give null, which the comparison with true turns into no match.
        Assert.All(LandingWarmUp.Parts, part => Assert.Contains(part.Assembly.GetTypes(), type => type.Namespace?.StartsWith(part.Namespace, StringComparison.Ordinal) == true));
    }

    [Fact]
    public void A_broken_text_table_stops_boot_with_the_reason_and_where_the_log_is()
    {
        using var game = new TestGame(beforeBoot: () => Assets.Store.Register("Texts/BuiltInTexts", "{ not a table"));

        game.RunUntil(() => game.Ui.IsAreaVisible("MessageDialog"));

        var message = ((MessageDialog)((UIManager)game.Ui).GetController("MessageDialog")!).MessageLabel.Text;
        Assert.Contains("cannot start", message, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(game.DataFolder, message, StringComparison.Ordinal);
        Assert.NotEmpty(game.TakeLoggedErrors());
    }

    [Fact]
    public void A_player_past_the_first_battle_goes_straight_to_the_menu_after_at_least_three_seconds()
    {
        using var game = new TestGame(beforeBoot: () => Profiles.LivedIn());

        game.RunUntil(() => game.State == "Menu");

        Assert.True(Clock.UnscaledTime >= BootState.MinBootTime);
        Assert.False(game.Ui.IsAreaVisible("TermsDialog"));
    }

    [Fact]
    public void A_first_battle_the_rules_refuse_leaves_boot_for_the_menu()
    {
        // The units are cleared after the profile has been set up, so the terms are accepted but
        // no team can be formed, and the start is refused with INVALID_TEAM.
        using var game = new TestGame(beforeBoot: () => Profiles.BeforeTheFirstBattle(user => user.Units.Clear()));

        game.RunUntil(() => game.State == "Menu" && !game.Ui.IsLoadingScreenShown);

        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
        Assert.True(game.Ui.IsAreaVisible("NavPanel"));
        game.ExpectLoggedError("INVALID_TEAM");
    }

    [Fact]
    public void Analytics_start_once_boot_has_registered_them_and_never_time_out()
    {
        using var game = new TestGame(beforeBoot: () => Profiles.LivedIn());
        game.RunUntil(() => game.State == "Menu");

        game.Runner.RunFor(35);

        // The search includes inactive objects, so the tracker is found even if its object is
        // switched off.
        Assert.True(game.Context.Scenes.FindFirst<FirebaseAnalyticsTracker>(includeInactive: true)!.IsInitialised);
    }

    [Fact]
    public void The_first_battle_takes_the_first_four_units_and_never_the_hidden_one()
    {
        using var context = EngineContext.Create();
        var world = Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch);
        // The hidden unit gets the lowest id, so a team made of the first four ids would be 1, 2,
        // 3, 4. Skipping it gives 2, 3, 4, 5 and leaves 6 and 7 out.
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = world.globals.HiddenTutorialUnit };
        for (var id = 2; id <= 7; id++)
        {
            user.Units[id] = new UnitInfo { Id = id, PrototypeId = "enforcer" };
        }

        Assert.Equal([2, 3, 4, 5], BootState.TutorialTeam(user, world));
    }
}
