using System.Collections;
using PortKelm.Engine.Canvas.Layout;
using PortKelm.Engine.Time.Routines;
using PortKelm.Engine.World;

namespace PortKelm.Engine.Scenes;

/// <summary>
/// Behaviour attached to a scene object. Its hooks run in this order: <see cref="Awake"/> once, when its object
/// is first active in a loaded scene; <see cref="OnEnable"/> each time it becomes active and enabled;
/// <see cref="Start"/> once, before its first update; then <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame; <see cref="OnDisable"/> when it stops being active and enabled; <see cref="OnDestroy"/> once, at the
/// end. A failing hook is reported to the error log and the game goes on.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;
    private bool enabled = true;
    private List<Routine>? routines;

    /// <summary>Whether a canvas layout reads this component's settings: a layout source, group, fitter or layout element.</summary>
    private protected virtual bool IsReadByLayout => this is ILayoutSource;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component neither updates nor receives enable hooks; its object stays as it is.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Lifecycle.Refresh(this);
        }
    }

    /// <summary>True while the component is enabled on an object that is active in a loaded scene.</summary>
    public bool IsActiveAndEnabled => IsEnabledLive;

    /// <summary>False once the component, or its object, has been destroyed or asked to be.</summary>
    public bool Exists => owner is { Exists: true } && !IsRemoved;

    /// <summary>True once <see cref="Awake"/> has run.</summary>
    public bool IsAwake { get; internal set; }

    internal bool IsEnabledLive { get; set; }

    internal bool IsStarted { get; set; }

    internal bool IsStartQueued { get; set; }

    internal bool IsRemoved { get; set; }

    internal bool IsDestroyed { get; set; }

    internal int UpdateSlot { get; set; } = -1;

    internal int LateUpdateSlot { get; set; } = -1;

    internal SceneObject? Owner => owner;

    /// <summary>
    /// Starts a routine owned by this component; its first step runs inside this call. It ends silently when the
    /// object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var sceneObject = SceneObject;
        if (!sceneObject.IsLive)
        {
            throw new InvalidOperationException($"Routines cannot start on \"{sceneObject.Name}\": it is not active in a loaded scene.");
        }

        var routine = new Routine(this, steps);
        (routines ??= []).Add(routine);
        sceneObject.Lifecycle.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops one routine of this component; a routine that already ended is left alone.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routines is not null && routines.Remove(routine))
        {
            routine.Stop();
        }
    }

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines()
    {
        if (routines is null)
        {
            return;
        }

        for (var i = routines.Count - 1; i >= 0; i--)
        {
            routines[i].Stop();
        }

        routines.Clear();
    }

    /// <summary>
    /// Notes that the picture can differ from the last one drawn; a component not yet attached changes nothing shown.
    /// The canvases are laid out again only for a component whose settings a layout reads.
    /// </summary>
    protected void Repaint()
    {
        if (IsReadByLayout)
        {
            owner?.Context.Picture.Mark();
        }
        else
        {
            RepaintInPlace();
        }
    }

    /// <summary>Sets a field that the drawing reads, noting a change of the picture when the value differs.</summary>
    protected void Repaint<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Repaint();
    }

    /// <summary>Notes a change of the picture that no canvas layout reads (a colour, a fade, a fill), so the rectangles stay as they are.</summary>
    protected void RepaintInPlace() => owner?.Context.Picture.MarkInPlace();

    /// <summary>Sets a field that the drawing reads and no layout does, noting a change of the picture when the value differs.</summary>
    protected void RepaintInPlace<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        RepaintInPlace();
    }

    /// <summary>Destroys this component (not its object) at the end of the frame; it stops existing at once.</summary>
    public void Remove() => owner?.RemoveComponent(this);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>()
        where T : class => owner?.GetComponent<T>();

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Name} ({GetType().Name})";

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to \"{owner.Name}\".");
        }

        owner = sceneObject;
    }

    internal void Forget(Routine routine) => routines?.Remove(routine);

    internal void RunAwake() => Awake();

    internal void RunOnEnable() => OnEnable();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunOnDisable() => OnDisable();

    internal void RunOnDestroy() => OnDestroy();

    internal void RunApplicationPause(bool paused) => OnApplicationPause(paused);

    internal void RunApplicationQuit() => OnApplicationQuit();

    /// <summary>Runs once, when the object is first active in a loaded scene; all references are set by then.</summary>
    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once before the first update; every object of a newly loaded scene has woken by then.</summary>
    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    /// <summary>Runs every frame after all updates and routines.</summary>
    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Runs once when a component that woke is destroyed.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The application went to the background (true) or came back (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    /// <summary>The application is quitting; nothing has been destroyed yet.</summary>
    protected virtual void OnApplicationQuit()
    {
    }
}
