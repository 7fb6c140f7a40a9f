using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Tests.App;
using PortKelm.Game.Ui.Areas;
using PortKelm.Game.Ui.Cards.Units;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.UserPanel;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Items;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Profile;
using PortKelm.Rules.Data.Progress;
using PortKelm.Rules.Data.Units;
using Timer = PortKelm.Rules.Data.Events.Timer;

namespace PortKelm.Game.Tests.Screens.TestUser;

public sealed class TestUserToolTests
{
    /// <summary>
    /// The item types the stocking tool must fill to 100 pieces; items of other types must stay at
    /// 0.
    /// </summary>
    private static readonly ItemType[] Stocked =
    [
        ItemType.SummonToken, ItemType.AwakenMaterial, ItemType.XpConsumable, ItemType.RankConsumable,
        ItemType.SummonTokenPage, ItemType.MultiplayToken,
    ];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_user_panel_tools_show_only_to_a_test_profile(bool test)
    {
        using var game = ScreenGame.Start((user, _) => user.Test = test);

        Assert.Equal(test, game.Area<UserPanelView>(UserPanelController.AreaId).CheatPanel.ActiveInHierarchy);
    }

    [Fact]
    public void Winning_the_next_mission_clears_it_and_keeps_the_team()
    {
        using var game = ScreenGame.Start((user, _) =>
        {
            user.Test = true;
            // The team is cut to the first two units, so a tool that swapped in a team of its own
            // to win would be noticed.
            user.Team.Clear();
            user.Team.AddRange(user.Units.Keys.Take(2));
        });
        var team = game.User().Team.ToList();
        // The expected mission is worked out before the tap, because clearing it changes what
        // NextMissionCheat returns.
        var (next, difficulty) = TestUserTools.NextMissionCheat(game.User(), game.World())!.Value;
        Assert.True(game.Area<UserPanelView>(UserPanelController.AreaId).CheatPanel.ActiveSelf);

        game.Tap(UserPanelController.AreaId, "MissionCompleteButton");
        game.Runner.RunFor(2);

        Assert.NotNull(game.User().Progress.GetStoryMissionResult(next, difficulty));
        Assert.Equal(team, game.User().Team);
    }

    [Fact]
    public void The_user_panel_time_skip_ends_every_dungeon_wait_and_says_so_to_the_map()
    {
        using var game = ScreenGame.Start((user, _) => user.Test = true);
        var now = Clock.UtcNow;
        // The wait ends five hours from now, far more than the one second the test runs, so only
        // the tool can account for its expiry.
        var key = new Timer(TimerType.TimedItem, new DateTimeOffset(now).AddHours(5).ToUnixTimeMilliseconds(), nameof(BattleType.AwakeningRed));
        game.User().TimedItems[nameof(BattleType.AwakeningRed)] = key;
        var redraws = 0;
        Signals.Get<SelectedNextDungeonSignal>().AddListener(() => redraws++);

        game.Tap(UserPanelController.AreaId, "TimeSkipButton");
        game.Runner.RunFor(1);

        // The clock is read afresh, so the check holds whether the tool moves the clock or the
        // timer's end.
        Assert.True(key.IsExpired(new DateTimeOffset(Clock.UtcNow)));
        // Exactly one signal is expected for the tap, so the map redraws once.
        Assert.Equal(1, redraws);
    }

    [Fact]
    public void With_every_story_mission_cleared_the_next_mission_is_the_last_one_on_hell()
    {
        // No TestGame is booted here, so the test opens an engine context itself and disposes of
        // it at the end.
        using var context = Engine.Context.EngineContext.Create();
        var world = Profiles.World();
        var user = new User(DateTimeOffset.UnixEpoch);
        foreach (var mission in world.storyMissions.Values)
        {
            foreach (var difficulty in new[] { Difficulty.Normal, Difficulty.Hard, Difficulty.Hell })
            {
                user.Progress.SaveStoryMissionResult(new MissionResult(60), mission.MissionId, difficulty, world);
            }
        }

        var (next, chosen) = TestUserTools.NextMissionCheat(user, world)!.Value;

        Assert.Equal(Difficulty.Hell, chosen);
        // With nothing left to clear, the fallback is the last mission in the highest chapter's
        // list, at the hardest of the three difficulties.
        Assert.Equal(world.Tools.ChapterMissionTable[world.chapters.Max()][^1].MissionId, next.MissionId);
    }

