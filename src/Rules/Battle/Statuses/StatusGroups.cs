namespace PortKelm.Rules.Battle.Statuses;

/// <summary>
/// The groups of a status container, one per definition object, in walk order. A new group goes into the place of
/// the group that was dropped last and whose place is still free, otherwise it goes last; a group that empties is
/// dropped and leaves its place free. The order is kept here, not left to how a hash table reuses its slots.
/// </summary>
internal sealed class StatusGroups<TStatus>
    where TStatus : class
{
    private readonly List<(object Definition, List<TStatus> Statuses)?> places = [];
    private readonly Stack<int> freePlaces = new();
    private readonly Dictionary<object, int> placeOf = new(ReferenceEqualityComparer.Instance);
    private int version;

    public bool TryGetValue(object definition, out List<TStatus> group)
    {
        group = placeOf.TryGetValue(definition, out var place) ? places[place]!.Value.Statuses : null!;
        return group is not null;
    }

    /// <summary>Starts the group of a definition that has none, holding its first status.</summary>
    public void Open(object definition, TStatus first)
    {
        var group = (definition, new List<TStatus> { first });
        if (freePlaces.TryPop(out var place))
        {
            places[place] = group;
        }
        else
        {
            place = places.Count;
            places.Add(group);
        }

        placeOf.Add(definition, place);
        version++;
    }

    public void Drop(object definition)
    {
        if (placeOf.Remove(definition, out var place))
        {
            places[place] = null;
            freePlaces.Push(place);
        }
    }

    /// <summary>A copy of the groups in walk order, for a caller that drops groups while it walks.</summary>
    public List<(object Definition, List<TStatus> Statuses)> InOrder() =>
        places.Where(place => place is not null).Select(place => place!.Value).ToList();

    public Walk Groups() => new(this);

    /// <summary>
    /// Walks the groups in order without allocating. A group dropped meanwhile is skipped; a group opened meanwhile
    /// ends the walk with an error, since its place may lie on either side of the walk.
    /// </summary>
    public struct Walk(StatusGroups<TStatus> owner)
    {
        private readonly int version = owner.version;
        private int place = -1;

        public List<TStatus> Current { get; private set; } = null!;

        public bool MoveNext()
        {
            if (version != owner.version)
            {
                throw new InvalidOperationException("The statuses changed while they were walked.");
            }

            var places = owner.places;
            while (++place < places.Count)
            {
                if (places[place] is { } group)
                {
                    Current = group.Statuses;
                    return true;
                }
            }

            return false;
        }
    }
}
