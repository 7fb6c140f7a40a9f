/*
 * Plays the army screen in a booted TestGame on the gang written by GangProfile: tabs, sorting,
 * the back key, card selection, column alignment and the release of unused cards. Most tests begin
 * with Open, which boots to the menu and swaps the landing page for the army screen. Two boot by
 * hand instead, because they check what is prepared before the screen is first shown. Taps and
 * shows need game time to take effect, so Runner usually runs before the result is read. Army,
 * User and Find look things up in the live game on each call.
 */
using PortKelm.Engine.Rendering;
using PortKelm.Engine.Widgets;
using PortKelm.Game.Screens.Army;
using PortKelm.Game.Ui.Cards.Roster;
using PortKelm.Game.Ui.Kit;
using PortKelm.Game.Ui.Manager;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Profile;
using SkiaSharp;

namespace PortKelm.Game.Tests.Screens.Army;

public sealed class ArmyScreenTests
{
    [Fact]
    public void The_screen_opens_on_the_strongest_unit_and_shows_each_page_by_its_tab()
    {
        using var game = Open();
        var army = Army(game);
        var leader = GangProfile.Leader(User(game));

        Assert.Equal(leader.Id, army.CurrentUnit?.Definition?.Id);
        Assert.True(Find(game, "DetailPanel").ActiveInHierarchy);

        game.Tap(ArmyDialogController.AreaId, "SkillsTab");
        Assert.True(Find(game, "SkillPanel").ActiveInHierarchy);
        Assert.False(Find(game, "DetailPanel").ActiveInHierarchy);
        Assert.NotEmpty(Find(game, "SkillName").GetComponent<Label>()!.Text);

        game.Tap(ArmyDialogController.AreaId, "AwakeningTab");
        Assert.True(Find(game, "AwakeningPanel").ActiveInHierarchy);
    }

    [Fact]
    public void Sorting_by_level_puts_the_highest_level_first_and_selects_it()
    {
        using var game = Open();

        game.Tap(ArmyDialogController.AreaId, "UnitFilter");
        // The list is tapped by its own path, not inside the army area. Option1 stands for the
        // sorting mode with value 1, as the cast below confirms.
        game.Tap("DropdownList/Options/Option1");
        game.Runner.RunFor(0.5);

        var army = Army(game);
        var highest = User(game).Units.Values.Max(u => u.Level);
        Assert.Equal(1, (int)army.UnitSortingMode);
        Assert.Equal(highest, army.CurrentUnit?.Definition?.Level);
        // The best unit must be both selected and first in the list; checking the level alone
        // would miss a selection that does not follow the new order.
        Assert.Equal(army.CurrentUnit, army.GetComponent<ArmyDialogView>()!.UnitInventory.Cards[0]);
    }

    [Fact]
    public void The_back_key_closes_an_open_sort_list_before_the_screen()
    {
        using var game = Open();
        game.Tap(ArmyDialogController.AreaId, "UnitFilter");
        var sort = Army(game).GetComponent<ArmyDialogView>()!.UnitFilter;
        Assert.True(sort.IsOpen);

        // One key press may close only one layer: the first is used up by the open list and the
        // second reaches the screen.
        PressBack(game);
        Assert.False(sort.IsOpen);
        Assert.True(Army(game).IsVisible);

        PressBack(game);
        Assert.False(Army(game).IsVisible);
    }

    [Fact]
    public void A_units_stat_table_sets_its_headings_in_one_size_and_heads_its_columns_own_and_gear()
    {
        using var game = Open();
        var leader = GangProfile.Leader(User(game));
        game.Ui.Show(Game.Ui.Cards.Units.UnitInfoWidget.UnitInfoPanelId, new Game.Ui.Cards.Units.UnitDetailProperties { UnitInfo = leader });
        game.Runner.RunFor(1);
        // GetController returns the controller by its area id; the cast to Component gives access
        // to the scene object under which the stat lines are searched.
        var sheet = ((Engine.Scenes.Component)((UIManager)game.Ui).GetController(Game.Ui.Cards.Units.UnitInfoWidget.UnitInfoPanelId)!).SceneObject;

        var sizes = sheet.GetComponentsInChildren<StatLineWidget>().Select(l => l.Label.Layout.FontSize).ToList();
        Assert.Equal(8, sizes.Count);
        // Compares the sizes the layout ended up with, so one label shrunk to fit its text would
        // break the match.
        Assert.All(sizes, size => Assert.Equal(sizes[0], size, 0.01f));
        Assert.Empty(Label.FindOverflowing(sheet));

        var health = sheet.GetComponentsInChildren<StatLineWidget>().First();
        // Each heading must end where its numbers end, within half a unit, so the first line's
        // values stand in for the whole column.
        Assert.Equal(Right(health.BaseValue.SceneObject), Right(sheet.FindChild("Frame/Body/StatsColumn/Stats/StatHeads/BaseHead")!), 0.5f);
        Assert.Equal(Right(health.BonusValue.SceneObject), Right(sheet.FindChild("Frame/Body/StatsColumn/Stats/StatHeads/GearHead")!), 0.5f);
        // The third heading must exist in the tree but be switched off, leaving only the two
        // columns checked above with a visible heading.
        Assert.False(sheet.FindChild("Frame/Body/StatsColumn/Stats/StatHeads/IfWornHead")!.GetComponent<Label>()!.Enabled);
    }

