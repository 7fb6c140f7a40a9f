/*
 * Runs one hook over a list of components, each of which stores its own index in that list, so
 * membership checks and lookups for removal need no search. Remove blanks the entry, and Compact
 * closes the gaps at once when idle or else when Run ends. The stored index and the list must
 * change together; -1 means absent.
 */
namespace PortKelm.Engine.Scenes;

/// <summary>
/// The components that receive one per-frame hook, in the order they joined. Leaving during a pass leaves a hole
/// that is closed after the pass; joining during a pass takes effect from the next pass.
/// </summary>
internal sealed class HookList(bool late)
{
    private readonly List<Component?> items = [];
    private int holes;
    private bool running;

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        // A component already listed is ignored, so one pass cannot run its hook twice.
        if (Slot(component) >= 0)
        {
            return;
        }

        SetSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = Slot(component);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        SetSlot(component, -1);
        holes++;
        if (!running)
        {
            Compact();
        }
    }

    public void Run(Action<Component> hook, Action<Exception> report)
    {
        running = true;
        try
        {
            // Taken before the pass, so entries appended by a hook lie beyond it and wait.
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                // A component asked to be destroyed may still be listed, but gets no further call.
                if (component is null || !component.Exists)
                {
                    continue;
                }

                try
                {
                    hook(component);
                }
                catch (Exception error)
                {
                    report(error);
                }
            }
        }
        finally
        {
            running = false;
            Compact();
        }
    }

    private void Compact()
    {
        if (holes == 0)
        {
            return;
        }

        var write = 0;
        // With [A, null, C], C moves from index 2 to 1, its slot follows, and the last entry is
        // cut off.
        for (var read = 0; read < items.Count; read++)
        {
            if (items[read] is { } component)
            {
                SetSlot(component, write);
                items[write++] = component;
            }
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }

    private int Slot(Component component) => late ? component.LateUpdateSlot : component.UpdateSlot;

    private void SetSlot(Component component, int slot)
    {
        if (late)
        {
            component.LateUpdateSlot = slot;
        }
        else
        {
            component.UpdateSlot = slot;
        }
    }
}
