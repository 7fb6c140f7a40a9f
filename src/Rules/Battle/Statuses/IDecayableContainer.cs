namespace PortKelm.Rules.Battle.Statuses;

/// <summary>A unit's statuses, grouped by definition, with stacking, turn counting, expiry and notifications.</summary>
public interface IDecayableContainer<TStatus> : ICollection<TStatus>
    where TStatus : class, IDecayableStatus
{
    event Action<DecayableChange<TStatus>>? CollectionChanged;

    IEnumerable<TStatus> OnlyPassiveEffects { get; }

    IEnumerable<TStatus> OnlyNonPassiveEffects { get; }

    void CountTurnForAll();

    void ClearExpired();
}
