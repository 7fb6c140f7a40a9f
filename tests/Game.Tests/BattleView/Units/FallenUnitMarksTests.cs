/*
 * Checks that a dead unit's bars and target arrow vanish with its body, stay away when the units
 * are spawned again, and that the bars return with a revive. One test plays an automatic battle
 * through a fall and a revive; the other sets a unit's health to zero by hand and respawns the
 * figures. MarksGone and MarksBack read the state of a figure for both.
 */
using PortKelm.Game.BattleView.Flow;
using PortKelm.Game.BattleView.Units;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Driver.Headless;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Units;

public sealed class FallenUnitMarksTests
{
    [Fact]
    public void A_fallen_units_bars_marks_and_rings_go_with_it_and_come_back_with_a_revive()
    {
        var show = BattleShow.Open(640, 360);
        BattleManager.AutoPlay = true;
        var world = StageFixture.World();
        var user = StageFixture.Owner("captain", "bruiser");
        foreach (var unit in user.Units.Values)
        {
            // The fixture's units are level 20; they are lowered to 1 because this test needs the
            // crew to fall and be offered a revive.
            unit.Level = 1;
        }

        // Only the offer numbered 1 is accepted, so a later defeat is not revived again.
        var flow = new ScriptedBattleFlow(StageFixture.Story(world, "bt_mix"), [.. user.Units.Keys], user, world) { ReviveAnswer = offer => offer == 1 };
        var battle = show.Prepare(flow);
        using (show)
        {
            show.Start();
            // Crew and figures are collected before anyone falls, so units that later drop out of
            // AliveUnits can still be checked.
            var crew = battle.Manager.TurnSystem.AliveUnits.Where(u => u.Side == Side.Left).ToList();
            var figures = crew.ToDictionary(u => u, u => show.Stage.Visuals.UnitVisuals[u.Id]);

            // The first to fall, once its body has gone.
            battle.RunUntil(() => crew.Any(u => u.IsDead && !figures[u].SceneObject.ActiveInHierarchy) || flow.ReviveOffers > 0);
            var fallen = crew.First(u => u.IsDead);
            Assert.True(MarksGone(figures[fallen]));

            battle.RunUntil(() => flow.ReviveOffers > 0);
            battle.RunUntil(() => crew.All(u => !u.IsDead) && battle.Turns > 0);
            // Two more seconds give the figures and bars time to return. A unit may fall again
            // meanwhile, which is why the check below skips the dead.
            show.RunFor(2);
            Assert.All(crew.Where(u => !u.IsDead), u => Assert.True(MarksBack(figures[u]), $"{u} came back without its bars"));
        }
    }

    [Fact]
    public void A_unit_fallen_in_an_earlier_wave_shows_no_bars_when_the_next_wave_is_set_up()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser"), "bt_mix");
        using (show)
        {
            show.Start();
            var fallen = battle.Manager.TurnSystem.AliveUnits.First(u => u.Side == Side.Left);
            fallen.Health = 0;

            // The fallen unit is passed in along with the living, and Distinct keeps a unit found
            // in both lists from being spawned twice.
            show.Stage.Visuals.SpawnUnits(battle.Manager.TurnSystem.AliveUnits.Concat(battle.Manager.TurnSystem.DeadUnits).Distinct());

            var figure = show.Stage.Visuals.UnitVisuals[fallen.Id];
            // The check comes before the frame is run, so the first pass sees the figure straight
            // after the spawn, before any update could hide a bar shown by mistake.
            for (var frame = 0; frame < 10; frame++)
            {
                Assert.False(figure.SceneObject.ActiveInHierarchy);
                Assert.True(MarksGone(figure), $"the bars of {fallen} show on frame {frame} with no body under them");
                show.Runner.RunFrames(1);
            }
        }
    }

    /// <summary>
    /// A figure without OverUnit yields false, so missing bars do not pass as hidden ones. Either
    /// an inactive object or a group alpha of zero will do for the bars, but the arrow has to be
    /// inactive.
    /// </summary>
    private static bool MarksGone(UnitVisual figure) =>
        figure.OverUnit is { } over && (!over.SceneObject.ActiveInHierarchy || over.Group.Alpha == 0) && !figure.targetArrow.SceneObject.ActiveInHierarchy;

    // Bars give way to a focus as every unit's do; apart from that they stand over the figure again.
    private static bool MarksBack(UnitVisual figure) =>
        figure.SceneObject.ActiveInHierarchy && figure.OverUnit is { } over && over.SceneObject.ActiveInHierarchy && !over.UnitGone;
}
