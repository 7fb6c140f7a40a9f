using PortKelm.Rules.Battle.Visuals;

namespace PortKelm.Game.BattleView.Visuals;

/// <summary>
/// A queue that hears no battle events and so never hands on a batch: a presentation built on it plays nothing. It
/// keeps its listeners only so that they can be added and taken off like on a real queue.
/// </summary>
public sealed class DummyVisualQueue : IVisualQueue
{
    public event Action<List<VisualEvent>>? AbilityBatchReady
    {
        add => listeners += value;
        remove => listeners -= value;
    }

    private Action<List<VisualEvent>>? listeners;

    /// <summary>Whether anyone listens; a dummy queue never calls them.</summary>
    public bool HasListeners => listeners is not null;

    public void Clear()
    {
    }

    public void Dispose()
    {
    }
}
