/*
 * Gives the decision modules shared tests, draws and predictions. Actions are classified by their
 * type and by the statuses they list, looked up in the world data; units by side and by the
 * statuses they carry. AttackModuleBase, for one, orders the offer with Shuffled by default,
 * filters actions with IsAttack, scores them with PredictDamage and answers through Select.
 * Shuffles and predictions use up numbers of the acting unit's generator, so an added call shifts
 * its later rolls.
 */
using PortKelm.Core.Collections;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Actions.Attacks;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Ai.Modules;

/// <summary>What the modules ask of actions and units. All their randomness is the acting unit's.</summary>
internal static class AiTools
{
    private static readonly HashSet<ActionType> HealingTypes =
        [ActionType.Heal, ActionType.HealMissHP, ActionType.HealMyHP, ActionType.HealMyMissHP, ActionType.HealDMG];

    public static IEnumerable<Unit> Enemies(IAIBattleInfo info, Unit playingUnit) =>
        info.AliveUnitsInBattle.Where(unit => unit.Side != playingUnit.Side);

    public static IEnumerable<Unit> Allies(IAIBattleInfo info, Unit playingUnit) =>
        info.AliveUnitsInBattle.Where(unit => unit.Side == playingUnit.Side);

    /// <summary>
    /// PredictDamage casts to AttackAction without a check, so an action must pass this test first.
    /// </summary>
    public static bool IsAttack(IAction action) => action.IsAttackAction && action is AttackAction;

    public static bool IsHealing(IAction action) => HealingTypes.Contains(action.Definition.type);

    public static bool IsReviveAbility(IAbility ability) =>
        ability.ActiveActions.Any(action => action.Definition.type == ActionType.Revive);

    /// <summary>
    /// One good status among those listed is enough, so an action that lists a good and a bad one
    /// counts as both buff and debuff.
    /// </summary>
    public static bool IsBuffAction(IAction action, WorldData world) =>
        LaysStatuses(action) && Listed(action, world).Any(definition => definition.IsGoodEffect);

    public static bool IsDebuffAction(IAction action, WorldData world) =>
        LaysStatuses(action) && Listed(action, world).Any(definition => !definition.IsGoodEffect);

    /// <summary>
    /// Both conditions must meet in one status: a stackable buff listed beside a non-stackable
    /// debuff doesn't count.
    /// </summary>
    public static bool IsDebuffAndStackableAction(IAction action, WorldData world) =>
        LaysStatuses(action) && Listed(action, world).Any(definition => !definition.IsGoodEffect && definition.IsStackable);

    /// <summary>True when the unit carries any of the statuses the action names.</summary>
    public static bool CarriesListed(Unit unit, IAction action) =>
        unit.StatusEffects.Any(effect => action.Definition.statusEffectIds.Contains(effect.Definition.statusEffectId));

    /// <summary>
    /// Special bad effects count here too; only passive and good ones are left out.
    /// </summary>
    public static bool HasNormalDebuff(Unit unit) =>
        unit.StatusEffects.Any(effect => !effect.Definition.IsPassive && !effect.Definition.IsGoodEffect);

    /// <summary>One predicted hit: it rolls a real critical from the acting unit's generator.</summary>
    public static int PredictDamage(IAction action, Unit target) =>
        ((AttackAction)action).CalculateDamage(target, false).dealtDmg;

    /// <summary>
    /// Shuffles a copy, so the caller's offer keeps its order.
    /// </summary>
    public static List<T> Shuffled<T>(IEnumerable<T> items, Unit playingUnit)
    {
        var list = items.ToList();
        list.Shuffle(playingUnit.RNG);
        return list;
    }

    public static List<T> InRandomOrder<T>(IEnumerable<T> items, Unit playingUnit) =>
        items.RandomOrder(playingUnit.RNG).ToList();

    public static AIModuleResult Select(IAbility ability, Unit target) => new(ability.Index, target.Id);

    private static bool LaysStatuses(IAction action) => action.Definition.type == ActionType.AddStatusEffect;

    /// <summary>
    /// Evaluated lazily, so the lookups stop at the first status that satisfies the caller's Any.
    /// </summary>
    private static IEnumerable<StatusEffectDefinition> Listed(IAction action, WorldData world) =>
        action.Definition.statusEffectIds.Select(id => world.statusEffects[id]);
}
