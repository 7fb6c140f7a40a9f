using System.Collections;
using PortKelm.Core.Services;
using PortKelm.Rules.Battle.Driver;

namespace PortKelm.Rules.Battle.Abilities;

/// <summary>
/// The one queue of abilities that run as a consequence of another: first in, first out, each at the end of the
/// ability run before it, so the queue drains before the turn ends.
/// </summary>
public sealed class AbilityQueueService : IEnumerable<GeneratedAbility>
{
    private readonly LinkedList<GeneratedAbility> abilities = new();

    /// <summary>The queue registered for the running battles.</summary>
    public static AbilityQueueService Current => ServiceLocator.GetService<AbilityQueueService>();

    public int Count => abilities.Count;

    public void Add(GeneratedAbility ability) => abilities.AddLast(ability);

    public void Clear() => abilities.Clear();

    /// <summary>Removes each given entry once; entries no longer queued are ignored.</summary>
    public void Clear(IEnumerable<GeneratedAbility> toRemove)
    {
        foreach (var entry in toRemove)
        {
            abilities.Remove(entry);
        }
    }

    /// <summary>Takes the first entry the condition accepts out of the queue and runs it.</summary>
    public void ProcessFirst(AbilityState? previousState, Func<GeneratedAbility, bool> condition)
    {
        var entry = abilities.FirstOrDefault(condition);
        if (entry is null)
        {
            return;
        }

        if (!abilities.Remove(entry))
        {
            BattleLog.Error($"Ability {entry} was not removed from queue");
        }

        entry.Process(previousState);
    }

    public IEnumerator<GeneratedAbility> GetEnumerator() => abilities.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
