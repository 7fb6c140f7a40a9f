namespace PortKelm.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The components in the order attached, removed ones excluded at the end of the frame.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// Attaches <paramref name="component"/> and returns it. On a live object it wakes inside this call, so the
    /// references set in its initialiser are there when it wakes.
    /// </summary>
    public T Attach<T>(T component)
        where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        EnsureExists();
        component.AttachTo(this);
        components.Add(component);
        Lifecycle.Refresh(component);
        return component;
    }

    public T AddComponent<T>()
        where T : Component, new() => Attach(new T());

    /// <summary>The existing component of type <typeparamref name="T"/>, or a new one.</summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>Destroys one component at the end of the frame; it stops existing at once.</summary>
    public void RemoveComponent(Component component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.Owner != this)
        {
            throw new InvalidOperationException($"{component.GetType().Name} is not attached to \"{Name}\".");
        }

        if (component.IsRemoved)
        {
            return;
        }

        component.IsRemoved = true;
        component.StopAllRoutines();
        Lifecycle.QueueRemoval(component);
    }

    /// <summary>The first existing component that is a <typeparamref name="T"/> (a class or an interface).</summary>
    public T? GetComponent<T>()
        where T : class
    {
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsRemoved)
            {
                return found;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every existing component that is a <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public List<T> GetComponents<T>(List<T>? results = null)
        where T : class
    {
        results ??= [];
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T found && !components[i].IsRemoved)
            {
                results.Add(found);
            }
        }

        return results;
    }

    /// <summary>
    /// The first <typeparamref name="T"/> on this object or a descendant, depth first in child order. Without
    /// <paramref name="includeInactive"/>, objects that are switched off, or under one, are skipped.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class =>
        includeInactive || ActiveInHierarchy ? FirstInSubtree<T>(includeInactive) : null;

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first in child order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        if (includeInactive || ActiveInHierarchy)
        {
            CollectInSubtree(includeInactive, results);
        }

        return results;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            if ((includeInactive || node.ActiveInHierarchy) && node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its ancestors, nearest first.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false, List<T>? results = null)
        where T : class
    {
        results ??= [];
        for (var node = this; node is not null; node = node.parent)
        {
            if (includeInactive || node.ActiveInHierarchy)
            {
                node.GetComponents(results);
            }
        }

        return results;
    }

    internal void DropComponent(Component component) => components.Remove(component);

    private T? FirstInSubtree<T>(bool includeInactive)
        where T : class
    {
        if (GetComponent<T>() is { } own)
        {
            return own;
        }

        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if ((includeInactive || child.activeSelf) && child.FirstInSubtree<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private void CollectInSubtree<T>(bool includeInactive, List<T> results)
        where T : class
    {
        GetComponents(results);
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (includeInactive || child.activeSelf)
            {
                child.CollectInSubtree(includeInactive, results);
            }
        }
    }
}
