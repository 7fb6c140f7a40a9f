/*
 * Takes a new player from boot through the first battle to the map, using taps on the real
 * interface. FirstBattle.Boot accepts the terms and waits for the battle, FightByTaps plays it
 * until the flow holds a server result, and PostBattleTap leaves it. The flow is fetched during
 * the battle because it is no longer active once the map is reached.
 */
using PortKelm.Core.Services;
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Screen;
using PortKelm.Game.Tests.Tutorials;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Game.Tests.BattleView.Flow;

public sealed class FirstBattleTests
{
    [Fact]
    public void A_new_player_plays_the_first_battle_by_taps_sees_its_end_clear_of_the_turn_order_and_is_led_to_the_map()
    {
        using var game = FirstBattle.Boot();
        var screen = ServiceLocator.GetService<BattleUI>();
        game.RunUntil(() => screen.View.QuitButton.SceneObject.ActiveInHierarchy);
        Assert.False(screen.View.QuitButton.Interactable);
        Assert.True(screen.View.AttackQueue.SceneObject.ActiveInHierarchy);

        // Auto-play and the faster speeds open with later districts: this fight is the player's own.
        Assert.False(screen.View.AutoPlayButton.Interactable);
        Assert.False(screen.View.FastModeButton.Interactable);
        // Tapping the locked button must leave the static auto-play flag off, which looking at
        // Interactable alone would not prove.
        game.TapOn(screen.View.AutoPlayButton.SceneObject);
        Assert.False(BattleManager.AutoPlay);

        var flow = game.Ui.GetActiveFlow<BattleFlow>()!;
        game.FightByTaps(() => flow.ServerResult is not null);

        Assert.True(flow.BattleRecord!.victory);
        Assert.Equal(BattleFlow.BattleFlowStates.PostBattle, flow.FlowState);
        Assert.False(screen.ActionContainer.ActiveInHierarchy);
        Assert.False(screen.View.AttackQueue.SceneObject.ActiveInHierarchy);
        // Ending a focus normally restores the battle controls, but after the battle it must not
        // bring back the queue or the quit button.
        screen.ShowFocus(false);
        Assert.False(screen.View.AttackQueue.SceneObject.ActiveInHierarchy || screen.View.QuitButton.SceneObject.ActiveInHierarchy);
        Assert.True(game.Ui.IsAreaVisible("MissionEndDialog"));

        flow.PostBattleTap();
        game.RunUntil(() => game.State == "Map" && !game.Ui.IsLoadingScreenShown);
        Assert.Null(game.Ui.GetActiveFlow<BattleFlow>());
    }
}
