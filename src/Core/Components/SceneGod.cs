using System.Collections;
using PortKelm.Core.Logging;
using PortKelm.Engine.Scenes;
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Core.Components;

/// <summary>
/// Base of the game's scene components: the engine's wake, first-frame and destroy callbacks become
/// <see cref="AwakeMe"/>, <see cref="StartMe"/> and <see cref="DestroyMe"/>, and it adds delayed calls and a
/// repeating timed update, both tied to the component's life.
/// </summary>
public abstract class SceneGod : Component
{
    private Routine? timedUpdate;

    /// <summary>Destroys the component's whole scene object.</summary>
    public virtual void Destroy() => SceneObject.Destroy();

    /// <summary>Runs <paramref name="action"/> once after the delay, unless the object goes away first.</summary>
    public void Invoke(float delay, Action action, bool unscaledTime = false) =>
        StartRoutine(InvokeRoutine(delay, action, unscaledTime));

    /// <summary>
    /// Calls <see cref="TimedUpdate"/> at once and then every <paramref name="interval"/> seconds of game time
    /// until it returns true. Only the last timed update started can be stopped.
    /// </summary>
    public void StartTimedUpdate(float interval) => timedUpdate = StartRoutine(TimedUpdateRoutine(interval));

    public void StopTimedUpdate()
    {
        if (timedUpdate is not null)
        {
            StopRoutine(timedUpdate);
            timedUpdate = null;
        }
    }

    /// <summary>The component of <typeparamref name="T"/> on this object, or none; a missing one is not logged.</summary>
    public T? GetRequiredComponent<T>()
        where T : class => Required(GetComponent<T>());

    public T? GetRequiredComponentInChildren<T>()
        where T : class => Required(SceneObject.GetComponentInChildren<T>(includeInactive: true));

    /// <summary>A target for scene-bound events that must do nothing.</summary>
    public void EmptyMethod()
    {
    }

    /// <summary>Called when the component wakes; overriding classes call the base first.</summary>
    protected virtual void AwakeMe()
    {
    }

    protected virtual void StartMe()
    {
    }

    protected virtual void DestroyMe()
    {
    }

    /// <summary>Returns true to stop the repetition.</summary>
    protected virtual bool TimedUpdate() => true;

    protected sealed override void Awake() => AwakeMe();

    protected sealed override void Start() => StartMe();

    protected sealed override void OnDestroy() => DestroyMe();

    private T? Required<T>(T? found)
        where T : class
    {
        // An assertion without the error flag stays silent: callers test for none themselves.
        Dbg.Get().Assert(found is not null, $"Required component {typeof(T).Name} is missing on {SceneObject.Path}");
        return found;
    }

    private static IEnumerator InvokeRoutine(float delay, Action action, bool unscaledTime)
    {
        yield return unscaledTime ? new WaitRealSeconds(delay) : new WaitSeconds(delay);
        action();
    }

    private IEnumerator TimedUpdateRoutine(float interval)
    {
        while (!TimedUpdate())
        {
            yield return new WaitSeconds(interval);
        }
    }
}
