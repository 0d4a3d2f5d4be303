using Sugarfall.Engine.Core;

namespace Sugarfall.Engine.Objects;

/// <summary>
/// The lifecycle machinery of one game: activation and its callbacks, the first-frame queue, the
/// list of started components that get per-frame callbacks, building scopes and destruction.
/// Every callback is guarded: an exception is logged with the object and the frame goes on.
/// </summary>
/// <summary>
/// While alive, objects created on this game wait with their callbacks; disposing it activates
/// them, so a builder's field values are in place before creation callbacks run.
/// </summary>
public readonly struct BuildScope : IDisposable
{
    private readonly ObjectRegistry registry;
    internal BuildScope(ObjectRegistry registry) => this.registry = registry;
    public void Dispose() => registry.EndBuild();
}

internal sealed class ObjectRegistry(GameContext ctx)
{
    // Every started, enabled component, and those of them that override each per-frame callback
    // (so a frame walks only the components that do something in it).
    private readonly CallbackList live = new(1024);
    private readonly CallbackList updates = new(256);
    private readonly CallbackList lateUpdates = new(64);
    private readonly CallbackList fixedSteps = new(64);
    private readonly List<Component> pendingStart = new(256);
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();
    private readonly List<(SceneObject obj, double at)> delayedDestroys = new();
    private readonly List<SceneObject> built = new();
    private long serial;
    private int buildDepth;

    public bool IsBuilding => buildDepth > 0;

    public long NextSerial() => ++serial;