    /// <summary>
    /// Relies on the order in which WorldCorners lists its corners, whereas Left takes the minimum
    /// and does not.
    /// </summary>
    private static float Right(Engine.Scenes.SceneObject element) => ((Engine.Canvas.RectTransform)element.Transform).WorldCorners()[1].X;

    /// <summary>
    /// Submits a single frame of input with Back set, then runs half a second so that whatever
    /// closes has finished before the caller checks it.
    /// </summary>
    private static void PressBack(TestGame game)
    {
        Engine.Input.PointerInput.Current.Submit(new Engine.Input.FrameInput { Back = true });
        game.Runner.RunFor(0.5);
    }

    [Fact]
    public void Tapping_a_card_selects_its_unit()
    {
        using var game = Open();
        var army = Army(game);
        // The screen opens with the first card selected, so tapping the second one proves that the
        // selection moves.
        var second = army.GetComponent<ArmyDialogView>()!.UnitInventory.Cards[1];

        game.Tap(ArmyDialogController.AreaId, second.SceneObject.Name);

        Assert.Equal(second, army.CurrentUnit);
        Assert.Equal(UiLookups.Text(second.Definition!.GetCurrentName(game.Ui.GetContext().World!)), army.GetComponent<ArmyDialogView>()!.UnitName.Text);
    }

    [Fact]
    public void Cards_made_while_the_landing_page_idles_show_the_gang_in_order_once_opened()
    {
        using var game = new TestGame(beforeBoot: GangProfile.Write());
        game.RunUntil(() => game.State == "Menu");
        // The idle seconds on the menu are when the cards get made; the checks below find them
        // complete while the screen itself is still inactive.
        game.Runner.RunFor(3);
        var army = Army(game);
        var cards = army.GetComponent<ArmyDialogView>()!.UnitInventory.Cards;
        var sorted = UnitInventoryWidget.Sorted(game.Ui.GetContext(), null, null, UnitInventoryWidget.SortingMode.ByRank);
        Assert.False(army.SceneObject.ActiveSelf);
        Assert.Equal(sorted.Count, cards.Count);

        game.Ui.HideAll(immediately: true);
        game.Ui.Show(ArmyDialogController.AreaId);
        game.Runner.RunFor(1);

        Assert.Equal(sorted.Select(u => u.Id), cards.Select(c => c.Definition!.Id));
        // Names are numbered from 1 by place in the list: the third card is "UnitInfoWidget3".
        // They must follow the shown order, since taps find cards by name.
        Assert.Equal(Enumerable.Range(1, sorted.Count).Select(i => "UnitInfoWidget" + i), cards.Select(c => c.SceneObject.Name));
        game.Tap(ArmyDialogController.AreaId, cards[2].SceneObject.Name);
        Assert.Equal(cards[2], army.CurrentUnit);
    }

