/*
 * Checks that the same healing ability is staged differently by its targets. One priest plays it
 * three times on one stage: at itself and an ally, at an enemy, and at nobody. For each, the poses
 * seen on every frame are gathered through both halves of the action, coming in and going back,
 * and then searched for a strike or a hit. Each action runs to its end before the next starts,
 * since they share the stage and the priest.
 */
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Visuals;

public sealed class HelpStagingTests
{
    [Fact]
    public void A_heal_on_the_casters_own_side_is_played_without_a_strike_while_one_at_an_enemy_or_at_nobody_strikes()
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
            var ally = battle.Manager.TurnSystem.AliveUnits.First(u => u.Side == Side.Left && u != priest);
            var heal = priest.AllAbilities.First(a => a.Definition.abilityId == "heal_all");

            var allyPoses = new HashSet<UnitPose>();
            // The action is started while the arguments are evaluated, so its task is already
            // under way when the helper begins to run frames. The ally is watched too, to see that
            // a healed friend does not flinch.
            var healPoses = Poses(show, visuals.UnitVisuals[priest.Id], visuals.ActionVisualAsync(heal.GetAbilityVisuals(), priest.Id, [priest.Id, ally.Id]), visuals.UnitVisuals[ally.Id], allyPoses);
            var strikePoses = Poses(show, visuals.UnitVisuals[priest.Id], visuals.ActionVisualAsync(heal.GetAbilityVisuals(), priest.Id, [enemy.Id]));
            // An empty target list is not taken as help for the caster's own side, so the strike
            // is expected.
            var castAtNobodyPoses = Poses(show, visuals.UnitVisuals[priest.Id], visuals.ActionVisualAsync(heal.GetAbilityVisuals(), priest.Id, []));

            Assert.DoesNotContain(UnitPose.Attack, healPoses);
            Assert.DoesNotContain(UnitPose.Hit, allyPoses);
            Assert.Contains(UnitPose.Attack, strikePoses);
            Assert.Contains(UnitPose.Attack, castAtNobodyPoses);
        }
    }

    /// <summary>
    /// Runs both halves of an action and returns every pose the caster was in at the end of a
    /// frame, adding those of the other unit to the given set. The result is a set, so it tells
    /// whether a pose occurred, not when or how often.
    /// </summary>
    private static HashSet<UnitPose> Poses(Game.BattleView.Flow.BattleShow show, UnitVisual caster, Task firstHalf, UnitVisual? other = null, HashSet<UnitPose>? otherPoses = null)
    {
        var poses = new HashSet<UnitPose>();
        void Frame()
        {
            show.Runner.RunFrames(1);
            poses.Add(caster.unitAnimationController.CurrentPose);
            if (other is not null)
            {
                otherPoses?.Add(other.unitAnimationController.CurrentPose);
            }
        }

        // The tasks advance only as frames are run, so they are polled and not awaited. The limit
        // of 600 frames keeps a task that never ends from hanging the test.
        for (var i = 0; i < 600 && !firstHalf.IsCompleted; i++)
        {
            Frame();
        }

        // Started only after the first half, as it takes the figures back from where that half put
        // them.
        var secondHalf = show.Stage.Visuals.AfterActionVisualAsync();
        for (var i = 0; i < 600 && !secondHalf.IsCompleted; i++)
        {
            Frame();
        }

        Assert.True(secondHalf.IsCompleted);
        return poses;
    }
}
