/*
 * Exercises the vault cards among the map's side missions: turns in the rotation, bought keys,
 * feature locks and the time skip for test profiles. SideJobs starts a game and enters that map
 * mode, and Rotate then replaces the event schedule and redraws, so it must come after SideJobs.
 * Node looks a card up again on each call, and Tap scrolls to it and presses it. Time comes from
 * Clock, which moves on as the runner runs, so remaining times are compared with some slack.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Services;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Nodes;
using PortKelm.Game.Map.Screen;
using PortKelm.Game.Map.Unlocks;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Pipeline;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Game.Tests.Map;

public sealed class NodeTests
{
    [Fact]
    public void A_vault_out_of_turn_counts_to_its_turn_and_offers_a_key_while_the_one_in_turn_opens_its_list()
    {
        using var game = SideJobs(opened: true);
        Rotate(game, TimeSpan.FromHours(1));

        var red = Node(game, BattleType.AwakeningRed);
        Assert.False(red.Unlocked);
        // The text is built with an empty TIME because the label holds just the words, while the
        // remaining time is shown by CountdownTimer.
        Assert.Equal(UiLookups.Text("STR_UI_DUNGEON_OPENS_IN", "TIME", ""), red.CountdownLabel.Text);
        Assert.True(red.AwakeningLockMask.SceneObject.ActiveSelf);
        // Blue's turn had one hour left, so Red's starts a little under an hour from now. The
        // minute of slack covers the frames already run.
        Assert.True(red.CountdownTimer.TimeLeft > TimeSpan.FromMinutes(59));
        Tap(game, red);
        Assert.True(game.Ui.IsAreaVisible(DungeonUnlockDialog.AreaId));
        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));
        game.Tap(DungeonUnlockDialog.AreaId, "BackButton");
        game.Runner.RunFor(0.5);

        var blue = Node(game, BattleType.AwakeningBlue);
        Assert.True(blue.Unlocked);
        Assert.Equal(UiLookups.Text("STR_UI_DUNGEON_CLOSES_IN", "TIME", ""), blue.CountdownLabel.Text);
        Tap(game, blue);
        Assert.True(game.Ui.IsAreaVisible("MissionSelectionDialog"));

        // This vault has no event in the schedule set by Rotate, yet it is open and has no
        // countdown to show.
        var universal = Node(game, BattleType.AwakeningUniversal);
        Assert.True(universal.Unlocked);
        Assert.False(universal.CountdownTimer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_bought_key_opens_the_vault_and_counts_down_to_the_key_end()
    {
        using var game = SideJobs(opened: true);
        var user = game.Ui.GetContext().User!;
        // A key is a timer stored under the vault's type name. It goes in before Rotate, whose
        // redraw makes the card take it into account.
        user.TimedItems[nameof(BattleType.AwakeningRed)] = new Timer(TimerType.TimedItem, Now(game).AddHours(5).ToUnixTimeMilliseconds(), nameof(BattleType.AwakeningRed));
        Rotate(game, TimeSpan.FromHours(1));

        var red = Node(game, BattleType.AwakeningRed);

        Assert.True(red.Unlocked);
        // Red's own turn is an hour away, so a value near five hours shows that the countdown
        // follows the key and not the rotation. The range leaves six minutes for elapsed time.
        Assert.InRange(red.CountdownTimer.TimeLeft, TimeSpan.FromHours(4.9), TimeSpan.FromHours(5));
    }

    [Fact]
    public void A_vault_whose_feature_is_still_locked_explains_the_lock_and_offers_no_key()
    {
        using var game = SideJobs(opened: false);
        Rotate(game, TimeSpan.FromHours(1));

        Tap(game, Node(game, BattleType.AwakeningRed));
        Assert.False(game.Ui.IsAreaVisible(DungeonUnlockDialog.AreaId));
        // With opened set to false the second chapter is not finished, which is why the
        // explanation asks for district 2.
        Assert.Equal(UiLookups.Text("STR_UI_CLAIM_DISTRICT_X", "X", 2), game.Explanation().RequirementText.Text);
        game.Tap(FeatureUnlockDialog.AreaId, "BackButton");
        game.Runner.RunFor(0.5);

        // In turn but locked, the vault still does not list its missions.
        Tap(game, Node(game, BattleType.AwakeningBlue));
        Assert.False(game.Ui.IsAreaVisible("MissionSelectionDialog"));
    }

    [Fact]
    public void An_ended_turn_refreshes_the_rotation_once_though_the_countdown_reports_every_frame()
    {
        using var game = SideJobs(opened: true);
        // The turn ends after one second and the run below lasts three, so about two seconds of
        // frames follow in which a repeated refresh would be counted.
        Rotate(game, TimeSpan.FromSeconds(1));
        var refreshes = 0;
        // Added after Rotate, so that the redraw made there is not counted.
        Signals.Get<SelectedNextDungeonSignal>().AddListener(() => refreshes++);

        game.Runner.RunFor(3);

        Assert.Equal(1, refreshes);
    }

    [Fact]
    public void A_turn_that_ends_exactly_on_a_frame_refreshes_the_rotation_once()
    {
        using var game = SideJobs(opened: true);
        // A quarter second is exact in binary, so four frames add up to exactly one second and one
        // of them can land right on the turn's end.
        game.Runner.FrameStep = 0.25;

        // The first vault's turn ends a day into a twelve-day cycle; this one lies past the cycle the session knows.
        var start = new DateTime(2019, 12, 18, 11, 0, 0, DateTimeKind.Utc);
        // Takes the number of whole cycles passed, adds 2 and goes one day in. With 10 cycles
        // passed that is day 12 * 12 + 1 = 145 after the start.
        var turnEnd = start.AddDays((12 * ((int)((Clock.UtcNow - start).TotalDays / 12) + 2)) + 1);
        // The clock is moved first, so that the refresh loads the events around the chosen turn.
        game.Context.Clock.SetUtcNow(turnEnd.AddSeconds(-10));
        var events = ServiceLocator.GetService<IUserActions>().RefreshGameEventsAsync();
        game.RunUntil(() => events.IsCompleted);
        game.Area<MapContentController>(MapContentController.AreaId).RefreshTimer();
        // Loading ran an unknown number of frames, so the clock is set again. Exactly one second
        // before the end, the fourth frame of 0.25 seconds falls on it.
        game.Context.Clock.SetUtcNow(turnEnd.AddSeconds(-1));
        var refreshes = 0;
        Signals.Get<SelectedNextDungeonSignal>().AddListener(() => refreshes++);

        game.Runner.RunFrames(12);

        // Twelve frames are three seconds, two of them past the end. This makes sure the boundary
        // was really crossed before the single refresh is judged.
        Assert.True(Clock.UtcNow > turnEnd);
        Assert.Equal(1, refreshes);
        Assert.True(Node(game, BattleType.AwakeningBlue).Unlocked);
    }

    [Fact]
    public void The_developer_time_skip_ends_a_bought_key_and_the_redraw_shows_the_vault_shut()
    {
        using var game = SideJobs(opened: true, test: true);
        // Blue's three hours keep Red out of turn, so in this test Red can be open only through
        // its key.
        Rotate(game, TimeSpan.FromHours(3));
        var user = game.Ui.GetContext().User!;
        var key = new Timer(TimerType.TimedItem, Now(game).AddHours(5).ToUnixTimeMilliseconds(), nameof(BattleType.AwakeningRed));
        user.TimedItems[nameof(BattleType.AwakeningRed)] = key;
        game.Area<MapContentController>(MapContentController.AreaId).RefreshTimer();
        Assert.True(Node(game, BattleType.AwakeningRed).Unlocked);

        // Read in the redraw the skip asks for, before any countdown of the next frames could close the vault.
        bool? openAfterSkip = null;
        // The ??= keeps the first reading, so later redraws cannot overwrite it.
        Signals.Get<SelectedNextDungeonSignal>().AddListener(() => openAfterSkip ??= Node(game, BattleType.AwakeningRed).Unlocked);
        game.Tap(MapContentController.AreaId, "timeSkipButton");

        // The skip also logs this refusal, which the test has to declare as expected.
        game.ExpectLoggedError(TestUserTools.DungeonSkipRefusal);
        Assert.True(key.IsExpired(Now(game)));
        // A null fails here too, so the check also proves that the skip asked for a redraw.
        Assert.False(openAfterSkip);
    }

    [Fact]
    public void The_time_skip_is_offered_only_to_a_test_profile_in_the_side_missions()
    {
        // The block disposes the plain game before the second one starts, so the two never run
        // side by side.
        using (var plain = SideJobs(opened: true))
        {
            Assert.False(SkipButton(plain).ActiveInHierarchy);
        }

        using var test = SideJobs(opened: true, test: true);
        Assert.True(SkipButton(test).ActiveInHierarchy);
        // Even a test profile loses the button once the map shows the story.
        test.Area<MapContentController>(MapContentController.AreaId).ShowMode(MapModes.Story, false);
        Assert.False(SkipButton(test).ActiveInHierarchy);
    }

    /// <summary>
    /// The second chapter is won with 7 or with 2, and this decides whether the awakening vaults
    /// are unlocked. The first chapter is won with 7 in both cases.
    /// </summary>
    private static TestGame SideJobs(bool opened, bool test = false)
    {
        var game = MapGame.Start((user, world) =>
        {
            user.Test = test;
            MapGame.Win(user, world, 1, Difficulty.Normal, 7);
            MapGame.Win(user, world, 2, Difficulty.Normal, opened ? 7 : 2);
        });
        game.EnterMap(MapModes.SideMissions, BattleType.GearHunt);
        return game;
    }

    private static SceneObject SkipButton(TestGame game) =>
        game.Area<MapContentController>(MapContentController.AreaId).TimeSkipButton.SceneObject;

    private static DateTimeOffset Now(TestGame game) => new(Clock.UtcNow);

    /// <summary>Blue's turn runs for the given time from now, then Red's for a day, and the map redraws.</summary>
    private static void Rotate(TestGame game, TimeSpan blueLeft)
    {
        var now = Now(game);
        var events = game.Ui.GetContext().User!.VolatileData;
        // Drops the schedule the game came with, so that only the two turns added below decide
        // which vault is open.
        events.SortedGameEvents.Clear();
        // Starts an hour back so that now lies inside Blue's turn. Red begins at the very instant
        // Blue ends, with no gap between them.
        events.AddGameEvent(new GameEventInfo(nameof(BattleType.AwakeningBlue), GameEventType.DungeonRotation, new TimeFrame(now.AddHours(-1), now + blueLeft)));
        events.AddGameEvent(new GameEventInfo(nameof(BattleType.AwakeningRed), GameEventType.DungeonRotation, new TimeFrame(now + blueLeft, now + blueLeft + TimeSpan.FromDays(1))));
        game.Area<MapContentController>(MapContentController.AreaId).RefreshTimer();
        game.Runner.RunFrames(1);
    }

    /// <summary>
    /// Inactive cards are skipped, as they may belong to a type not shown now. It throws if no
    /// active card has the type.
    /// </summary>
    private static MapModeNode Node(TestGame game, BattleType type) =>
        game.Area<MapContentController>(MapContentController.AreaId).Nodes.First(n => n.SceneObject.ActiveSelf && n.NodeType == type);

    private static void Tap(TestGame game, MapModeNode node)
    {
        // Scrolled so that the card comes into view.
        var nodes = game.Area<MapContentController>(MapContentController.AreaId).Nodes.Where(n => n.SceneObject.ActiveSelf).ToList();
        // Maps the card's place to a scroll share from 0 for the first to 1 for the last: the
        // third of five gives 2 / 4 = 0.5. It relies on more than one card being active.
        game.Area<MapContentController>(MapContentController.AreaId).ScrollView.HorizontalNormalizedPosition = nodes.IndexOf(node) / (float)(nodes.Count - 1);
        // Gives the scroll position time to reach the layout, since the tap goes to where the card
        // is on screen.
        game.Runner.RunFrames(2);
        game.Tap(MapContentController.AreaId, node.SceneObject.Name);
        game.Runner.RunFor(0.5);
    }
}
