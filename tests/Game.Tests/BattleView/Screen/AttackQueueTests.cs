using System.Numerics;
using PortKelm.Game.BattleView.Queue;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Game.Tests.BattleView.Screen;

public sealed class AttackQueueTests
{
    // Through every turn of a three-wave battle: the acting unit first, the player's portraits as drawn and the
    // enemies' mirrored, and from the second wave on only units of the wave being fought (one that falls during a
    // turn leaves the strip when the next unit is chosen; one that falls in its own turn is no longer first).
    [Fact]
    public void The_queue_shows_who_acts_next_with_enemies_mirrored_and_follows_each_new_wave()
    {
        var (show, battle) = StageFixture.OnStage(StageFixture.World(), StageFixture.Owner("captain", "bruiser", "priest", "berserker"), "bt_waves");
        using (show)
        {
            show.Start();
            var queue = show.Stage.Screen.View.AttackQueue;
            var wrong = new List<string>();
            var waves = new HashSet<int>();
            battle.RunUntil(() =>
            {
                var turns = battle.Manager.TurnSystem;
                if (turns.CurrentUnit is { } acting && queue.Shown.Count > 0)
                {
                    waves.Add(battle.Manager.WaveNumber);
                    Check(queue, [.. turns.AliveUnits, .. turns.DeadUnits], battle.Manager.WaveNumber, wrong);
                    if (turns.AliveUnits.Contains(acting) && queue.Shown[0] != acting)
                    {
                        wrong.Add($"wave {battle.Manager.WaveNumber}: {acting.Definition.id} acts behind {queue.Shown[0].Definition.id}");
                    }
                }

                return battle.Manager.IsBattleOver;
            });

            Assert.Contains(2, waves);
            Assert.Empty(wrong.Distinct());
        }
    }

    private static void Check(AttackQueue queue, IReadOnlyList<Rules.Battle.Units.Unit> ofTheWave, int wave, List<string> wrong)
    {
        var portraits = queue.queueParent.GetComponentsInChildren<AttackQueueUnit>().Where(p => p.SceneObject.ActiveSelf).ToList();
        if (portraits.Count != Math.Min(queue.queueCount, queue.Shown.Count))
        {
            wrong.Add($"wave {wave}: {portraits.Count} portraits for {queue.Shown.Count} units");
        }

        foreach (var (unit, portrait) in queue.Shown.Zip(portraits))
        {
            if (!ofTheWave.Contains(unit))
            {
                wrong.Add($"wave {wave}: {unit.Definition.id} is not in the wave");
            }

            var mirrored = portrait.icon.Transform.LocalRotation == new Quaternion(0, 1, 0, 0);
            if (mirrored != (unit.Side == Side.Right))
            {
                wrong.Add($"wave {wave}: {unit.Definition.id} of side {unit.Side} mirrored {mirrored}");
            }
        }
    }
}
