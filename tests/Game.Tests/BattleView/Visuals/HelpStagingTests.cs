using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Visuals;

public sealed class HelpStagingTests
{
    [Fact]
    public void A_heal_on_the_casters_own_side_is_played_without_a_strike_and_an_attack_still_strikes()
    {
        var show = Game.BattleView.Flow.BattleShow.Open(640, 360);
        BattleManager.AutoPlay = false;
        var world = StageFixture.World();
        var user = StageFixture.Owner("priest", "captain");
        var battle = show.Prepare(new ScriptedBattleFlow(StageFixture.Story(world, "bt_mix"), [.. user.Units.Keys], user, world));
        using (show)
        {
            show.RunFor(0.5);
            var visuals = show.Stage.Visuals;
            var priest = battle.Manager.TurnSystem.AliveUnits.First(u => u.Definition.id == "priest");
            var enemy = battle.Manager.TurnSystem.AliveUnits.First(u => u.Side == Side.Right);
            var heal = priest.AllAbilities.First(a => a.Definition.abilityId == "heal_all");

            var healPoses = Poses(show, visuals.UnitVisuals[priest.Id], visuals.ActionVisualAsync(heal.GetAbilityVisuals(), priest.Id, []));
            var strikePoses = Poses(show, visuals.UnitVisuals[priest.Id], visuals.ActionVisualAsync(heal.GetAbilityVisuals(), priest.Id, [enemy.Id]));

            Assert.DoesNotContain(UnitPose.Attack, healPoses);
            Assert.Contains(UnitPose.Attack, strikePoses);
        }
    }

    private static HashSet<UnitPose> Poses(Game.BattleView.Flow.BattleShow show, UnitVisual caster, Task firstHalf)
    {
        var poses = new HashSet<UnitPose>();
        for (var i = 0; i < 600 && !firstHalf.IsCompleted; i++)
        {
            show.Runner.RunFrames(1);
            poses.Add(caster.unitAnimationController.CurrentPose);
        }

        var secondHalf = show.Stage.Visuals.AfterActionVisualAsync();
        for (var i = 0; i < 600 && !secondHalf.IsCompleted; i++)
        {
            show.Runner.RunFrames(1);
            poses.Add(caster.unitAnimationController.CurrentPose);
        }

        Assert.True(secondHalf.IsCompleted);
        return poses;
    }
}
