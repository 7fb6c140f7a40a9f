/*
 * The battle's running tally is filled here from what the engine reports. HandleUnitsDied is
 * subscribed to each wave's turn system, while the damage and counter attack handlers listen to
 * global signals that RegisterSignals connects and OnBattleEnd disconnects. A counter attack is
 * not carried out here but placed in the shared ability queue.
 */
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Rewards;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Driver;

/// <summary>What the battle records of deaths and damage, and the counter attacks hits provoke.</summary>
public sealed partial class BattleManager
{
    private void HandleUnitsDied(IEnumerable<Unit> units)
    {
        // Copied once because the sequence is walked several times below.
        var dead = units.ToList();
        foreach (var unit in dead.Where(unit => unit.Side == Side.Left))
        {
            Record.teamCasualties.Add(unit.UnitInfo.Id);
        }

        var kills = dead.Where(unit => unit.Side == Side.Right)
            .Select(unit => new BattleRecord.Kill(unit.Id, unit.Definition.id, unit.Level, unit.EnemyType))
            .ToList();
        Record.kills.AddRange(kills);
        // A preference for a dead unit is dropped so that the AI does not go on holding its id.
        if (AI?.CurrentTargetPreference is { } preferred && dead.Any(unit => unit.Id == preferred))
        {
            AI.ResetTargetPreference();
        }

        foreach (var kill in kills)
        {
            // The calculator is given the total so far, so kills must be handled one by one, with
            // each result added before the next is worked out.
            var cashBack = cashBackCalculator!.CalcCashBackPerOneKill(currentCashBack, cashBackRNG!);
            currentCashBack += cashBack;
            if (cashBack.energy > 0 || cashBack.hc > 0)
            {
                visualManager?.ReceiveCashBack(cashBack, dead.First(unit => unit.Id == kill.unitId));
            }
        }
    }

    private void OnDamageDealtSignal(Unit damagedUnit, int damage)
    {
        if (damagedUnit.Side == Side.Right)
        {
            Record.dmgDealt += damage;
        }
    }

    private void HandleCounterAttack(Unit attacker, Unit target, AbilityState currentState)
    {
        // A hit from a counter attack provokes no further counter, which keeps two such units from
        // answering each other endlessly. The check for active abilities also protects the index 0
        // access below.
        if (currentState.isCounterAttack || attacker.Side == target.Side || target.CounterAttackState is not { } counter
            || target.IsDead || target.IsStunned || target.ActiveAbilities.Count == 0)
        {
            return;
        }

        var queue = AbilityQueueService.Current;
        // One waiting counter per unit is enough: a second hit arriving while it is still queued
        // adds nothing.
        if (queue.Any(entry => entry.types?.HasFlag(GeneratedAbilityType.CounterAttack) == true
            && entry.generatedAbility.AbilityOwner == target))
        {
            return;
        }

        var definition = target.ActiveAbilities[0].Definition;
        // The counter is the unit's first active ability cut down to its first action, with the
        // attacker as its sole target.
        var counterAttack = new AbilityBuilder(target, null)
            .SetAbilityDefinition(definition.WithDifferentActions([definition.actionSetups[0]]))
            .SetAvailableTargets([attacker])
            .SetSelectedTarget(attacker)
            .SetActiveUnits([attacker])
            .SetAbilityTypes(GeneratedAbilityType.CounterAttack)
            .SetGameMode(BattleSetup.BattleType.ToGameMode())
            .SetParentAbility(counter.ParentAction?.ParentAbility)
            .Build();
        queue.Add(counterAttack);
    }
}
