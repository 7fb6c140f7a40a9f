/*
 * Holds a unit's statuses in per-definition groups and reports changes through CollectionChanged.
 * Add applies the stacking rules, CountTurnForAll only counts down, and ClearExpired takes out
 * what has run out; Clear expires statuses first and then relies on ClearExpired. Each path that
 * changes the groups also adjusts a separate count and drops groups left empty, and raises its
 * events only after that, so handlers see the finished state.
 */
using System.Collections;

namespace PortKelm.Rules.Battle.Statuses;

/// <summary>
/// Statuses grouped by definition object, walked group by group in the order that <see cref="StatusGroups{TStatus}"/>
/// keeps. Within a group the oldest status comes first.
/// </summary>
public sealed class DecayableContainer<TStatus> : IDecayableContainer<TStatus>
    where TStatus : class, IDecayableStatus
{
    private readonly StatusGroups<TStatus> collection = new();
    /// <summary>
    /// Total over all groups, kept by hand. It must match them exactly: CopyTo checks its space
    /// against it, and LINQ's ToList sizes its buffer from Count before calling CopyTo.
    /// </summary>
    private int count;

    public DecayableContainer()
    {
    }

    public DecayableContainer(IEnumerable<TStatus> statuses)
    {
        foreach (var status in statuses)
        {
            Add(status);
        }
    }

    public event Action<DecayableChange<TStatus>>? CollectionChanged;

    public int Count => count;

    public bool IsReadOnly => false;

    public IEnumerable<TStatus> OnlyPassiveEffects => this.Where(status => status.StatusDefinition.IsPassive);

    public IEnumerable<TStatus> OnlyNonPassiveEffects => this.Where(status => !status.StatusDefinition.IsPassive);

    /// <summary>
    /// A stackable status joins its group, and a non-stackable one replaces the non-persistent
    /// members while persistent ones stay. Removals are announced one by one before the addition.
    /// </summary>
    public void Add(TStatus newStatus)
    {
        var definition = newStatus.StatusDefinition;
        List<TStatus>? removed = null;
        if (!collection.TryGetValue(definition, out var group))
        {
            collection.Open(definition, newStatus);
        }
        else if (definition.IsStackable)
        {
            group.Add(newStatus);
            // A MaxStack of 0 or less means no limit. With a limit of 3 and three held, the fourth
            // is added, the oldest at index 0 leaves, and count changes by 1 - 1 = 0.
            if (definition.MaxStack > 0 && group.Count > definition.MaxStack)
            {
                removed = [group[0]];
                group.RemoveAt(0);
            }
        }
        else
        {
            // The leaving statuses are copied out first because RemoveAll would lose them, and
            // both the count and the notifications need them.
            removed = group.Where(status => !status.IsPersistent).ToList();
            group.RemoveAll(status => !status.IsPersistent);
            group.Add(newStatus);
        }

        count += 1 - (removed?.Count ?? 0);
        foreach (var status in removed ?? [])
        {
            Notify(DecayableChangeKind.Remove, [status]);
        }

        Notify(DecayableChangeKind.Add, [newStatus]);
    }

    public bool Remove(TStatus status)
    {
        if (!collection.TryGetValue(status.StatusDefinition, out var group) || !group.Remove(status))
        {
            return false;
        }

        // An empty group must go, because Contains answers true for any definition that still has
        // a group.
        if (group.Count == 0)
        {
            collection.Drop(status.StatusDefinition);
        }

        count--;
        Notify(DecayableChangeKind.Remove, [status]);
        return true;
    }

    /// <summary>Every non-persistent status expires and leaves; persistent ones stay.</summary>
    public void Clear()
    {
        // Expiring only changes the status, not the groups, so it can be done during the walk.
        foreach (var status in this)
        {
            if (!status.IsPersistent)
            {
                status.ExpireImmediately();
            }
        }

        ClearExpired();
    }

    /// <summary>True when a status of the same definition is held; the status object itself is not looked for.</summary>
    public bool Contains(TStatus item) => collection.TryGetValue(item.StatusDefinition, out _);

    public void CopyTo(TStatus[] array, int arrayIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(arrayIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(arrayIndex, array.Length);
        // Three statuses written from index 2 need an array of at least 5.
        if (array.Length - arrayIndex < count)
        {
            throw new ArgumentException("The array is too short for the statuses.", nameof(array));
        }

        foreach (var status in this)
        {
            array[arrayIndex++] = status;
        }
    }

    /// <summary>
    /// Statuses that reach 0 stay in their group until ClearExpired. It should run before the next
    /// count, as DecayableStatus throws when its turns fall below 0.
    /// </summary>
    public void CountTurnForAll()
    {
        foreach (var status in this)
        {
            status.CountTurn();
        }
    }

    /// <summary>Drops every expired status; one notification, raised even when nothing expired.</summary>
    public void ClearExpired()
    {
        var removed = new List<TStatus>();
        List<object>? emptied = null;
        foreach (var (definition, group) in collection.InOrder())
        {
            for (var i = 0; i < group.Count; i++)
            {
                if (group[i].IsExpired)
                {
                    removed.Add(group[i]);
                    // Stepping back keeps the next status from being skipped: after index 0 is
                    // removed, its successor moves to 0 and is checked next.
                    group.RemoveAt(i--);
                }
            }

            if (group.Count == 0)
            {
                (emptied ??= []).Add(definition);
            }
        }

        // Dropped only after the walk, so the collection does not lose groups while it is being
        // enumerated.
        foreach (var definition in emptied ?? [])
        {
            collection.Drop(definition);
        }

        count -= removed.Count;
        Notify(DecayableChangeKind.Remove, removed);
    }

    /// <summary>A new container of clones of every status, added in container order.</summary>
    public DecayableContainer<TStatus> Clone() =>
        new(this.Select(status => status is ICloneable cloneable ? (TStatus)cloneable.Clone() : status).ToList());

    /// <summary>
    /// Returned as a struct, so foreach on the container itself avoids boxing; the interface
    /// versions below box it.
    /// </summary>
    public Enumerator GetEnumerator() => new(collection);

    IEnumerator<TStatus> IEnumerable<TStatus>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Notify(DecayableChangeKind kind, IReadOnlyList<TStatus> statuses) =>
        CollectionChanged?.Invoke(new DecayableChange<TStatus>(kind, statuses));

    /// <summary>Walks the statuses in container order without allocating.</summary>
    public struct Enumerator : IEnumerator<TStatus>
    {
        private StatusGroups<TStatus>.Walk groups;
        private List<TStatus>? group;
        private int index;

        internal Enumerator(StatusGroups<TStatus> collection)
        {
            groups = collection.Groups();
            group = null;
            index = -1;
            Current = null!;
        }

        public TStatus Current { get; private set; }

        readonly object IEnumerator.Current => Current;

        /// <summary>
        /// Reads the live group by index. If the current status is removed in mid-walk, its
        /// successor slides into its place and is skipped, so callers that may remove should walk a
        /// copy. The loop passes over empty groups.
        /// </summary>
        public bool MoveNext()
        {
            while (true)
            {
                if (group is not null && ++index < group.Count)
                {
                    Current = group[index];
                    return true;
                }

                if (!groups.MoveNext())
                {
                    return false;
                }

                group = groups.Current;
                index = -1;
            }
        }

        public void Reset() => throw new NotSupportedException("A walk over statuses cannot be restarted.");

        public readonly void Dispose()
        {
        }
    }
}
