/*
 * Follows the tutorials that come after the first battle: map, hiring, levelling, gear and goals.
 * Most tests start from Veteran, which sets the finished tutorials, won jobs and contracts that
 * decide which lesson comes next. Steps are then played or waited for by name, and the asserts
 * look at the step on show, its arrows and the finished set in the profile. The tests cover
 * lessons that are completed, left midway, delayed by loading or skipped.
 */
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Tests.Map;
using PortKelm.Game.Tutorials.Content;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Tutorial;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;

namespace PortKelm.Game.Tests.Tutorials;

public sealed class TutorialLandingTests
{
    /// <summary>
    /// Read from the current session at each use, so after a restart it gives the new game's user
    /// and not the one before.
    /// </summary>
    private static IUser User => SessionAsync.Current!.User!;

    [Fact]
    public void A_player_back_from_the_first_jobs_is_shown_the_map_hiring_levelling_gear_and_goals_once_each()
    {
        var game = Veteran();
        game.Play("Story", "10-story");
        game.TapWhileTyping("District");
        // Tapping the district ends the map lesson and also opens its mission list, so no step may
        // linger over the dialog.
        Assert.Null(game.ShownStep());
        Assert.False(TutorialPlayer.Tutorials.TutorialRunning);
        Assert.True(game.Ui.IsAreaVisible("MissionSelectionDialog"));

        var back = game.Restart();
        back.Play("Open", "12-hire-open");
        back.Play("Contract", "13-contract");
        // A tap while the mentor still speaks brings on her words, and her bubble says so before and after.
        var hired = User.Units.Count;
        var summon = back.WaitForStep("Summon");
        back.RunUntil(() => summon.IsTyping);
        Assert.Equal("Tap to read on", FootLine(summon));
        back.TapWherePointed(summon);
        back.Runner.RunFor(0.1);
        // The tap landed where the arrow points, yet it only finished the text: nobody has been
        // hired. Playing the step afterwards adds exactly one unit.
        Assert.Equal(hired, User.Units.Count);
        Assert.Equal("Tap where the arrow points to go on", FootLine(summon));
        back.Play("Summon", "14-summon");
        Assert.True(User.Progress.IsFinished("Hire"));
        Assert.Equal(hired + 1, User.Units.Count);
        back.Play("Done", "14-hired");
        back.CloseTopDialog("HireDialog");

        back.Tap("DialogLayer/NavPanel/NavButtons/Upgrade");
        back.Play("LevelTab", "15-level-tab");
        back.Play("Feed", "16-feed");
        back.CloseTopDialog("UpgradeDialog");

        back.Tap("DialogLayer/NavPanel/NavButtons/Gang");
        back.Play("Slot", "17-gear-slot");
        back.RunUntil(() => back.Ui.IsAreaVisible("GearSelectionDialog"));
        back.Runner.RunFor(1);
        // Leaves without choosing any gear; the lesson must still count as finished below.
        back.Tap("GearSelectionDialog", "BackButton");
        back.Runner.RunFor(1);
        back.CloseTopDialog("ArmyScreen");

        back.Tap("DialogLayer/NavPanel/NavButtons/Missions");
        back.Play("Daily", "18-goals-daily");
        Assert.True(back.Ui.IsAreaVisible("GoalsDialog"));
        back.Play("Claim", "19-goals-claim");
        back.CloseTopDialog("GoalsDialog");
        Assert.All(new[] { "CityMap", "Hire", "Upgrade", "Gear", "Goals" }, id => Assert.True(User.Progress.IsFinished(id), id));

        // After another start each screen is opened once more, to show that finished lessons stay
        // finished. Going back closes the screen so that the next button can be tapped.
        using var again = back.Restart();
        foreach (var screen in new[] { "Recruit", "Upgrade", "Gang", "Missions" })
        {
            again.Tap("DialogLayer/NavPanel/NavButtons/" + screen);
            again.Runner.RunFor(2);
            Assert.Null(again.ShownStep());
            again.PressBack();
        }
    }

