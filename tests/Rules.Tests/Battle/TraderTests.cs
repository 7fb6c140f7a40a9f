using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Data.World;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

public class TraderTests
{
    private readonly WorldData world = BattleFixture.Load();

    [Fact]
    public void A_hit_swaps_the_targets_buff_for_the_traders_debuff_but_a_shield_keeps_the_debuff_away()
    {
        using var run = Duel();
        var (trader, enemy) = (run.Manager.UnitById(1000), run.Manager.UnitById(2000));
        enemy.Lay(world, "dmg_up", 0.2f, 3);
        trader.Lay(world, "acc_down", 0.2f, 3, enemy);

        Signals.Get<TraderAttackSignal>().Dispatch(trader, enemy);

        Assert.True(trader.HasStatusOfType(StatusEffectType.BuffDamage));
        Assert.False(enemy.HasStatusOfType(StatusEffectType.BuffDamage));
        Assert.True(enemy.HasStatusOfType(StatusEffectType.DebuffAccuracy));
        Assert.False(trader.HasStatusOfType(StatusEffectType.DebuffAccuracy));

        // Of two shields one is taken and the other still keeps the debuff off.
        trader.Lay(world, "acc_down", 0.2f, 3, enemy);
        enemy.Lay(world, "shield", 0, 3);
        enemy.Lay(world, "shield", 0, 3);
        Signals.Get<TraderAttackSignal>().Dispatch(trader, enemy);

        Assert.Equal((1, 1), (trader.ShieldCount, enemy.ShieldCount));
        Assert.True(trader.HasStatusOfType(StatusEffectType.DebuffAccuracy));
    }

    /// <summary>
    /// Taking the buff can lift the trader's only debuff: a can't-touch-me cleanses bleeding as it lands, and the
    /// seducer's half of a link takes the seduced half with it. The lifted debuff is gone and is not handed over.
    /// </summary>
    [Theory]
    [InlineData("cant_touch", "bleed", StatusEffectType.Bleed)]
    [InlineData(WorldData.SEDUCING_EFFECT_ID, WorldData.SEDUCED_BY_EFFECT_ID, StatusEffectType.Seduced)]
    public void A_debuff_that_the_taken_buff_lifted_is_not_passed_on(string buff, string debuff, StatusEffectType lifted)
    {
        using var run = Duel();
        var (trader, enemy) = (run.Manager.UnitById(1000), run.Manager.UnitById(2000));
        enemy.Lay(world, buff, 0, 3, trader);
        trader.Lay(world, debuff, 10, 3, enemy);

        Signals.Get<TraderAttackSignal>().Dispatch(trader, enemy);

        Assert.False(trader.HasStatusOfType(lifted));
        Assert.False(enemy.HasStatusOfType(lifted));
    }

    private BattleRun Duel() =>
        BattleFixture.Prepare(world, BattleFixture.Owner(("seer", 10)), BattleFixture.Against([("enforcer", 10, EnemyType.Normal)]));
}
