namespace PortKelm.Core.Bus;

/// <summary>
/// A copy-on-write list of handlers: adding or removing makes a new array, so a dispatch walks the array it
/// started with and allocates nothing.
/// </summary>
internal struct HandlerList<THandler>
    where THandler : Delegate
{
    private THandler[] handlers;

    public readonly THandler[] Snapshot => handlers ?? [];

    public void Add(THandler handler)
    {
        var current = Snapshot;
        var next = new THandler[current.Length + 1];
        current.CopyTo(next, 0);
        next[^1] = handler;
        handlers = next;
    }

    /// <summary>Removes the most recently added equal handler; an absent one changes nothing.</summary>
    public void Remove(THandler handler)
    {
        var current = Snapshot;
        var index = Array.LastIndexOf(current, handler);
        if (index < 0)
        {
            return;
        }

        var next = new THandler[current.Length - 1];
        Array.Copy(current, 0, next, 0, index);
        Array.Copy(current, index + 1, next, index, current.Length - index - 1);
        handlers = next;
    }

    public void Clear() => handlers = [];
}
