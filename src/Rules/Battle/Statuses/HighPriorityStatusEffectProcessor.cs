/*
 * Runs a unit's statuses at the start of its turn and decides whether it may still choose an
 * action. Process resets the shared CanPlay flag and removal list, hands each status in turn to
 * ProcessStatusEffect, then removes the collected statuses and lets death overrule the flag. Taunt
 * and confusion build a forced attack through ForcedAttack and run it at once. Apart from turns, a
 * listener on UnitDiedSignal settles marks and taunts from construction until disposal.
 */
using PortKelm.Core.Bus;
using PortKelm.Core.Collections;
using PortKelm.Core.Lifetime;
using PortKelm.Engine.Time;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Driver;
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Targeting;
using PortKelm.Rules.Battle.Turns;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>
/// The statuses that act before a unit may choose and can stop it from acting: stun, damage over time, taunt and
/// confusion. It also pays out marks and lifts taunts when a unit dies.
/// </summary>
public sealed class HighPriorityStatusEffectProcessor : Disposable
{
    private const float TauntPause = 1.4f;
    private const float LethalDamagePause = 0.1f;
    private const int MarkedReward = 300;

    private readonly ITargetSystem targetSystem;
    /// <summary>
    /// Taunts whose caster is dead, gathered during a pass. Only Process removes them from the
    /// carrier, after its walk.
    /// </summary>
    private readonly List<StatusEffect> effectsToRemove = [];

    public HighPriorityStatusEffectProcessor(ITargetSystem targetSystem)
    {
        this.targetSystem = targetSystem;
        Signals.Get<UnitDiedSignal>().AddListener(OnUnitDead);
    }

    /// <summary>Whether the carrier of the last <see cref="Process"/> may act.</summary>
    public bool CanPlay { get; private set; } = true;

    /// <summary>
    /// Statuses run one after another, each awaited before the next. A stun does not end the pass,
    /// so later damage over time still applies. CanPlay is only valid once the task has completed.
    /// </summary>
    public async Task Process(Unit selectedUnit)
    {
        CanPlay = true;
        effectsToRemove.Clear();

        // A forced attack in mid-walk can take a later status off the carrier; what has left is not processed.
        foreach (var effect in selectedUnit.StatusEffects.ToList())
        {
            if (!effect.IsDisposed)
            {
                await ProcessStatusEffect(selectedUnit, effect);
            }
        }

        // The filter is evaluated as the loop advances, so a status disposed by an earlier removal
        // is skipped too.
        foreach (var effect in effectsToRemove.Where(effect => !effect.IsDisposed))
        {
            selectedUnit.RemoveStatusEffect(effect);
        }

        CanPlay = CanPlay && !selectedUnit.IsDead;
    }

    /// <summary>
    /// Poison scales with the caster's base damage, bleed with the carrier's maximum health and
    /// fire with the carrier's base defence. Bleed of power 0.15 on 1001 health gives 150.15, dealt
    /// as 151. Types without a case do nothing here.
    /// </summary>
    public async Task ProcessStatusEffect(Unit selectedUnit, StatusEffect effect)
    {
        var power = effect.ParentActionSetup.pwr_1;
        switch (effect.Definition.Type)
        {
            case StatusEffectType.Stun:
                CanPlay = false;
                break;
            case StatusEffectType.Poison:
                await DamageOverTime(selectedUnit, effect, Ceiling(power * effect.StatusCaster.BaseDamage));
                break;
            case StatusEffectType.Bleed:
                await DamageOverTime(selectedUnit, effect, Ceiling(power * selectedUnit.MaxHealth));
                break;
            case StatusEffectType.Fire:
                await DamageOverTime(selectedUnit, effect, Ceiling(power * selectedUnit.BaseDefence));
                break;
            // A grenade goes off only on its last turn; with more turns left no case matches and
            // nothing happens.
            case StatusEffectType.Grenade when effect.TurnsLeft == 1:
                Explode(selectedUnit, effect, Ceiling(power * effect.StatusCaster.BaseDamage));
                break;
            case StatusEffectType.Taunt:
                await Taunt(selectedUnit, effect);
                break;
            case StatusEffectType.Confuse when !selectedUnit.IsStunned:
                Confuse(selectedUnit, effect);
                break;
        }
    }

    /// <summary>The carrier's first ability, aimed at its taunter and weakened by the taunt's power.</summary>
    public GeneratedAbility GenerateTauntAttack(Unit selectedUnit) =>
        ForcedAttack(selectedUnit, selectedUnit.TauntEffect!, selectedUnit.TauntedBy!, GeneratedAbilityType.TauntAttack);

    /// <summary>The carrier's first ability, aimed at a random unit of either side and scaled by the confusion's power.</summary>
    public GeneratedAbility GenerateConfuseAttack(Unit selectedUnit, Unit randomTarget) =>
        ForcedAttack(selectedUnit, selectedUnit.ConfusedEffect!, randomTarget, GeneratedAbilityType.ConfuseAttack);

    protected override void DisposeManaged() => Signals.Get<UnitDiedSignal>().RemoveListener(OnUnitDead);

