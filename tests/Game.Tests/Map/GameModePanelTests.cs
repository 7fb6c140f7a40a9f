/*
 * Checks the panel for choosing a game mode: its row of district buttons, its effect on the
 * landing page's navigation, and the vault button with its countdown. Each test boots a game on
 * prepared progress, shows the panel, runs it for half a second and reads the view component
 * beside the controller. Two tests then change the user's data while the panel is open, and expect
 * the view already on screen to follow.
 */
using PortKelm.Core.Bus;
using PortKelm.Engine.Time;
using PortKelm.Game.Map.Modes;
using PortKelm.Game.Screens.TestUser;
using PortKelm.Game.Ui.Dialogs;
using PortKelm.Game.Ui.Widgets.Shared;
using PortKelm.Rules.Actions.Session;
using PortKelm.Rules.Data.Events;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Traits;

namespace PortKelm.Game.Tests.Map;

public sealed class GameModePanelTests
{
    [Fact]
    public void Every_district_but_the_tutorial_gets_a_button_and_a_shut_one_says_so()
    {
        using var game = MapGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 7));
        game.RunUntil(() => game.State == "Menu");
        game.Runner.RunFor(1);

        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        var buttons = game.Area<GameModeSelectionPanelController>(GameModeSelectionPanelController.AreaId).GetComponent<GameModeSelectionPanelView>()!.DistrictButtons;

        // The tutorial is chapter 0, so the buttons start at 1.
        Assert.Equal(Enumerable.Range(1, 8), buttons.Select(b => b.ChapterId));
        // A value of 1 marks an open district and 0 a shut one: the first is won, the second has
        // been opened by that, the third is still locked.
        Assert.Equal([1f, 1f, 0f], [.. buttons.Take(3).Select(b => b.GrayScale)]);
        Assert.False(game.Ui.IsAreaVisible("NavPanel"));

        // Buttons are tapped by the name of their scene object; index 2 is district 3, the first
        // shut one.
        game.Tap(GameModeSelectionPanelController.AreaId, buttons[2].SceneObject.Name);
        game.Runner.RunFor(0.5);
        Assert.Equal(UiLookups.Text("STR_UI_LOCKED"), game.Area<MessageDialog>("MessageDialog").MessageLabel.Text);
    }

    [Fact]
    public void The_way_back_returns_to_the_landing_page_and_a_panel_put_away_for_a_battle_does_not()
    {
        using var game = Missions.MissionGame.Start();
        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        Assert.False(game.Ui.IsAreaVisible("NavPanel"));

        game.Tap(GameModeSelectionPanelController.AreaId, "BackButton");
        game.Runner.RunFor(0.5);
        Assert.True(game.Ui.IsAreaVisible("NavPanel"));

        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        // Unlike the back button, this puts the panel away without a return to the landing page,
        // so neither the navigation nor the user's bar may come up.
        game.Ui.HideAll(immediately: true);
        game.Runner.RunFor(0.5);
        Assert.False(game.Ui.IsAreaVisible("NavPanel"));
        Assert.False(game.Ui.IsAreaVisible("UserHUD"));
    }

    [Fact]
    public void The_vault_button_names_the_vault_in_turn_in_its_colour_and_its_countdown_the_next_one()
    {
        using var game = Missions.MissionGame.Start();
        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        // Read once, so the two event windows and the expected end are all measured from the same
        // moment.
        var now = new DateTimeOffset(Clock.UtcNow);
        var events = game.Ui.GetContext().User!.VolatileData;
        // Clears out the rotations already scheduled; otherwise one of them could be taken for the
        // current or the next vault.
        events.SortedGameEvents.Clear();
        events.AddGameEvent(new GameEventInfo(nameof(BattleType.AwakeningBlue), GameEventType.DungeonRotation, new TimeFrame(now.AddHours(-1), now.AddHours(2))));
        // Starts exactly where the first window ends, so blue is in turn now and red is the next
        // one.
        events.AddGameEvent(new GameEventInfo(nameof(BattleType.AwakeningRed), GameEventType.DungeonRotation, new TimeFrame(now.AddHours(2), now.AddDays(1))));

        // The events were changed behind the panel's back; the signal makes it read them again.
        Signals.Get<SelectedNextDungeonSignal>().Dispatch();
        game.Runner.RunFrames(2);

        var view = game.Area<GameModeSelectionPanelController>(GameModeSelectionPanelController.AreaId).GetComponent<GameModeSelectionPanelView>()!;
        var world = Missions.MissionGame.World;
        // The text key comes from the dungeon's own name in capitals, not from the name of the
        // enum value.
        string Name(BattleType type) => UiLookups.Text("STR_UI_GAME_MODE_NAME_" + world.dungeons[type].Name.ToUpperInvariant());
        Assert.Equal(Name(BattleType.AwakeningBlue), Game.Ui.Kit.Buttons.CaptionOf(view.AwakeningTraitButton)!.Text, ignoreCase: true);
        Assert.Equal(game.Ui.TraitSetup.GetColor(CharacterTraitName.B), view.AwakeningTraitButton.GetComponent<Game.Ui.Kit.ButtonLook>()!.Fill);
        Assert.Contains(Name(BattleType.AwakeningRed), view.AwakeningTraitCountdown.Timer.Text, StringComparison.Ordinal);
        // The countdown holds Unix milliseconds and runs to the end of the current window,
        // although its label names the vault that follows.
        Assert.Equal(now.AddHours(2).ToUnixTimeMilliseconds(), view.AwakeningTraitCountdown.EndTimestamp);
    }

    [Fact]
    public void The_developer_mission_win_redraws_the_district_row()
    {
        // Six of the seven missions are won, so a single further win opens the second district.
        using var game = Missions.MissionGame.Start((user, world) => MapGame.Win(user, world, 1, Difficulty.Normal, 6));
        game.Ui.Show(GameModeSelectionPanelController.AreaId);
        game.Runner.RunFor(0.5);
        var view = game.Area<GameModeSelectionPanelController>(GameModeSelectionPanelController.AreaId).GetComponent<GameModeSelectionPanelView>()!;
        Assert.Equal(0f, view.DistrictButtons[1].GrayScale);

        var context = game.Ui.GetContext();
        var win = TestUserTools.CompleteMissionCheat(context.User!, context.World!);
        // A task also counts as completed when it has failed; the colour check at the end is what
        // shows that the win took effect.
        game.RunUntil(() => win.IsCompleted);
        game.Runner.RunFrames(2);

        // The panel is not shown again in between, so it has to redraw the row by itself.
        Assert.Equal(1f, view.DistrictButtons[1].GrayScale);
    }
}
