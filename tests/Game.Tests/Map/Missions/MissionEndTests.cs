/*
 * Drives the mission end dialog with battles that were never fought: Ended builds a finished
 * battle from a real mission definition, and FinishedBattle hands it to the dialog as its flow.
 * The dialog then reveals outcome, experience, loot and buttons over a few seconds, so most tests
 * open it, run the clock for RevealSeconds and read the view. World and team come from the running
 * session, which means MissionGame.Start has to come before Ended.
 */
using System.Numerics;
using PortKelm.Core.Bus;
using PortKelm.Engine.Canvas;
using PortKelm.Engine.Input;
using PortKelm.Engine.Time;
using PortKelm.Game.App.States;
using PortKelm.Game.Map.Missions.End;
using PortKelm.Rules.Actions.Results;
using PortKelm.Rules.Battle.Setup;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.World;

namespace PortKelm.Game.Tests.Map.Missions;

public sealed class MissionEndTests
{
    /// <summary>The whole reveal: outcome, times, experience, loot and the buttons.</summary>
    private const double RevealSeconds = 4;

    /// <summary>
    /// The bottom area hangs on the view, a separate component on the controller's scene object, so
    /// the controller is cast to Component to reach it.
    /// </summary>
    private static MissionEndBottomArea Bottom(TestGame game) =>
        ((Engine.Scenes.Component)game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId)).GetComponent<MissionEndDialogView>()!.BottomArea;

    // A tap on the free stretch between the loot and the buttons, where nothing but the background lies.
    private static void TapBackground(TestGame game)
    {
        // Press and release go in as one input, and the single frame after it lets the interface
        // handle the tap.
        PointerInput.Current.Submit(new FrameInput { Touch = new Touch(new Vector2(960, 860), Vector2.Zero, Pressed: true, Released: true) });
        game.Runner.RunFrames(1);
    }

    /// <summary>
    /// Builds the ended battle without playing it. Chapter indexes the table directly while mission
    /// counts from 1, so (1, 3) reads entry [1][2]. An omitted result is an empty one, with no loot
    /// set, and an omitted team is the session user's current one.
    /// </summary>
    private static FinishedBattle Ended(int chapter, int mission, bool victory, bool chapterWonBefore = false, FinishBattleResult? result = null, IReadOnlyList<int>? team = null)
    {
        var world = MissionGame.World;
        var definition = world.Tools.ChapterMissionTable[chapter][mission - 1];
        var setup = new BattleSetupFactory().CreateFromStoryMission(Clock.UtcNow, definition, Difficulty.Normal, generateForUI: true);
        return new FinishedBattle(setup, victory, chapterWonBefore, result ?? new FinishBattleResult(), team ?? [.. MissionGame.User.Team]);
    }

    /// <summary>
    /// Records wins for the first missions of a chapter, in table order. It works on the profile
    /// before boot, so it belongs in the adjust callback of MissionGame.Start.
    /// </summary>
    private static void Won(Rules.Data.Profile.User user, WorldData world, int chapter, int missions)
    {
        foreach (var mission in world.Tools.ChapterMissionTable[chapter].Take(missions))
        {
            user.Progress.SaveStoryMissionResult(new MissionResult(70), mission.MissionId, Difficulty.Normal, world);
        }
    }

    [Fact]
    public void A_lost_job_never_won_shows_its_way_on_dulled_to_the_rim()
    {
        using var game = MissionGame.Start();
        // The starting profile has won only the tutorial's first mission, so this job is both lost
        // and never won, which is what shuts the way on.
        game.Open(MissionEndDialogController.AreaId, Ended(1, 1, victory: false));
        game.Runner.RunFor(RevealSeconds);

        var next = Bottom(game).NextButton.Button;
        var shape = next.GetComponent<Game.Ui.Kit.Shapes.Slant>()!;
        Assert.False(next.Interactable);
        Assert.NotEqual(Game.Ui.Theme.Palette.Gold, shape.Fill);
        // Fill and edge are separate colours, so a dulled button could still keep a gold rim if
        // only the fill were checked.
        Assert.NotEqual(Game.Ui.Theme.Palette.Gold, shape.Edge);
    }

    [Fact]
    public void A_lost_first_mission_leaves_only_the_replay_and_no_tap_leads_on()
    {
        using var game = MissionGame.Start();
        // Chapter 0, mission 1 is what the dialog treats as the first mission. Here the replay
        // stays open after a defeat, while a lost job in a later district has it shut.
        var battle = Ended(0, 1, victory: false);
        game.Open(MissionEndDialogController.AreaId, battle);
        game.Runner.RunFor(RevealSeconds);
        var bottom = Bottom(game);

        Assert.True(bottom.FirstMission);
        Assert.True(bottom.ReplayButton.Interactable);
        Assert.All([bottom.HomeButton, bottom.MapButton, bottom.StageButton, bottom.ChangeButton.Button], b => Assert.False(b.Interactable));

        TapBackground(game);
        // The buttons are up by now, so it is the first mission's own rule that holds the tap back
        // and not the unfinished reveal.
        Assert.Equal(0, battle.Taps);
    }

    [Fact]
    public void The_reveal_keeps_its_times_at_sixty_frames_a_second()
    {
        using var game = MissionGame.Start();
        // Three rewards, SC, HC and one item, give the loot row three frames to reveal one after
        // another.
        var result = new FinishBattleResult { Sc = 100, Hc = 5, HasReward = true, RewardType = ItemType.SummonToken, RewardItemId = "hiring_token_red", RewardItemAmount = 1 };
        var view = ((Engine.Scenes.Component)game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId)).GetComponent<MissionEndDialogView>()!;
        // Show is used in place of Open, whose extra half second would run past the start of the
        // reveal before it could be timed.
        game.Ui.Show(MissionEndDialogController.AreaId, Ended(1, 2, victory: true, result: result));
        game.Runner.RunUntil(() => view.OutcomeArea.ActiveSelf);
        // Times are taken from the first frame on which the outcome is active, so the dialog's own
        // opening does not count towards them.
        var start = Clock.UnscaledTime;
        double? thirdLoot = null;
        while (!game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId).BottomShown)
        {
            game.Runner.RunFrames(1);
            // A loot frame counts as revealed once its last child is active; a frame without
            // children does not match the pattern. The time is stored only once, on the first
            // frame where three are revealed.
            if (thirdLoot is null && view.LootArea.ContentArea.Children.Count(frame => frame.Children is [.., { ActiveSelf: true }]) == 3)
            {
                thirdLoot = Clock.UnscaledTime - start;
            }
        }

        // Each is seen on the first frame at or after its time: 1.2 + 0.3 + 2 × 0.2 s and 1.2 + 0.3 + 1.5 s.
        var frame = game.Runner.FrameStep + 1e-6;
        // The loot pieces follow each other by 0.2 s, at 1.5, 1.7 and 1.9 s. Stepping frame by
        // frame can notice this up to one step late but not early, hence the one-sided range, with
        // 1e-6 for rounding.
        Assert.InRange(thirdLoot!.Value, 1.9, 1.9 + frame);
        Assert.InRange(Clock.UnscaledTime - start, 3.0, 3.0 + frame);
    }

    [Fact]
    public void A_tap_on_the_background_leads_on_only_once_the_buttons_are_up()
    {
        using var game = MissionGame.Start();
        var battle = Ended(1, 2, victory: true);
        game.Open(MissionEndDialogController.AreaId, battle);

        // Open has run only half a second, so the buttons are not up yet and the tap must not
        // count.
        TapBackground(game);
        Assert.Equal(0, battle.Taps);

        game.Runner.RunFor(RevealSeconds);
        TapBackground(game);
        Assert.Equal(1, battle.Taps);
    }

    /// <summary>
    /// Replay is open here exactly when the battle was won. The way on also opens after a defeat if
    /// the job had been won before: mission 3 lost with two wins stored keeps it shut, with three
    /// it opens. District 8 keeps it shut even after a win on its last job.
    /// </summary>
    [Theory]
    [InlineData(1, 3, true, 3, "Continue", true, true)]
    [InlineData(1, 3, false, 2, "Continue", false, false)]
    [InlineData(1, 3, false, 3, "Continue", true, false)]
    [InlineData(1, 7, true, 7, "Next jobs", true, true)]
    [InlineData(8, 7, true, 7, "Continue", false, true)]
    public void The_way_on_follows_the_outcome_and_the_place_of_the_job(int chapter, int mission, bool victory, int won, string next, bool nextOpen, bool replayOpen)
    {
        using var game = MissionGame.Start((user, world) =>
        {
            // All seven jobs of each earlier district are won first, so that the district under
            // test is reached as in normal play.
            for (var c = 1; c < chapter; c++)
            {
                Won(user, world, c, 7);
            }

            Won(user, world, chapter, won);
        });
        // With the next district marked as already unlocked, a won boss job keeps the standard
        // buttons and does not turn into a claim.
        game.Open(MissionEndDialogController.AreaId, Ended(chapter, mission, victory, chapterWonBefore: true));
        game.Runner.RunFor(RevealSeconds);
        var bottom = Bottom(game);

        Assert.True(bottom.StandardFlowParent.ActiveSelf);
        Assert.Equal(next, Game.Ui.Kit.Buttons.CaptionOf(bottom.NextButton.Button)!.Text);
        Assert.Equal(nextOpen, bottom.NextButton.Interactable);
        Assert.Equal(replayOpen, bottom.ReplayButton.Interactable);
    }

    [Fact]
    public void A_first_win_over_a_district_boss_offers_only_the_claim_which_announces_the_next_district()
    {
        // The win over the boss is already in the profile, as it would be after a real battle.
        // Ended leaves chapterWonBefore false, and that makes this the first win.
        using var game = MissionGame.Start((user, world) =>
        {
            Won(user, world, 1, 7);
            Won(user, world, 2, 7);
        });
        // Starts at a value that is no district, so a signal that is not sent fails the test as
        // surely as a wrong number.
        var announced = -1;
        Signals.Get<MapUnlockedChapterSignal>().AddListener(chapter => announced = chapter);
        game.Open(MissionEndDialogController.AreaId, Ended(2, 7, victory: true));
        game.Runner.RunFor(RevealSeconds);
        var bottom = Bottom(game);
        Assert.False(bottom.StandardFlowParent.ActiveSelf);

        game.Tap(MissionEndDialogController.AreaId, "ClaimDistrictButton");
        game.Runner.RunFor(1);

        Assert.Equal(3, announced);
    }

    [Fact]
    public void A_refused_finish_without_experience_still_reaches_the_buttons_and_a_defeat_says_so()
    {
        using var game = MissionGame.Start();
        // An empty experience list has no entry for any team slot, and the reveal must still run
        // through to its end.
        game.Open(MissionEndDialogController.AreaId, Ended(1, 2, victory: false, result: new FinishBattleResult { RealUnitXp = [] }));
        var dialog = game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId);
        game.Runner.RunFor(1);
        // About 1.5 s have passed since the dialog was shown, counting the half second in Open, so
        // the buttons must still be hidden.
        Assert.False(dialog.BottomShown);

        game.Runner.RunFor(RevealSeconds);

        Assert.True(dialog.BottomShown);
        Assert.Equal("Defeat", ((Engine.Scenes.Component)dialog).GetComponent<MissionEndDialogView>()!.OutcomeLabel.Text);
    }

    [Fact]
    public void Each_experience_bar_spans_its_own_card_and_no_wider_and_the_cards_line_up_with_or_without_a_gain()
    {
        using var game = MissionGame.Start();
        // The second entry gains nothing, so cards with and without a gain stand side by side.
        game.Open(MissionEndDialogController.AreaId, Ended(1, 3, victory: true, result: new FinishBattleResult { RealUnitXp = [120, 0, 300, 80] }));
        game.Runner.RunFor(RevealSeconds);
        var cards = ((Engine.Scenes.Component)game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId)).GetComponent<MissionEndDialogView>()!.UnitArea.UnitRewards;

        var shown = cards.Where(c => c.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, c => Assert.Equal(((RectTransform)c.Unit.Transform).Width, ((RectTransform)c.XpBar.Transform).Width, 0.5f));
        // One distinct height among the lower or upper corners means that the cards stand on one
        // line. The comparison is exact, so even a small shift of a card without a gain fails.
        Assert.Single(shown.Select(c => ((RectTransform)c.Unit.Transform).WorldCorners()[0].Y).Distinct());
    }

    [Fact]
    public void The_experience_panel_and_its_cards_stand_where_they_stay_before_the_loot_comes_in_beside_them()
    {
        using var game = MissionGame.Start();
        var result = new FinishBattleResult { Sc = 100, HasReward = true, RewardType = ItemType.SummonToken, RewardItemId = "hiring_token_red", RewardItemAmount = 1 };
        var view = ((Engine.Scenes.Component)game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId)).GetComponent<MissionEndDialogView>()!;
        game.Ui.Show(MissionEndDialogController.AreaId, Ended(1, 2, victory: true, result: result));
        // Stops at the moment the experience panel comes up, before the loot. Open would skip past
        // it.
        game.Runner.RunUntil(() => view.UnitArea.SceneObject.ActiveSelf);
        game.Runner.RunFrames(2);
        Assert.False(view.LootArea.SceneObject.ActiveSelf);
        var before = Across(view);

        game.Runner.RunFor(RevealSeconds);

        Assert.True(view.LootArea.SceneObject.ActiveSelf);
        // Compares the edges without tolerance: the loot coming in must not push the panel or a
        // card sideways at all.
        Assert.Equal(before, Across(view));

        // Where the panel and each shown card begin and end across the screen.
        static float[] Across(MissionEndDialogView view) =>
        [
            .. new[] { view.UnitArea.SceneObject }.Concat(view.UnitArea.UnitRewards.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject))
                .SelectMany(o => ((RectTransform)o.Transform).WorldCorners() is var c ? new[] { c[0].X, c[2].X } : []),
        ];
    }

    [Theory]
    [InlineData(false, "A lost job pays nothing. Win it to take its loot.")]
    [InlineData(true, "Nothing fell this time. Every win is a fresh roll for the loot.")]
    public void A_lone_units_card_keeps_its_shape_and_an_empty_loot_row_says_why(bool victory, string note)
    {
        using var game = MissionGame.Start();
        // A team id of 0 is an empty slot, so the first id that is not 0 is placed alone with
        // three empty ones. The result sets experience but no loot, which is what brings up the
        // note.
        var alone = Ended(1, 2, victory, result: new FinishBattleResult { RealUnitXp = [40, 0, 0, 0] }, team: [MissionGame.User.Team.First(id => id != 0), 0, 0, 0]);
        game.Open(MissionEndDialogController.AreaId, alone);
        game.Runner.RunFor(RevealSeconds);
        var view = ((Engine.Scenes.Component)game.Area<MissionEndDialogController>(MissionEndDialogController.AreaId)).GetComponent<MissionEndDialogView>()!;

        var card = (RectTransform)Assert.Single(view.UnitArea.UnitRewards, c => c.SceneObject.ActiveSelf).Unit.Transform;
        Assert.Equal(Game.Ui.Cards.CardLayouts.CardSize, card.Width, 0.5f);
        // The card must stay square, so that a single one is not stretched to fill the room of a
        // whole team.
        Assert.Equal(card.Width, card.Height, 0.5f);
        Assert.True(view.LootArea.EmptyNote!.SceneObject.ActiveInHierarchy);
        Assert.Equal(note, view.LootArea.EmptyNote.Text);
    }

    /// <summary>
    /// A stored time of 0 means there is none yet, so 95 against 0 shows 95, where a plain minimum
    /// would show 0.
    /// </summary>
    [Theory]
    [InlineData(95, 120, 95)]
    [InlineData(95, 0, 95)]
    [InlineData(95, 80, 80)]
    public void The_best_time_is_the_smaller_of_the_stored_one_and_this_battle(int duration, int stored, int shown) =>
        Assert.Equal(shown, MissionEndTopBar.ShownBestTime(stored, duration));

    /// <summary>A battle that has just ended, counting the taps that lead on from it.</summary>
    private sealed class FinishedBattle(BattleSetup setup, bool victory, bool chapterWonBefore, FinishBattleResult result, IReadOnlyList<int> team) : IMissionEndFlow
    {
        /// <summary>
        /// Raised by PostBattleTap alone, so it shows whether the dialog let a tap through.
        /// </summary>
        public int Taps { get; private set; }

        public BattleSetup BattleSetup => setup;

        /// <summary>
        /// Built once for the object's lifetime, so the outcome and the 61 of duration stay the
        /// same however often the dialog reads them.
        /// </summary>
        public BattleRecord BattleRecord { get; } = new(setup, false) { victory = victory, duration = 61 };

        public int BestTime => 0;

        public Difficulty Difficulty => Difficulty.Normal;

        public IReadOnlyList<int> SelectedTeam => team;

        public FinishBattleResult ServerResult => result;

        public bool WasNextChapterUnlocked => chapterWonBefore;

        public void ClearMultiPlayOptions()
        {
        }

        /// <summary>
        /// Restarting and ending finish at once and do nothing, which keeps the test on the dialog
        /// and starts no new battle.
        /// </summary>
        public Task Restart() => Task.CompletedTask;

        public Task EndFlow() => Task.CompletedTask;

        public void PostBattleTap() => Taps++;
    }
}