    [Fact]
    public void The_map_step_keeps_to_the_map_when_the_player_goes_elsewhere_and_comes_back_with_it()
    {
        using var game = Veteran();
        game.Play("Story");
        // The step is reached but not tapped, so the map lesson is still under way when the player
        // leaves.
        game.WaitForStep("District");

        game.Tap("MapContentPanel", "LandingButton");
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(2);
        Assert.Null(game.ShownStep());
        Assert.Empty(ShownArrows(game));

        game.Tap("DialogLayer/NavPanel/NavButtons/Recruit");
        game.Runner.RunFor(2);
        Assert.True(game.Ui.IsAreaVisible("HireDialog"));
        // Hiring has not been taught and three contracts are at hand, yet its lesson must not
        // start while the map lesson is unfinished.
        Assert.Null(game.ShownStep());
        Assert.Empty(ShownArrows(game));
        game.CloseTopDialog("HireDialog");

        game.Tap(TutorialPaths.StoryPoster);
        var district = game.WaitForStep("District");
        // Exactly one arrow: coming back must neither lose it nor add a second.
        Assert.Single(ShownArrows(game));
        game.TapThrough(district);
        game.RunUntil(() => game.Ui.IsAreaVisible("MissionSelectionDialog"));
        Assert.True(User.Progress.IsFinished("CityMap"));
    }

    [Fact]
    public void The_mentor_speaks_on_the_landing_page_only_once_the_loading_screen_has_lifted()
    {
        using var game = MapGame.Start((user, _) =>
        {
            // Makes the hiring lesson due again. The tokens are needed too, as a player without
            // any has the lesson marked finished unseen.
            user.Progress.FinishedTutorials.Remove("Hire");
            user.Items["hiring_token_1_3"] = 3;
        });
        game.EnterMap();
        MapGame.Win((User)User, SessionAsync.Current!.World!, 1, Difficulty.Normal, 1);

        // A slow window, frame by frame: the loading screen waits for a steady frame rate, so it is still up
        // when the landing page has arrived beneath it and the hiring lesson starts.
        game.Runner.FrameStep = 0.1;
        game.Tap("MapContentPanel", "LandingButton");
        var spokeUnderLoading = false;
        // Stops once the menu is there and the loading screen gone, or after 600 frames, which at
        // 0.1 seconds each is a minute of virtual time.
        for (var frame = 0; frame < 600 && !(game.State == "Menu" && !game.Ui.IsLoadingScreenShown); frame++)
        {
            game.Runner.RunFrames(1);
            // Checked after each frame and kept once true, so a step that shows for a single frame
            // is still caught.
            spokeUnderLoading |= game.Ui.IsLoadingScreenShown && game.ShownStep() is not null;
        }

        Assert.False(spokeUnderLoading);
        // Shows that the silence came from waiting, and not from a lesson that never began.
        Assert.Equal("Open", game.WaitForStep("Open").SceneObject.Name);
    }

    [Fact]
    public void A_player_without_a_street_contract_is_spared_the_hiring_tutorial()
    {
        // With the map lesson done, hiring would be next; having no contract, the player gets it
        // marked as finished without seeing a step.
        using var game = Veteran(contracts: 0, finished: "CityMap");
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(3);

        Assert.True(User.Progress.IsFinished("Hire"));
        Assert.False(TutorialPlayer.Tutorials.TutorialRunning);
        Assert.Null(game.ShownStep());
    }

    /// <summary>
    /// Inactive images are not asked for, unlike the labels in FootLine, so an arrow that is
    /// switched off does not count.
    /// </summary>
    private static List<SceneObject> ShownArrows(TestGame game) =>
        game.Context.Scenes.Find(UIManager.ObjectName + "/TutorialLayer")!
            .GetComponentsInChildren<Image>()
            .Select(image => image.SceneObject)
            .Where(picture => picture.Name == "Arrow")
            .ToList();

    private static string FootLine(BaseTutorialController step) =>
        step.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Single(label => label.SceneObject.Name == "Hint").Text;

    /// <summary>The tutorial and the first four jobs of the Docks won, level 4, no gear worn, and the tutorials of those fights done.</summary>
    private static TestGame Veteran(int contracts = 3, params string[] finished) => MapGame.Start((user, world) =>
    {
        // The set is emptied first, so only the three named lessons and those passed in count as
        // done. Veteran() therefore still has CityMap and Hire ahead, while passing "CityMap"
        // leaves Hire as the next.
        user.Progress.FinishedTutorials.Clear();
        user.Progress.FinishedTutorials.UnionWith(["FirstBattle", "FirstBattleEnd", "MissionsAndTeam", .. finished]);
        MapGame.Win(user, world, 1, Difficulty.Normal, 4);
        user.Level = 4;
        user.Items["hiring_token_1_3"] = contracts;
    });
}