    /// <summary>
    /// Rounding up makes any positive fraction deal at least 1 damage.
    /// </summary>
    private static int Ceiling(float value) => (int)MathF.Ceiling(value);

    private static async Task DamageOverTime(Unit carrier, StatusEffect effect, int damage)
    {
        // Must be worked out before health drops; damage equal to the remaining health counts as
        // lethal. The visuals go out first, and the pause then gives them time before a lethal hit
        // lands.
        var lethal = damage >= carrier.Health;
        BattleVisuals.Send(VisualEvent.StatusEffect(carrier, effect.Definition));
        BattleVisuals.Send(VisualEvent.EffectDamage(carrier, carrier.IsInvincible ? 0 : damage));
        if (lethal)
        {
            await Clock.Delay(LethalDamagePause);
        }

        carrier.Health -= damage;
        if (damage != 0)
        {
            Signals.Get<DamageDealtSignal>().Dispatch(carrier, damage);
        }
    }

    private static void Explode(Unit carrier, StatusEffect effect, int damage)
    {
        // Read before the damage, because a disposed status has a null Definition and the visuals
        // below still need it.
        var definition = effect.Definition;
        carrier.Health -= damage;
        if (damage != 0)
        {
            Signals.Get<DamageDealtSignal>().Dispatch(carrier, damage);
        }

        BattleVisuals.Send(VisualEvent.StatusEffect(carrier, definition));
        BattleVisuals.Send(VisualEvent.EffectDamage(carrier, carrier.IsInvincible ? 0 : damage));
    }

    /// <summary>
    /// A taunt from a dead caster is queued for removal and costs the carrier nothing. Otherwise,
    /// unless stunned or dead, the carrier loses its free choice and attacks the taunter.
    /// </summary>
    private async Task Taunt(Unit carrier, StatusEffect effect)
    {
        if (effect.StatusCaster.IsDead)
        {
            effectsToRemove.Add(effect);
            return;
        }

        if (carrier.IsStunned || carrier.IsDead)
        {
            return;
        }

        CanPlay = false;
        await Clock.Delay(TauntPause);
        // Checked again because the taunt or the carrier may be gone after the delay; CanPlay
        // stays false even if no attack follows.
        if (carrier.TauntedBy is not null && !carrier.IsDead)
        {
            GenerateTauntAttack(carrier).Process(null);
        }
    }

    /// <summary>
    /// Does not touch CanPlay, so confusion alone does not cost the carrier its own action.
    /// </summary>
    private void Confuse(Unit carrier, StatusEffect effect)
    {
        // Drawing from the carrier's own generator, seeded per battle and unit, keeps the choice
        // repeatable. With no other active unit, nothing happens.
        var target = targetSystem.ActiveUnits.Where(unit => unit != carrier).RandomOrder(carrier.RNG).FirstOrDefault();
        if (target is null)
        {
            return;
        }

        var definition = effect.Definition;
        var attack = GenerateConfuseAttack(carrier, target).Process(null);
        var damage = attack.CurrentState?.totalDmgDealt ?? 0;
        BattleVisuals.Send(VisualEvent.StatusEffect(carrier, definition));
        BattleVisuals.Send(VisualEvent.EffectDamage(target, target.IsInvincible ? 0 : damage));
    }

    /// <summary>
    /// Uses only the first set-up of the first active ability, so the carrier needs at least one of
    /// each. The powers multiply: 1.2 under a cause of 0.5 becomes 0.6. The target is the sole
    /// available one, which leaves the ability no other choice.
    /// </summary>
    private GeneratedAbility ForcedAttack(Unit carrier, StatusEffect cause, Unit target, GeneratedAbilityType type)
    {
        var ability = carrier.ActiveAbilities[0];
        var setup = ability.Definition.actionSetups[0];
        var weakened = setup.WithDifferentPWR1(setup.pwr_1 * cause.ParentActionSetup.pwr_1);
        var gameMode = BattleServices.Manager.BattleSetup.BattleType.ToGameMode();
        return new AbilityBuilder(carrier, BattleWorld.Current)
            .SetAbilityDefinition(ability.Definition.WithDifferentActions([weakened]))
            .SetAvailableTargets([target])
            .SetSelectedTarget(target)
            .SetActiveUnits([.. targetSystem.ActiveUnits])
            .SetGameMode(gameMode)
            .SetAbilityTypes(type)
            .Build();
    }

    private void OnUnitDead(Unit unit)
    {
        // Only the first mark found pays, so a unit that dies with two marks rewards one caster.
        if (unit.FirstStatusOfType(StatusEffectType.Marked) is { } mark)
        {
            var marker = mark.StatusCaster;
            BattleVisuals.Send(VisualEvent.EnergyChange(marker, MarkedReward));
            marker.TurnPositionBuffer += MarkedReward;
        }

        // Copied to a list first, since removing a taunt changes the very property the filter
        // reads.
        foreach (var taunted in targetSystem.ActiveUnits.Where(active => active.TauntEffect?.StatusCaster == unit).ToList())
        {
            taunted.RemoveStatusEffect(taunted.TauntEffect!);
        }
    }
}
