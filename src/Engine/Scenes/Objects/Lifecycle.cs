/*
 * Turns changes of activity into hook calls. Refresh compares what an object or component should
 * be with its stored flags and runs hooks only for the difference, going from an object to its
 * components and then its children. A newly enabled component waits in pendingStarts until
 * RunStarts, and only then joins the update lists; Deactivate takes it out again. Destruction is
 * queued and carried out by RunDestroys. Flags are set before the matching hook runs, because a
 * hook may call back into this class.
 */
using PortKelm.Engine.Time.Routines;

namespace PortKelm.Engine.Scenes;

/// <summary>
/// Drives the hooks of every scene object of one engine context: waking and enabling objects that become live,
/// disabling those that stop, queued starts, the per-frame hooks and the end-of-frame destruction.
/// </summary>
internal sealed class Lifecycle
{
    private static readonly Action<Component> UpdateHook = static c => c.RunUpdate();
    private static readonly Action<Component> LateUpdateHook = static c => c.RunLateUpdate();

    private readonly Action<Exception> report;
    private readonly HookList updates = new(late: false);
    private readonly HookList lateUpdates = new(late: true);
    private readonly List<Component> pendingStarts = [];
    private readonly List<SceneObject> pendingDestroys = [];
    private readonly List<Component> pendingRemovals = [];

    public Lifecycle(RoutineRunner routines, Action<Exception> report)
    {
        Routines = routines;
        this.report = report;
    }

    public RoutineRunner Routines { get; }

    public int UpdateCount => updates.Count;

