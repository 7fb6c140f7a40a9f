using PortKelm.Engine.Context;
using PortKelm.Engine.Scenes.Templates;
using PortKelm.Engine.World;

namespace PortKelm.Engine.Scenes;

/// <summary>
/// A node of a scene: a name, a tag, an own active switch, ordered children, components and a transform.
/// A new object belongs to no scene and wakes nothing until it is added under an object of a loaded scene or to
/// a loaded scene's roots. Active in hierarchy means it and all its ancestors are switched on; live means that
/// and being in a loaded scene, which is when its components wake, update and run routines.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;
    private Scene? rootScene;
    private bool activeSelf = true;

    /// <summary>Makes an object on the calling thread's engine context.</summary>
    public SceneObject(string name = "Object", Transform? transform = null)
        : this(EngineContext.Current, name, transform)
    {
    }

    internal SceneObject(EngineContext context, string name, Transform? transform)
    {
        ArgumentNullException.ThrowIfNull(name);
        Context = context;
        Name = name;
        Transform = transform ?? new Transform();
        Transform.Bind(this);
    }

    public string Name { get; set; }

    public string? Tag { get; set; }

    public Transform Transform { get; }

    /// <summary>The template this object was made from, so that it can be copied; null for hand-built objects.</summary>
    public Template? Template { get; internal set; }

    /// <summary>This object's own switch, whatever its ancestors say.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and every ancestor are switched on.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var node = this; node is not null; node = node.parent)
            {
                if (!node.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>True while active in hierarchy inside a loaded scene: its components wake, update and run routines.</summary>
    public bool IsLive { get; internal set; }

    /// <summary>False once the object has been destroyed or asked to be; it has then left its parent and scene.</summary>
    public bool Exists => !IsDestroyRequested;

    /// <summary>The scene this object belongs to, through its root; null for an object that was never placed.</summary>
    public Scene? Scene
    {
        get
        {
            var root = this;
            while (root.parent is not null)
            {
                root = root.parent;
            }

            return root.rootScene;
        }
    }

    internal EngineContext Context { get; }

    internal Lifecycle Lifecycle => Context.Lifecycle;

    internal Scene? RootScene => rootScene;

    internal bool IsDestroyRequested { get; private set; }

    internal bool IsDestroyed { get; private set; }

    /// <summary>Switches the object on or off; hooks of the objects that start or stop being live run inside the call.</summary>
    public void SetActive(bool active)
    {
        if (activeSelf == active)
        {
            return;
        }

        activeSelf = active;
        Context.Picture.Mark();
        Lifecycle.Refresh(this);
    }

    /// <summary>
    /// Destroys the object and its children at the end of the frame. It leaves its parent, its scene and every
    /// search at once, stops updating and ends its routines; its disable and destroy hooks run at the end of the frame.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyRequested)
        {
            return;
        }

        MarkDestroyRequested();
        DetachFromContainer();
        Lifecycle.QueueDestroy(this);
    }

    /// <summary>Destroys the object and its children now, running their disable and destroy hooks inside the call.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!IsDestroyRequested)
        {
            MarkDestroyRequested();
            DetachFromContainer();
        }

        FinishDestroy();
    }

    /// <summary>
    /// Keeps this object, with all its present and future children, across scene loads. An object with a parent
    /// first becomes a root, keeping its world placement.
    /// </summary>
    public void SurviveSceneLoads() => MoveToScene(Context.Scenes.SurvivorScene);

    /// <summary>A new object built again from this object's template, with this object's name, tag, switch and local placement.</summary>
    public SceneObject Copy(SceneObject? parent = null)
    {
        var template = Template ?? throw new InvalidOperationException(
            $"\"{Name}\" was not made from a template, so it cannot be copied.");
        return template.Instantiate(parent, this);
    }

    /// <summary>Copies what a live object may have changed since it was built, before the copy is placed.</summary>
    internal void TakeStateOf(SceneObject original)
    {
        Name = original.Name;
        Tag = original.Tag;
        activeSelf = original.activeSelf;
        Transform.SetLocalPositionAndRotation(original.Transform.LocalPosition, original.Transform.LocalRotation);
        Transform.LocalScale = original.Transform.LocalScale;
    }

    /// <summary>Runs the disable and destroy hooks of this subtree and marks it gone.</summary>
    internal void FinishDestroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        Lifecycle.Retire(this);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].FinishDestroy();
        }
    }

    public override string ToString() => Path;

    private void MarkDestroyRequested()
    {
        IsDestroyRequested = true;
        for (var i = 0; i < components.Count; i++)
        {
            components[i].StopAllRoutines();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDestroyRequested();
        }
    }
}