    [Fact]
    public void A_screen_filled_ahead_while_the_landing_page_idles_opens_on_the_gang_as_it_stands_when_opened()
    {
        // Write only returns an action, so the second pair of brackets runs it. The rehearsal gets
        // a small 64 by 64 surface to draw on, and with it the closed screen already has a current
        // unit, as checked below.
        using var game = new TestGame(beforeBoot: () =>
        {
            GangProfile.Write()();
            FrameRehearsal.Use(() => SKSurface.Create(new SKImageInfo(64, 64)));
        });
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(3);
        var army = Army(game);
        var view = army.GetComponent<ArmyDialogView>()!;
        var leader = GangProfile.Leader(User(game));
        Assert.False(army.SceneObject.ActiveSelf);
        Assert.Equal(leader.Id, army.CurrentUnit?.Definition?.Id);

        // Equal stars and one level more put this unit ahead of the old leader: a leader at level
        // 30 is passed at 31. The change comes after the screen was filled, so a stale order or
        // selection would show.
        var risen = User(game).Units.Values.First(u => u.Id != leader.Id);
        (risen.Star, risen.Level) = (leader.Star, leader.Level + 1);
        game.Ui.HideAll(immediately: true);
        game.Ui.Show(ArmyDialogController.AreaId);
        game.Runner.RunFor(1);

        var sorted = UnitInventoryWidget.Sorted(game.Ui.GetContext(), null, null, UnitInventoryWidget.SortingMode.ByRank);
        Assert.Equal(sorted.Select(u => u.Id), view.UnitInventory.Cards.Select(c => c.Definition!.Id));
        Assert.Equal(risen.Id, army.CurrentUnit?.Definition?.Id);
        Assert.Equal(UiLookups.Text(risen.GetCurrentName(game.Ui.GetContext().World!)), view.UnitName.Text);
        // The old leader now stands second and must have lost its mark, not just passed on the
        // selection.
        Assert.Equal([true, false], view.UnitInventory.Cards.Take(2).Select(c => c.Selected));
    }

    [Fact]
    public void Rates_stand_in_the_same_column_as_whole_stats()
    {
        using var game = Open();
        var lines = Army(game).GetComponent<ArmyDialogView>()!.DetailPanel.StatLines;

        var whole = Left(lines.HealthLine.BaseValue);
        // The last argument is an int, so it means one decimal place, not a tolerance like the
        // 0.5f used for the stat headings.
        Assert.All([lines.CritRateLine, lines.CritDamageLine, lines.AccuracyLine, lines.ResistanceLine], line => Assert.Equal(whole, Left(line.BaseValue), 1));
    }

    [Fact]
    public void Cards_a_shrunk_gang_no_longer_needs_are_not_held_by_the_scrolled_out_list()
    {
        // Sixty extra units make the list longer than its window. The check on HiddenCount
        // confirms that some cards really are scrolled out; otherwise the test would prove nothing
        // about them.
        using var game = Open(GangProfile.Write(extraUnits: 60));
        var view = Army(game).GetComponent<ArmyDialogView>()!;
        Assert.True(view.RosterScroll.GetComponent<ScrollCulling>()!.HiddenCount > 0);
        // The watch starts before the gang shrinks, so it covers the cards that will become
        // surplus as well as those that stay.
        var cards = WatchedObjects.Of(view.UnitInventory.Cards);

        game.Ui.HideAll(immediately: true);
        var units = User(game).Units;
        foreach (var gone in units.Values.OrderBy(u => u.Level).Take(10).ToList())
        {
            units.Remove(gone.Id);
        }

        game.Ui.Show(ArmyDialogController.AreaId);
        game.Runner.RunFor(1);

        // After a collection, as many watched cards may be alive as the list now holds. Any
        // surplus card still referenced by the scroll culling would raise the count.
        Assert.Equal(view.UnitInventory.Cards.Count, cards.AliveAfterCollection());
    }

    /// <summary>
    /// The profile is written before boot so that the game starts with it. HideAll runs first to
    /// leave the army screen alone on display, and the last second lets it settle. The caller owns
    /// the game and must dispose of it.
    /// </summary>
    internal static TestGame Open(Action? profile = null)
    {
        var game = new TestGame(beforeBoot: profile ?? GangProfile.Write());
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);
        game.Ui.HideAll(immediately: true);
        game.Ui.Show(ArmyDialogController.AreaId);
        game.Runner.RunFor(1);
        return game;
    }

    private static float Left(Label label) => ((Engine.Canvas.RectTransform)label.Transform).WorldCorners().Min(c => c.X);

    internal static ArmyDialogController Army(TestGame game) => (ArmyDialogController)((UIManager)game.Ui).GetController(ArmyDialogController.AreaId)!;

    internal static IUser User(TestGame game) => game.Ui.GetContext().User!;

    /// <summary>
    /// Inactive objects are included so that the panels of unselected tabs can be found and checked
    /// as hidden. An object appears once per component; First takes the earliest match and throws
    /// if there is none.
    /// </summary>
    internal static Engine.Scenes.SceneObject Find(TestGame game, string name) =>
        Army(game).SceneObject.GetComponentsInChildren<Engine.Scenes.Component>(includeInactive: true).Select(c => c.SceneObject).First(o => o.Name == name);
}
