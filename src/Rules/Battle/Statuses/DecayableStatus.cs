using System.Globalization;
using PortKelm.Core.Lifetime;
using PortKelm.Rules.Battle.Actions;
using PortKelm.Rules.Battle.Units;
using PortKelm.Rules.Data.Actions;
using PortKelm.Rules.Data.Statuses;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>
/// A status on a unit: what it is, who cast it, the set-up whose numbers it carries and how many of its carrier's
/// turns it has left. Persistent statuses (of passive definitions) never count down.
/// </summary>
public abstract class DecayableStatus<TDefinition> : Disposable, IDecayableStatus
    where TDefinition : class, IStatusEffectDefinition
{
    protected DecayableStatus(Unit caster, TDefinition definition, ActionSetup setup)
    {
        Definition = definition;
        ParentActionSetup = setup;
        StatusCaster = caster;
        IsPersistent = definition.IsPassive;
        MaxTurns = IsPersistent && setup.duration <= 0 ? 1 : setup.duration;
        TurnsLeft = MaxTurns;
    }

    protected DecayableStatus(Unit caster, TDefinition definition, IAction parentAction)
        : this(caster, definition, parentAction.ActionSetup)
    {
        ParentAction = parentAction;
    }

    public TDefinition Definition { get; private set; }

    public IStatusEffectDefinition StatusDefinition => Definition;

    public ActionSetup ParentActionSetup { get; private set; }

    public IAction? ParentAction { get; private set; }

    public Unit StatusCaster { get; private set; }

    public bool IsProtectedForOneTurn { get; private set; }

    public int MaxTurns { get; private set; }

    public int TurnsLeft { get; private set; }

    public bool IsPersistent { get; private set; }

    public bool IsExpired => !IsPersistent && TurnsLeft <= 0;

    public object? Data { get; set; }

    public void CountTurn()
    {
        if (IsPersistent || Definition.Type is StatusEffectType.Tag or StatusEffectType.Shield)
        {
            return;
        }

        if (IsProtectedForOneTurn)
        {
            IsProtectedForOneTurn = false;
            return;
        }

        TurnsLeft--;
        if (TurnsLeft < 0)
        {
            throw new ArgumentOutOfRangeException(nameof(TurnsLeft), "This DecayableStatus should be gone by this time!!!");
        }
    }

    public void IncreaseTurnsBy(int turns) => TurnsLeft += turns;

    /// <summary>Adds this status's own duration to the other's, which must be of the same definition.</summary>
    public void IncreaseTurnsBy(DecayableStatus<TDefinition> sameStatusType)
    {
        if (!ReferenceEquals(sameStatusType.Definition, Definition))
        {
            throw new ArgumentException("Incompatible status");
        }

        TurnsLeft += MaxTurns;
    }

    /// <summary>Brings the turns left to 0; a persistent status still does not expire.</summary>
    public void ExpireImmediately() => TurnsLeft = 0;

    public void ProtectForOneTurn() => IsProtectedForOneTurn = true;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "{0}<{1}>({2})[{3}{4}/{5}]", GetType().Name, Definition?.Type,
            (Definition as StatusEffectDefinition)?.statusEffectId, TurnsLeft, IsProtectedForOneTurn ? "+1" : string.Empty,
            MaxTurns);

    /// <summary>A field copy whose counter state is its own.</summary>
    protected TStatus CloneInto<TStatus>(TStatus copy)
        where TStatus : DecayableStatus<TDefinition>
    {
        copy.ParentAction = ParentAction;
        copy.IsProtectedForOneTurn = IsProtectedForOneTurn;
        copy.MaxTurns = MaxTurns;
        copy.TurnsLeft = TurnsLeft;
        copy.IsPersistent = IsPersistent;
        copy.Data = Data is ICloneable cloneable ? cloneable.Clone() : Data;
        return copy;
    }

    protected override void DisposeManaged()
    {
        Definition = null!;
        ParentAction = null;
        ParentActionSetup = null!;
        StatusCaster = null!;
        Data = null;
        TurnsLeft = 0;
    }
}
