using System.Globalization;
using PortKelm.Core.Bus;
using PortKelm.Core.Lifetime;
using PortKelm.Core.Random;
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Abilities;
using PortKelm.Rules.Battle.Statuses;
using PortKelm.Rules.Battle.Visuals;
using PortKelm.Rules.Data.Units;

namespace PortKelm.Rules.Battle.Units;

/// <summary>
/// One combatant of one battle: health, side and slot, turn meter, the status effects laid on it, its abilities and
/// its own seeded random generator. Its statistics are the unit formulas' values modified by its buffs, debuffs and
/// the bonuses some statuses grant; every change the screen must redraw is signalled.
/// </summary>
public sealed partial class Unit : Disposable, IHaveDefinition<UnitDefinition>
{
    /// <summary>The floor of the resist roll: at least this share of attempts against an enemy fails.</summary>
    public const float MIN_RESISTANCE = 0.15f;

    /// <summary>The turn position at which a unit is due.</summary>
    public const float MaxTurnPosition = 100;

    private readonly IUnitCalculator calculator;
    private readonly DecayableContainer<StatusEffect> statusEffects = new();
    private readonly UnitDataChangedSignal dataChanged;
    private readonly HealthChangedSignal healthChanged;
    private IAbility[]? abilities;
    private IAbility[]? hiddenAbilities;
    private IAbility[]? activeAbilities;
    private int health;
    private int thiccHealthBonus;
    private int healthBuffBonus;
    private Side? side;
    private Position? position;
    private Position? startingPosition;
    private EnemyType enemyType;
    private float turnPosition;
    private int level = 1;
    private int star;
    private Unit? tauntedBy;

    public Unit(int id, UnitDefinition definition, UnitInfo unitInfo)
    {
        Id = id;
        calculator = ServiceLocator.GetService<IUnitCalculator>();
        UnitInfo = unitInfo;
        Definition = definition;
        star = definition.baseStarGrade;
        dataChanged = Signals.Get<UnitDataChangedSignal>();
        healthChanged = Signals.Get<HealthChangedSignal>();
        RefreshBaseStats();
        health = MaxHealth;
        TurnPosition = 0;
        AwakeningState = unitInfo.AwakeningState;
        statusEffects.CollectionChanged += DispatchStatusHandlers;
        statusEffects.CollectionChanged += RefreshMasochistBonus;
        statusEffects.CollectionChanged += DisposeRemovedStatuses;
    }

    public Unit(int id, Side side, Position position, UnitDefinition definition, UnitInfo unitInfo)
        : this(id, definition, unitInfo)
    {
        Side = side;
        Position = position;
    }

    /// <summary>Raised with the new turn position whenever it is set.</summary>
    public event Action<float>? TurnPositionChanged;

    /// <summary>Raised after the turn-start statuses of this unit have been processed.</summary>
    public event Action? StatusEffectsProcessed;

    /// <summary>Battle-unique id: the player's side from 1000, the enemies from 2000 plus ten per wave.</summary>
    public int Id { get; }

    public UnitDefinition Definition { get; }

    public UnitInfo UnitInfo { get; }

    public int AwakeningState { get; set; }

    public IRandom RNG { get; set; } = null!;

    /// <summary>Scratch value of ability planning: current health plus what a heal or revive would add.</summary>
    public float PredictedHealth { get; set; }

    /// <summary>A pending turn-meter change, applied at the next tick of the turn meter.</summary>
    public float TurnPositionBuffer { get; set; }

    public IDecayableContainer<StatusEffect> StatusEffects => statusEffects;

    public Side Side
    {
        get => side ?? throw new MemberAccessException("Unit doesn't have assigned any side yet");
        set
        {
            side = value;
            dataChanged.Dispatch(this);
        }
    }

    public bool HasSide => side.HasValue;

    public Position Position
    {
        get => position ?? throw new MemberAccessException("Unit doesn't have assigned any position yet");
        set
        {
            var previous = position;
            position = value;
            startingPosition ??= value;
            dataChanged.Dispatch(this);
            if (previous.HasValue && previous.Value != value)
            {
                Signals.Get<PositionChangedSignal>().Dispatch(this);
            }
        }
    }

    public Position StartingPosition =>
        startingPosition ?? throw new MemberAccessException("Unit doesn't have assigned any position yet");

    public EnemyType EnemyType
    {
        get => enemyType;
        set
        {
            if (value != EnemyType.Normal && Side == Side.Left)
            {
                throw new MemberAccessException("Only enemy unit can be marked as boss");
            }

            enemyType = value;
        }
    }

