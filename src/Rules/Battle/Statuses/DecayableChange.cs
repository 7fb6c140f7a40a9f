namespace PortKelm.Rules.Battle.Statuses;

/// <summary>What happened to a status container.</summary>
public enum DecayableChangeKind
{
    Add,
    Remove,
}

/// <summary>
/// One notification of a status container: an addition carries exactly one status; a removal one status or, from
/// the clearing of expired statuses, a list (possibly empty).
/// </summary>
public readonly record struct DecayableChange<TStatus>(DecayableChangeKind Kind, IReadOnlyList<TStatus> Statuses);