    /// <summary>Objects created inside this scope wait with their callbacks until it ends.</summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    internal void NoteBuilt(SceneObject o) => built.Add(o);

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        var objects = built.ToArray();
        built.Clear();
        foreach (var o in objects) o.Building = false;
        foreach (var o in objects)
        {
            if (o.IsDestroyed) continue;
            var parent = o.Transform.Parent;
            // Only the tops of built subtrees: below them the refresh walks the children.
            if (parent != null && Array.IndexOf(objects, parent.Owner) >= 0) continue;
            var parentActive = parent == null ? o.Scene != null : parent.Owner.ActiveInHierarchy;
            o.ActiveInHierarchy = false;
            RefreshActive(o, parentActive && o.ActiveSelf);
        }
    }

    // ----- activation -----

    public void RefreshActive(SceneObject o, bool active)
    {
        if (o.IsDestroyed || o.Building) return;
        if (o.ActiveInHierarchy == active) return;
        o.ActiveInHierarchy = active;
        var comps = o.ComponentList;
        if (active)
        {
            for (var i = 0; i < comps.Count && o.ActiveInHierarchy; i++) CreateIfNeeded(comps[i]);
            for (var i = 0; i < comps.Count && o.ActiveInHierarchy; i++)
            {
                var c = comps[i];
                if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed) Enable(c);
            }
        }
        else
        {
            for (var i = 0; i < comps.Count; i++)
            {
                var c = comps[i];
                if (c.EnabledCalled) Disable(c);
                if (c.RoutineCount > 0) ctx.Routines.StopAllOf(c);
            }
        }
        var children = o.Transform.Children;
        if (children.Count == 0) return;
        var snapshot = children.Count == 1 ? null : new Transform[children.Count];
        if (snapshot == null)
        {
            var only = children[0].Owner;
            RefreshActive(only, o.ActiveInHierarchy && only.ActiveSelf);
            return;
        }
        for (var i = 0; i < snapshot.Length; i++) snapshot[i] = children[i];
        foreach (var child in snapshot)
            if (child.Parent == o.Transform) RefreshActive(child.Owner, o.ActiveInHierarchy && child.Owner.ActiveSelf);
    }

    public void ActivateComponent(Component c)
    {
        CreateIfNeeded(c);
        if (c.Enabled && !c.EnabledCalled && !c.IsDestroyed && c.Owner.ActiveInHierarchy) Enable(c);
    }

    public void RefreshEnabled(Component c)
    {
        if (c.Enabled && !c.EnabledCalled) Enable(c);
        else if (!c.Enabled && c.EnabledCalled) Disable(c);
    }

    private void CreateIfNeeded(Component c)
    {
        if (c.Created || c.IsDestroyed) return;
        c.Created = true;
        try { c.OnCreate(); }
        catch (Exception e) { ctx.Log.Exception($"{c}.OnCreate", e); }
    }

    private void Enable(Component c)
    {
        c.EnabledCalled = true;
        try { c.OnEnable(); }
        catch (Exception e) { ctx.Log.Exception($"{c}.OnEnable", e); }
        if (!c.EnabledCalled || c.IsDestroyed) return;
        if (!c.Started)
        {
            if (!c.PendingStart) { c.PendingStart = true; pendingStart.Add(c); }
        }
        else Register(c);
    }

    private void Disable(Component c)
    {
        c.EnabledCalled = false;
        Unregister(c);
        try { c.OnDisable(); }
        catch (Exception e) { ctx.Log.Exception($"{c}.OnDisable", e); }
    }

    private void Register(Component c)
    {
        if (c.UpdateSlot >= 0) return;
        c.UpdateSlot = live.Add(c);
        var info = c.TypeInfo;
        if (info.HasUpdate) c.OnUpdateSlot = updates.Add(c);
        if (info.HasLateUpdate) c.OnLateUpdateSlot = lateUpdates.Add(c);
        if (info.HasFixedStep) c.OnFixedStepSlot = fixedSteps.Add(c);
    }

    private void Unregister(Component c)
    {
        if (c.UpdateSlot < 0) return;
        live.Remove(c.UpdateSlot);
        c.UpdateSlot = -1;
        if (c.OnUpdateSlot >= 0) { updates.Remove(c.OnUpdateSlot); c.OnUpdateSlot = -1; }
        if (c.OnLateUpdateSlot >= 0) { lateUpdates.Remove(c.OnLateUpdateSlot); c.OnLateUpdateSlot = -1; }
        if (c.OnFixedStepSlot >= 0) { fixedSteps.Remove(c.OnFixedStepSlot); c.OnFixedStepSlot = -1; }
    }

    // ----- frame phases -----

    public void RunStarts()
    {
        var n = pendingStart.Count;
        for (var i = 0; i < n; i++)
        {
            var c = pendingStart[i];
            if (!c.PendingStart) continue;
            c.PendingStart = false;
            if (!c.EnabledCalled || c.IsDestroyed || !c.Owner.ActiveInHierarchy) continue;
            c.Started = true;
            try { c.OnStart(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnStart", e); }
            if (c.EnabledCalled && !c.IsDestroyed) Register(c);
        }
        pendingStart.RemoveRange(0, n);
    }

    public void RunUpdates()
    {
        var n = updates.Count;
        for (var i = 0; i < n; i++)
        {
            var c = updates[i];
            if (c == null) continue;
            try { c.OnUpdate(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnUpdate", e); }
        }
    }

    public void RunLateUpdates()
    {
        var n = lateUpdates.Count;
        for (var i = 0; i < n; i++)
        {
            var c = lateUpdates[i];
            if (c == null) continue;
            try { c.OnLateUpdate(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnLateUpdate", e); }
        }
    }

    public void RunFixedSteps()
    {
        var n = fixedSteps.Count;
        for (var i = 0; i < n; i++)
        {
            var c = fixedSteps[i];
            if (c == null) continue;
            try { c.OnFixedStep(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnFixedStep", e); }
        }
    }

    /// <summary>Closes the holes left in the per-frame lists by disabled components.</summary>
    public void Compact()
    {
        live.Compact(CallbackSlot.Live);
        updates.Compact(CallbackSlot.Update);
        lateUpdates.Compact(CallbackSlot.LateUpdate);
        fixedSteps.Compact(CallbackSlot.FixedStep);
    }

    /// <summary>Every enabled component of an active object, in per-frame order, then those yet to start.</summary>
    public void ForEachActive(Action<Component> action)
    {
        foreach (var c in live.Snapshot())
            if (c.EnabledCalled) action(c);
        foreach (var c in pendingStart.ToArray())
            if (c.PendingStart && c.EnabledCalled) action(c);
    }

    // ----- destruction -----

    public void RequestDestroy(SceneObject o, float delay)
    {
        if (delay > 0)
        {
            delayedDestroys.Add((o, ctx.Clock.Time + delay));
            return;
        }
        if (o.DestroyRequested) return;
        o.DestroyRequested = true;
        destroyQueue.Add(o);
    }

    public void RequestDestroy(Component c) => componentDestroyQueue.Add(c);

    public void ProcessDestroys()
    {
        if (delayedDestroys.Count > 0)
        {
            for (var i = delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (o, at) = delayedDestroys[i];
                if (ctx.Clock.Time + Clock.Epsilon < at) continue;
                delayedDestroys.RemoveAt(i);
                RequestDestroy(o, 0);
            }
        }
        // Callbacks may request more destruction: run until the queues are empty.
        while (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0)
        {
            if (componentDestroyQueue.Count > 0)
            {
                var comps = componentDestroyQueue.ToArray();
                componentDestroyQueue.Clear();
                foreach (var c in comps) DestroyComponentNow(c);
            }
            if (destroyQueue.Count > 0)
            {
                var objs = destroyQueue.ToArray();
                destroyQueue.Clear();
                foreach (var o in objs) DestroyNow(o);
            }
        }
    }

    public void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        if (o.ActiveInHierarchy) RefreshActive(o, false);
        DestroyTree(o);
        var parent = o.Transform.Parent;
        o.Transform.DetachForDestroy();
        if (parent == null) ctx.Scenes.ReleaseRoot(o);
    }

    private void DestroyTree(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var child in o.Transform.Children.ToArray()) DestroyTree(child.Owner);
        foreach (var c in o.ComponentList.ToArray()) FinishComponent(c);
        ctx.Events.Forget(o);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) Disable(c);
        FinishComponent(c);
        c.Owner.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.EnabledCalled) { c.EnabledCalled = false; Unregister(c); }
        c.PendingStart = false;
        if (c.RoutineCount > 0) ctx.Routines.StopAllOf(c);
        if (c.Created)
        {
            try { c.OnDestroy(); }
            catch (Exception e) { ctx.Log.Exception($"{c}.OnDestroy", e); }
        }
        c.IsDestroyed = true;
    }

    public void PropagateScene(SceneObject o)
    {
        var children = o.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Owner.Scene = o.Scene;
            PropagateScene(children[i].Owner);
        }
    }
}
