/*
 * Collects the targets, game mode and definition for an extra ability run and turns them into a
 * GeneratedAbility. The setters change this builder and return it, so calls can be chained in any
 * order before Build. Build checks what is mandatory, optionally drops the passive set-ups, and
 * creates a new Ability with its own actions, state and cooldown, so running the result leaves the
 * template's cooldown alone.
 */
using PortKelm.Rules.Battle.Loading;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Abilities;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.GameRules;
using PortKelm.Rules.Data.Missions;
using PortKelm.Rules.Data.World;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>Makes one-off copies of abilities for everything that acts outside the turn order.</summary>
public sealed class AbilityBuilder
{
    private readonly WorldData world;
    private readonly Unit abilityOwner;
    private IAbility? parentAbility;
    private List<Unit>? activeUnits;
    private List<Unit>? availableTargets;
    private Unit? selectedTarget;
    private AbilityDefinition? abilityDefinition;
    private bool excludePassiveActions;
    private GeneratedAbilityType? types;
    private GameMode? gameMode;

    public AbilityBuilder(Unit abilityOwner, WorldData? world)
    {
        this.abilityOwner = abilityOwner;
        // Without a given world the loaded one is read now, at construction, and not when Build
        // runs.
        this.world = world ?? BattleWorld.Current;
    }

    /// <summary>
    /// Takes over the owner, definition and game mode only; the targets and active units of the
    /// template's runs must still be set before Build.
    /// </summary>
    public AbilityBuilder(IAbility abilityAsTemplate, WorldData? world)
        : this(abilityAsTemplate.AbilityOwner, world)
    {
        abilityDefinition = abilityAsTemplate.Definition;
        gameMode = abilityAsTemplate.CurrentGameMode;
    }

    public AbilityBuilder SetGameMode(GameMode? value) => Set(() => gameMode = value);

    public AbilityBuilder SetAbilityTypes(GeneratedAbilityType? value) => Set(() => types = value);

    public AbilityBuilder SetAvailableTargets(List<Unit> value) => Set(() => availableTargets = value);

    public AbilityBuilder SetActiveUnits(List<Unit> value) => Set(() => activeUnits = value);

    public AbilityBuilder SetSelectedTarget(Unit value) => Set(() => selectedTarget = value);

    public AbilityBuilder SetAbilityDefinition(AbilityDefinition value) => Set(() => abilityDefinition = value);

    public AbilityBuilder SetParentAbility(IAbility? value) => Set(() => parentAbility = value);

    public AbilityBuilder ExcludePassiveActions(bool exclude) => Set(() => excludePassiveActions = exclude);

    public GeneratedAbility Build()
    {
        // The types and the parent ability may stay null; a null type means the entry is not
        // picked out as a counter attack.
        if (availableTargets is null || selectedTarget is null || activeUnits is null || gameMode is null)
        {
            throw new ArgumentNullException(null, "availableTargets, selectedTarget, activeUnits, gameMode are mandatory");
        }

        var definition = abilityDefinition ?? throw new ArgumentNullException(null, "An ability definition is needed");
        // Filtering happens before the ability exists, so the action indexes and the passive list
        // of the copy reflect only the set-ups left.
        var setups = excludePassiveActions
            ? definition.actionSetups.Where(setup => !IsPassive(world.actions[setup.actionId])).ToArray()
            : definition.actionSetups;
        var copy = definition.WithDifferentActions(setups);
        var ability = new Ability(-1, gameMode.Value, abilityOwner, copy, world);
        return new GeneratedAbility(ability, availableTargets, selectedTarget, activeUnits, types, parentAbility);
    }

    /// <summary>
    /// Uses the same threshold as Action.IsPassiveAction; the two must agree, or a set-up kept here
    /// as active would land in the ability's passive list.
    /// </summary>
    private static bool IsPassive(ActionDefinition action) => (int)action.type >= ActionDefinition.MIN_PASSIVE_TYPE_ID;

    /// <summary>
    /// Action is the System delegate here; importing the namespace PortKelm.Rules.Battle.Actions
    /// would make the name clash with the battle class.
    /// </summary>
    private AbilityBuilder Set(Action assign)
    {
        assign();
        return this;
    }
}