    public int Level
    {
        get => level;
        set
        {
            if ((value < 1 || value > MaxLevel) && side == Side.Left)
            {
                throw new ArgumentOutOfRangeException(nameof(value), string.Format(CultureInfo.InvariantCulture,
                    "{0} has to be between <1; {1}>", "Level", MaxLevel));
            }

            level = value;
            RefreshBaseStats();
            health = MaxHealth;
        }
    }

    public int Star
    {
        get => star;
        set
        {
            var maxStar = calculator.MaxStar();
            if (value < Definition.baseStarGrade || value > maxStar)
            {
                throw new ArgumentOutOfRangeException(nameof(value), string.Format(CultureInfo.InvariantCulture,
                    "{0}({1}) has to be between <{2}; {3}>", "Star", value, Definition.baseStarGrade, maxStar));
            }

            star = value;
            RefreshBaseStats();
            health = MaxHealth;
        }
    }

    public float TurnPosition
    {
        get => turnPosition;
        set
        {
            turnPosition = Math.Max(0, value);
            TurnPositionChanged?.Invoke(turnPosition);
        }
    }

    public int Health
    {
        get => health;
        set => SetHealth(value);
    }

    public bool IsDead => health == 0;

    public IReadOnlyList<IAbility> AllAbilities =>
        abilities ?? throw new MemberAccessException("You have to run InitAbilities before accessing AllAbilities");

    /// <summary>The visible abilities that can be chosen: every one whose definition is not passive.</summary>
    public IReadOnlyList<IAbility> ActiveAbilities =>
        activeAbilities ??= AllAbilities.Where(ability => !ability.Definition.isPassiveAbility).ToArray();

    public IReadOnlyList<IAbility> HiddenAbilities => hiddenAbilities ?? [];

    public int AbilitiesCount => AllAbilities.Count;

    public int HiddenAbilitiesCount => hiddenAbilities?.Length ?? 0;

    /// <summary>Builds the unit's visible and hidden abilities with the given maker, in the formulas' order.</summary>
    public void InitAbilities(Func<string, IAbility> factory)
    {
        if (abilities is not null)
        {
            throw new InvalidOperationException("Abilities are already initialized");
        }

        abilities = calculator.CurrentAbilityIDs(UnitInfo, false).Select(factory).ToArray();
        hiddenAbilities = calculator.CurrentAbilityIDs(UnitInfo, true).Select(factory).ToArray();
    }

    public void InitRNG(long seed)
    {
        if (RNG is not null)
        {
            throw new InvalidOperationException("RNG is already initialized");
        }

        RNG = new XorShift128p(seed);
    }

    public void UpdateAbilityCooldowns()
    {
        foreach (var ability in ActiveAbilities)
        {
            ability.UpdateCooldown();
        }
    }

    /// <summary>Health to the maximum, without any signal.</summary>
    public void UpdateHealth() => health = MaxHealth;

    /// <summary>Health to 0, without any check or signal.</summary>
    public void KillUnit() => health = 0;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "'{0}', '{1}' trait, '{2}' side, '{3}' position",
            Definition.name, Definition.trait, SideText(), position);

    protected override void DisposeManaged()
    {
        foreach (var ability in abilities ?? [])
        {
            ability.Dispose();
        }

        foreach (var ability in hiddenAbilities ?? [])
        {
            ability.Dispose();
        }

        statusEffects.CollectionChanged -= DispatchStatusHandlers;
        statusEffects.CollectionChanged -= RefreshMasochistBonus;
        statusEffects.Clear();
        statusEffects.CollectionChanged -= DisposeRemovedStatuses;
    }

    private void SetHealth(int value)
    {
        if (value == health || (value > health && IsUnhealable) || (value < health && IsInvincible))
        {
            return;
        }

        if (value <= 0 && NarrowEscapeState is { } narrowEscape && CoinFlip(narrowEscape.ParentActionSetup.pwr_1))
        {
            BattleVisuals.Send(VisualEvent.Message(this, "STR_BATTLE_NARROW_ESCAPE"));
            return;
        }

        var old = health;
        health = Math.Clamp(value, 0, MaxHealth);
        if (health != old)
        {
            healthChanged.Dispatch(this, health - old);
        }

        dataChanged.Dispatch(this);
    }

    private string SideText() => side switch
    {
        Side.Right => "<color=red>Right</color>",
        Side.Left => "<color=green>Left</color>",
        _ => string.Empty,
    };
}