    [Fact]
    public void The_upgrade_tools_star_up_pay_out_and_stock_items_on_a_test_profile()
    {
        using var game = ScreenGame.Start((user, _) =>
        {
            user.Test = true;
            // The items are emptied before boot so that the counts below are exact. The keys are
            // copied first, because the loop removes entries from the collection it would
            // otherwise be walking.
            foreach (var id in user.Items.Keys.ToList())
            {
                user.Items.Remove(id);
            }
        });
        var (panel, refreshed) = HostUpgradePanel(game, out var target);
        var calculator = Core.Services.ServiceLocator.GetService<IUnitCalculator>();
        // The target is the same object the panel's callback returns. The fields are set directly,
        // so the buttons have to be refreshed by hand before the tap.
        target.Star = 5;
        target.Level = 10;
        panel.RefreshCheatButtons();
        var (sc, hc) = (game.User().SC, game.User().HC);

        game.Tap(panel.CheatEvoButton.SceneObject);
        game.Tap(panel.CheatCashButton.SceneObject);
        game.Tap(panel.CheatAllButton.SceneObject);
        panel.RefreshCheatButtons();

        // A star-up raises the star by one and sets the level back to 1, so star 5 at level 10
        // becomes star 6 at level 1.
        Assert.Equal((6, 1), (target.Star, target.Level));
        Assert.Equal(target.Star < calculator.MaxStar(target), panel.CheatEvoButton.Interactable);
        Assert.Equal((sc + 100_000, hc + 1_000), (game.User().SC, game.User().HC));
        Assert.All(game.World().items.Values, item =>
            Assert.Equal(Stocked.Contains(item.Type) ? 100 : 0, game.User().Items.GetValueOrDefault(item.ItemId)));
        // Three taps on three tools must give three refreshes, one for each.
        Assert.Equal(3, refreshed.Count);
    }

    [Fact]
    public void The_catalogue_lists_every_kind_in_the_game_lowest_stars_first_and_adds_units_in_a_row()
    {
        using var game = ScreenGame.Start((user, _) => user.Test = true);
        var parent = new Refreshes();
        game.Open(CatalogDialogController.AreaId, new CatalogDialogController.Properties { Parent = parent });
        var cards = game.Area<CatalogDialogView>(CatalogDialogController.AreaId).ScrollAreaContent.Children;
        var world = game.World();
        var kinds = cards.Select(c => world.units[c.GetComponent<UnitInfoWidget>()!.Definition!.PrototypeId]).ToList();
        // New units are numbered from the counter upwards: with a counter of 7, the two added
        // units get 8 and 9.
        var counter = game.User().UnitInstanceCounter;

        game.Tap(cards[0]);
        game.Tap(CatalogDialogController.AreaId, "AddButton");
        // The card is not tapped again, so the second add shows that the choice outlives the
        // first.
        game.Tap(CatalogDialogController.AreaId, "AddButton");

        Assert.Equal(world.units.Values.Count(u => u.availableInGame), kinds.Count);
        // OrderBy keeps equal elements in their order, so this checks only that stars never fall
        // from card to card; kinds with equal stars may come in any order.
        Assert.Equal(kinds.OrderBy(k => k.baseStarGrade).Select(k => k.id), kinds.Select(k => k.id));
        Assert.Equal(kinds[0].id, game.User().Units[counter + 1].PrototypeId);
        Assert.Equal(kinds[0].id, game.User().Units[counter + 2].PrototypeId);
        Assert.Equal(2, parent.Count);
    }

    [Fact]
    public void The_gear_maker_offers_main_stats_for_a_chosen_slot_and_adds_the_piece()
    {
        using var game = ScreenGame.Start((user, _) => user.Test = true);
        game.Open(CheatGearDialogController.AreaId);
        var view = game.Area<CheatGearDialogView>(CheatGearDialogController.AreaId);
        var before = game.User().GearInstanceCounter;
        Assert.Empty(view.MainStat.Options);

        // Main stats depend on the slot, so the list is empty until one is chosen. The set is left
        // alone, and the piece must take the first set on offer.
        view.Slot.Value = 1;
        game.Tap(CheatGearDialogController.AreaId, "addButton");

        Assert.NotEmpty(view.MainStat.Options);
        var piece = game.User().Gear[before + 1];
        Assert.Equal((1, view.SetId.Options[0]), (piece.Slot, piece.GearSetId));
    }

    private static (UpgradeCheatPanel Panel, Refreshes Refreshed) HostUpgradePanel(TestGame game, out UnitInfo target)
    {
        StandIn.Ensure(game, "UpgradeProbe");
        game.Open("UpgradeProbe");
        var panel = TestUserLayouts.UpgradePanel();
        ((Engine.Scenes.Component)((UIManager)game.Ui).GetController("UpgradeProbe")!).SceneObject.Add(panel.SceneObject);
        var refreshed = new Refreshes();
        // A local holds the unit because a lambda cannot capture an out parameter.
        var unit = game.User().Units.Values.First();
        panel.Bind(refreshed, () => unit);
        panel.ShowFor(game.Ui.GetContext());
        game.Runner.RunFor(0.2);
        target = unit;
        return (panel, refreshed);
    }

    /// <summary>
    /// Takes the place of the screen behind a tool and counts the refreshes it is asked for.
    /// </summary>
    private sealed class Refreshes : IRefreshingArea
    {
        public int Count { get; private set; }

        public void Refresh() => Count++;
    }
}
