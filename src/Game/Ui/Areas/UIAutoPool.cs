using PortKelm.Engine.Scenes;

namespace PortKelm.Game.Ui.Areas;

/// <summary>
/// Copies of a widget for a list, reused by index: ask for items 0, 1, 2 ... and trim the rest. Removed copies
/// wait, detached but not switched off, for the next list.
/// </summary>
public sealed class UIAutoPool<T>
    where T : Component
{
    private readonly Stack<T> unusedItems = new();
    private T? template;
    private SceneObject? parent;

    /// <summary>The items in use, in order.</summary>
    public List<T> Items { get; } = [];

    public void InitPool(T templateItem, SceneObject parentObject)
    {
        template = templateItem;
        parent = parentObject;
    }

    public T Get(int i) => i < Items.Count ? Items[i] : Create();

    public T Create()
    {
        var target = parent ?? throw new InvalidOperationException("The pool has not been initialised.");
        T item;
        if (unusedItems.TryPop(out var reused))
        {
            reused.SceneObject.SetParent(target, keepWorldPlacement: false);
            item = reused;
        }
        else
        {
            item = template!.SceneObject.Copy(target).GetComponent<T>()!;
        }

        Items.Add(item);
        return item;
    }

    public void Remove(T item)
    {
        if (Items.Remove(item))
        {
            unusedItems.Push(item);
            item.SceneObject.SetParent(null, keepWorldPlacement: false);
        }
    }

    public void RemoveFrom(int i)
    {
        while (Items.Count > i)
        {
            Remove(Items[^1]);
        }
    }
}
