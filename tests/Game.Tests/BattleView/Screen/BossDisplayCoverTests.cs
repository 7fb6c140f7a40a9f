/*
 * Starts a boss mission inside the full game and checks that the boss display hides beneath the
 * revive dialog and at the mission end. The player is given one strong unit, and the waves are cut
 * down before the fight so the boss comes at once. Seen decides whether the display is visible.
 */
using PortKelm.Core.Services;
using PortKelm.Engine.Time;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.BattleView.Units;
using PortKelm.Game.Tests.App;
using PortKelm.Rules.Data.Battles;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class BossDisplayCoverTests
{
    [Fact]
    public void The_boss_display_gives_way_to_a_dialog_over_the_battle_and_to_the_mission_end()
    {
        using var game = new TestGame(beforeBoot: Profiles.JustPastTheFirstBattle);
        game.RunUntil(() => game.State == "Menu");
        var (user, world) = (game.Ui.GetContext().User!, game.Ui.GetContext().World!);
        user.Units[1] = new UnitInfo { Id = 1, PrototypeId = world.units.Keys.First(), Level = 30, Star = 3 };
        var boss = world.storyMissions.Values.First(m => m.Chapter == 1 && m.Type == BattleType.StoryBoss);
        var flow = game.Ui.CreateFlow<BattleFlow>();
        flow.Initialize(boss.MissionId, BattleType.StoryBoss, Difficulty.Normal, [1], MultiPlayOptions.NoMultiPlay);
        flow.StartFlow().Forget();

        // Straight to the boss's wave.
        game.RunUntil(() => flow.BattleSetup is not null);
        // Leaves just the last wave: of three, the first two go. This has to happen between the
        // setup being ready and the waves being fought.
        flow.BattleSetup!.Waves.RemoveRange(0, flow.BattleSetup.Waves.Count - 1);
        game.RunUntil(() => ServiceLocator.HasService<BattleUI>() && ServiceLocator.GetService<BattleUI>().BossUnitUi is { Unit: not null } shown && Seen(shown));
        var display = ServiceLocator.GetService<BattleUI>().BossUnitUi;

        // The task is dropped on purpose, as the question stays open while the test looks at the
        // screen, until HideRevive takes it away.
        _ = flow.AskReviveAsync();
        game.Runner.RunFor(0.5);
        Assert.False(Seen(display));
        flow.HideRevive();
        game.Runner.RunFor(0.5);
        // The battle runs on once the dialog is gone and may end within this half second, in which
        // case the mission end rightly covers the display.
        Assert.True(Seen(display) || game.Ui.IsAreaVisible("MissionEndDialog"));

        ServiceLocator.GetService<BattleUI>().QuitBattleSignal();
        game.RunUntil(() => game.Ui.IsAreaVisible("MissionEndDialog"), seconds: 300);
        game.Runner.RunFor(1);
        Assert.False(Seen(display));
    }

    /// <summary>
    /// The display can be hidden by switching it off or by fading its group to zero, so both are
    /// checked.
    /// </summary>
    private static bool Seen(OverUnitController display) => display.SceneObject.ActiveInHierarchy && display.Group.Alpha > 0;
}
