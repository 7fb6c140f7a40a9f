using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class BattleFlowTests
{
    [Fact]
    public void Three_waves_number_their_enemies_by_wave_and_record_the_waves_reached()
    {
        var world = BattleFixture.Load();
        var user = BattleFixture.Owner(("captain", 20), ("bruiser", 20), ("priest", 20), ("berserker", 20));
        using var run = BattleFixture.Prepare(world, user, BattleFixture.Story(world, "bt_waves"));
        var enemyIds = new List<int>();
        run.Manager.WaveEnd += _ => enemyIds.AddRange(run.Manager.TurnSystem.AliveUnits.Select(u => u.Id));

        var record = run.Battle.Play();

        Assert.True(record.victory);
        Assert.Equal(2, record.waveReached);
        Assert.Equal(3, run.Manager.WaveNumber);
        Assert.All(record.kills, kill => Assert.InRange(kill.unitId, 2000, 2029));
        Assert.Contains(record.kills, kill => kill.unitId >= 2020 && kill.enemyType == EnemyType.Miniboss);
    }
}
