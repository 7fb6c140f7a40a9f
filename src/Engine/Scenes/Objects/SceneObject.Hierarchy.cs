using System.Numerics;
using System.Text;

namespace PortKelm.Engine.Scenes;

public sealed partial class SceneObject
{
    public SceneObject? Parent => parent;

    /// <summary>The children in order; an object asked to be destroyed is no longer among them.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    /// <summary>The names from the root down to this object, joined by "/".</summary>
    public string Path
    {
        get
        {
            if (parent is null)
            {
                return Name;
            }

            var builder = new StringBuilder(Name);
            for (var node = parent; node is not null; node = node.parent)
            {
                builder.Insert(0, '/').Insert(0, node.Name);
            }

            return builder.ToString();
        }
    }

    /// <summary>The position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings()?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings() ?? throw new InvalidOperationException($"\"{Name}\" has no siblings to order.");
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
            Context.Picture.Mark();
        }
    }

    public SceneObject GetChild(int index) => children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Adds <paramref name="child"/> as the last child, keeping its local placement; returns the child.</summary>
    public SceneObject Add(SceneObject child)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.SetParent(this, keepWorldPlacement: false);
        return child;
    }

    /// <summary>
    /// Moves this object under <paramref name="newParent"/> (or to its scene's roots when null) as the last child;
    /// under its present parent it stays where it is.
    /// With <paramref name="keepWorldPlacement"/> its world position, rotation and scale stay where they were;
    /// otherwise its local values do. The object joins the new parent's scene.
    /// </summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlacement = true)
    {
        EnsureExists();
        if (newParent is not null)
        {
            newParent.EnsureExists();
            EnsureNotAncestorOf(newParent);
        }

        if (newParent == parent && (newParent is not null || rootScene is not null))
        {
            return;
        }

        var scene = Scene;
        Place(newParent is null ? scene : null, newParent, keepWorldPlacement);
    }

    /// <summary>Makes this object a root of <paramref name="scene"/>, keeping its world placement.</summary>
    public void MoveToScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        EnsureExists();
        if (parent is null && rootScene == scene)
        {
            return;
        }

        Place(scene, null, keepWorldPlacement: true);
    }

    /// <summary>The descendant at a relative path of child names such as "Panel/Button", inactive ones included.</summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan()[range];
            if (name.IsEmpty)
            {
                continue;
            }

            node = node.ChildNamed(name);
            if (node is null)
            {
                return null;
            }
        }

        return node;
    }

    internal SceneObject? ChildNamed(ReadOnlySpan<char> name)
    {
        for (var i = 0; i < children.Count; i++)
        {
            if (name.SequenceEqual(children[i].Name))
            {
                return children[i];
            }
        }

        return null;
    }

    internal void DetachFromContainer()
    {
        Context.Picture.Mark();
        if (parent is not null)
        {
            parent.children.Remove(this);
        }
        else
        {
            rootScene?.RemoveRoot(this);
        }
    }

    private void Place(Scene? scene, SceneObject? newParent, bool keepWorldPlacement)
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var scale = Transform.LossyScale;

        DetachFromContainer();
        parent = newParent;
        rootScene = newParent is null ? scene : null;
        if (newParent is not null)
        {
            newParent.children.Add(this);
        }
        else
        {
            scene?.AddRoot(this);
        }

        Transform.Invalidate();
        if (keepWorldPlacement)
        {
            KeepWorldPlacement(position, rotation, scale);
        }

        Lifecycle.Refresh(this);
    }

    private void KeepWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var parentScale = parent?.Transform.LossyScale ?? Vector3.One;
        Transform.Position = position;
        Transform.Rotation = rotation;
        Transform.LocalScale = new(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
    }

    private static float Divide(float value, float by) => by == 0f ? value : value / by;

    private List<SceneObject>? Siblings() => parent?.children ?? rootScene?.RootList;

    private void EnsureExists()
    {
        if (IsDestroyRequested)
        {
            throw new InvalidOperationException($"\"{Name}\" has been destroyed.");
        }
    }

    private void EnsureNotAncestorOf(SceneObject node)
    {
        for (var walk = node; walk is not null; walk = walk.parent)
        {
            if (walk == this)
            {
                throw new InvalidOperationException($"\"{Name}\" cannot be placed under itself or its own descendant \"{node.Name}\".");
            }
        }
    }
}