    /// <summary>Brings an object and its subtree in line with whether it should be live now.</summary>
    public void Refresh(SceneObject sceneObject)
    {
        var live = ShouldBeLive(sceneObject);
        // An unchanged object ends the walk here, so its subtree is not visited.
        if (live == sceneObject.IsLive)
        {
            return;
        }

        sceneObject.IsLive = live;
        var components = sceneObject.Components;
        // A hook may switch the object back; that nested call has then handled the components for
        // the new state, so this loop stops.
        for (var i = 0; i < components.Count && sceneObject.IsLive == live; i++)
        {
            if (!live)
            {
                // Only losing the live object stops routines here; switching off Enabled alone
                // leaves them running.
                components[i].StopAllRoutines();
            }

            Refresh(components[i]);
        }

        var children = sceneObject.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Refresh(children[i]);
        }
    }

    /// <summary>Wakes, enables or disables one component as its object and its switch now require.</summary>
    public void Refresh(Component component)
    {
        var owner = component.Owner;
        if (owner is null || component.IsDestroyed)
        {
            return;
        }

        if (owner.IsLive && !component.IsAwake && !component.IsRemoved)
        {
            // Set before the hook so a nested Refresh cannot wake the component twice. A disabled
            // component on a live object wakes too.
            component.IsAwake = true;
            Run(component.RunAwake);
        }

        // Worked out after Awake, which may itself have changed Enabled or deactivated the object.
        var enable = owner.IsLive && component.Enabled && component.IsAwake && !component.IsDestroyed;
        if (enable && !component.IsEnabledLive)
        {
            owner.Context.Picture.Mark();
            component.IsEnabledLive = true;
            Run(component.RunOnEnable);
            // OnEnable may have disabled the component again; it must then be neither queued nor
            // registered.
            if (component.IsEnabledLive)
            {
                Activate(component);
            }
        }
        else if (!enable && component.IsEnabledLive)
        {
            Deactivate(component);
        }
    }

    /// <summary>Runs the starts that are due, in the order their components became ready.</summary>
    public void RunStarts()
    {
        // Count is read each round, so components queued by a Start hook are started in this same
        // call.
        for (var i = 0; i < pendingStarts.Count; i++)
        {
            var component = pendingStarts[i];
            // Cleared even when the start is skipped, so a component disabled meanwhile can queue
            // again when next enabled.
            component.IsStartQueued = false;
            if (!component.IsEnabledLive || component.IsStarted || !component.Exists)
            {
                continue;
            }

            component.IsStarted = true;
            Run(component.RunStart);
            // A component that disables itself in Start joins the lists later, through Activate.
            if (component.IsEnabledLive)
            {
                Register(component);
            }
        }

        pendingStarts.Clear();
    }

    public void RunUpdates() => updates.Run(UpdateHook, report);

    public void RunLateUpdates() => lateUpdates.Run(LateUpdateHook, report);

    public void QueueDestroy(SceneObject sceneObject) => pendingDestroys.Add(sceneObject);

    public void QueueRemoval(Component component) => pendingRemovals.Add(component);

    /// <summary>Finishes the destructions asked for during the frame, including those asked for by destroy hooks.</summary>
    public void RunDestroys()
    {
        // Entries added to this list by hooks during the loop are reached too, since Count is
        // reread and the list is cleared only afterwards.
        for (var i = 0; i < pendingRemovals.Count; i++)
        {
            RemoveNow(pendingRemovals[i]);
        }

        pendingRemovals.Clear();
        for (var i = 0; i < pendingDestroys.Count; i++)
        {
            pendingDestroys[i].FinishDestroy();
        }

        pendingDestroys.Clear();
    }

    /// <summary>Runs the disable and destroy hooks of one object's components and marks it dead.</summary>
    public void Retire(SceneObject sceneObject)
    {
        // Cleared first, so a Refresh made from a disable or destroy hook cannot enable a
        // component again.
        sceneObject.IsLive = false;
        var components = sceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            Retire(components[i]);
        }
    }

    /// <summary>Sends the pause or resume notice to every awake component of the live objects below <paramref name="roots"/>.</summary>
    public void NotifyPause(IReadOnlyList<SceneObject> roots, bool paused) =>
        VisitAwake(roots, component => component.RunApplicationPause(paused));

    public void NotifyQuit(IReadOnlyList<SceneObject> roots) =>
        VisitAwake(roots, static component => component.RunApplicationQuit());

    /// <summary>
    /// A child follows its parent's IsLive, so the parent must be updated first; a root follows its
    /// scene, which keeps objects asleep while the scene is being built.
    /// </summary>
    private static bool ShouldBeLive(SceneObject sceneObject) =>
        !sceneObject.IsDestroyed
        && sceneObject.ActiveSelf
        && (sceneObject.Parent is { } parent ? parent.IsLive : sceneObject.RootScene?.IsLoaded == true);

    private void RemoveNow(Component component)
    {
        Retire(component);
        component.Owner?.DropComponent(component);
    }

    private void Retire(Component component)
    {
        if (component.IsDestroyed)
        {
            return;
        }

        component.StopAllRoutines();
        if (component.IsEnabledLive)
        {
            Deactivate(component);
        }

        // Set before the hook, so a second Retire returns early. A component that never woke gets
        // no OnDestroy.
        component.IsDestroyed = true;
        if (component.IsAwake)
        {
            Run(component.RunOnDestroy);
        }
    }

    /// <summary>
    /// A started component rejoins the update lists directly; any other waits for RunStarts, so
    /// Update cannot come before Start.
    /// </summary>
    private void Activate(Component component)
    {
        if (component.IsStarted)
        {
            Register(component);
        }
        else if (!component.IsStartQueued)
        {
            component.IsStartQueued = true;
            pendingStarts.Add(component);
        }
    }

    /// <summary>
    /// A queued start stays in pendingStarts; RunStarts drops it if the component is still disabled
    /// by then.
    /// </summary>
    private void Deactivate(Component component)
    {
        component.Owner?.Context.Picture.Mark();
        component.IsEnabledLive = false;
        updates.Remove(component);
        lateUpdates.Remove(component);
        Run(component.RunOnDisable);
    }

    private void Register(Component component)
    {
        var (update, lateUpdate) = HookTable.Of(component.GetType());
        if (update)
        {
            updates.Add(component);
        }

        if (lateUpdate)
        {
            lateUpdates.Add(component);
        }
    }

    private void VisitAwake(IReadOnlyList<SceneObject> roots, Action<Component> visit)
    {
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            // Nothing below an object that is not live is visited, while disabled but awake
            // components of live objects are.
            if (!root.IsLive)
            {
                continue;
            }

            var components = root.Components;
            for (var c = 0; c < components.Count; c++)
            {
                if (components[c].IsAwake && components[c].Exists)
                {
                    var component = components[c];
                    Run(() => visit(component));
                }
            }

            VisitAwake(root.Children, visit);
        }
    }

    /// <summary>
    /// Catching here lets the caller's remaining steps go on: after a failing Awake, the component
    /// still counts as awake and can be enabled.
    /// </summary>
    private void Run(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception error)
        {
            report(error);
        }
    }
}
