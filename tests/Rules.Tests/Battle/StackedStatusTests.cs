/*
 * Covers what happens when a unit carries two copies of one status, or loses a status while its
 * statuses are being worked through. The stacking tests load a world whose named status has had
 * its stack limit removed, since otherwise the second copy might not be kept. Each test lays
 * statuses by hand, hooks its listeners before the battle starts and then runs only as far as it
 * needs.
 */
using PortKelm.Core.Bus;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Units;
using PortKelm.Rules.Tests.Battle.Fixtures;

namespace PortKelm.Rules.Tests.Battle;

/// <summary>Statuses stack unless their definition limits them; kinds that act once per turn must cope with two.</summary>
public class StackedStatusTests
{
    [Theory]
    [InlineData("regroup")]
    [InlineData("rm_one_buff")]
    [InlineData("rm_all_buffs")]
    [InlineData("rm_one_buff_all")]
    [InlineData("rm_one_debuff")]
    [InlineData("rm_all_debuffs")]
    [InlineData("rm_one_debuff_all")]
    [InlineData("consume_p")]
    public void Two_statuses_of_a_turn_start_kind_act_as_one_and_the_turn_goes_on(string statusId)
    {
        var world = BattleFixture.LoadStacking(statusId);
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("bruiser", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var player = run.Manager.UnitById(1000);
        player.TurnPositionBuffer = 100;
        player.Lay(world, statusId, 0.1f, 9, aim: ActionTarget.Self);
        player.Lay(world, statusId, 0.1f, 9, aim: ActionTarget.Self);
        // Two debuffs of different kinds, so that removing one can be told from removing both.
        player.Lay(world, "def_down", 0.1f, 9);
        player.Lay(world, "acc_down", 0.1f, 9);
        // -1 means not yet taken. The listener keeps the count from the player's first turn start:
        // an enemy's turn leaves -1 in place, and later player turns no longer change it.
        var debuffs = -1;
        Signals.Get<TurnStartSignal>().AddListener(unit => debuffs = unit == player && debuffs < 0 ? Debuffs(player) : debuffs);
        run.Manager.Start();

        // Reaching an ability start by the player shows that the doubled status did not stall its
        // turn.
        run.Battle.RunUntil(() => run.Battle.Events.AbilityStarts().Contains(1000));

        // Two copies that each remove one debuff must still remove one between them, so 1 of 2 is
        // left and not 0. The kinds that regroup or remove buffs leave both.
        var removesOne = statusId is "rm_one_debuff" or "rm_one_debuff_all" or "consume_p";
        var removesAll = statusId is "rm_all_debuffs";
        Assert.Equal(removesAll ? 0 : removesOne ? 1 : 2, debuffs);
    }

    [Fact]
    public void A_unit_dying_with_two_marks_pays_its_marker_once()
    {
        var world = BattleFixture.LoadStacking("marked");
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("bruiser", 20)),
            BattleFixture.Against(("enforcer", 1, EnemyType.Normal)));
        var player = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        // The player is passed as caster of both marks, which makes it the marker to be paid.
        enemy.Lay(world, "marked", 0, 9, player);
        enemy.Lay(world, "marked", 0, 9, player);
        enemy.Health = 1;

        var record = run.Battle.Play();

        Assert.True(record.victory);
        // Paying per mark would show as two energy changes for the player.
        Assert.Single(run.Battle.Events, e => e.eventType == VisualEventType.EnergyChange && e.unit == player);
    }

    [Fact]
    public void A_status_taken_off_by_the_answer_to_a_forced_attack_is_not_processed_afterwards()
    {
        var world = BattleFixture.Load();
        using var run = BattleFixture.Prepare(world, BattleFixture.Owner(("enforcer", 10)),
            BattleFixture.Against(("enforcer", 10, EnemyType.Normal)));
        var player = run.Manager.UnitById(1000);
        var enemy = run.Manager.UnitById(2000);
        player.TurnPositionBuffer = 100;
        player.Lay(world, "taunt", 0.5f, 3, enemy);
        player.Lay(world, "shield", 0, 1);
        enemy.Lay(world, "counter", 1, 9);
        // Counts how often the player is selected, so the run below stops at its first selection,
        // once the turn-start statuses have been handled.
        var selected = 0;
        run.Manager.TurnSystem.UnitSelected += unit => selected += unit == player ? 1 : 0;
        run.Manager.Start();

        run.Battle.RunUntil(() => selected == 1);

        // The taunt attack on the enemy is answered by a counter attack, and the player's shield takes that hit.
        Assert.Equal(0, player.ShieldCount);
        // Makes sure that the shield went to a counter attack and did not simply run out.
        Assert.Contains(run.Battle.Events, e => e.eventType == VisualEventType.ActionStart && e.isCounterAttackAbility && e.unit == enemy);
    }

    /// <summary>
    /// Counts only the two debuffs laid by the test, so the status under test, carried by the same
    /// unit, does not affect the number.
    /// </summary>
    private static int Debuffs(Unit unit) =>
        unit.StatusEffects.Count(effect => effect.Definition.statusEffectId is "def_down" or "acc_down");
}
