/*
 * Drives components and scene objects from being added to being destroyed, and looks objects up by
 * path or tag. ComponentAdded files a component under its hooks and wakes it, or holds it while a
 * deferral scope is open. Waking leads to OnCreated once, then OnActivated, and queues OnStarted
 * for RunPendingStarts. Destruction is queued and carried out by ProcessDestruction, with
 * OnDeactivated before OnDestroyed. The Created, ActiveCalled, Started and Destroyed flags on each
 * component keep hooks paired and unrepeated, so set them before calling the hook they guard.
 */
namespace Pinebrake.Engine;

public sealed partial class Runtime
{
    internal void Register(SceneObject o) => objects.Add(o);

    /// <summary>Holds back the hooks of everything added until the scope ends, then runs them in order.</summary>
    /// <remarks>Copies and loaded scenes are wired up completely before any of their hooks runs.</remarks>
    internal HookDeferral DeferHooks()
    {
        // A nested scope has no owner and its Dispose does nothing, so hooks wait for the
        // outermost scope.
        if (deferredHooks != null)
            return new HookDeferral(null);
        deferredHooks = new List<Component>();
        return new HookDeferral(this);
    }

    internal readonly struct HookDeferral : IDisposable
    {
        private readonly Runtime? owner;

        public HookDeferral(Runtime? owner) => this.owner = owner;

        public void Dispose()
        {
            if (owner?.deferredHooks is not { } list)
                return;
            // Cleared before the loop, so components added by these hooks wake at once instead of
            // changing the list being walked.
            owner.deferredHooks = null;
            foreach (var c in list)
                owner.Wake(c);
        }
    }

    internal void ComponentAdded(Component c)
    {
        // Filed by type alone, even when the object is inactive; only Wake looks at activity.
        var kinds = HookTable.For(c.GetType());
        if (kinds.HasFlag(HookKinds.Frame)) frameHooks.Add(c);
        if (kinds.HasFlag(HookKinds.LateFrame)) lateHooks.Add(c);
        if (kinds.HasFlag(HookKinds.FixedFrame)) fixedHooks.Add(c);
        if (kinds.HasFlag(HookKinds.DrawGui)) guiHooks.Add(c);
        if (kinds.HasFlag(HookKinds.AppQuit)) quitHooks.Add(c);
        if (deferredHooks != null)
            deferredHooks.Add(c);
        else
            Wake(c);
    }

    /// <summary>Runs <c>OnCreated</c> and <c>OnActivated</c> if the component's object is active.</summary>
    private void Wake(Component c)
    {
        if (c.Destroyed || !c.SceneObject.ActiveInHierarchy)
            return;
        // OnCreated does not depend on Enabled: a disabled component on an active object still
        // gets it, and Activate then turns it away.
        if (!c.Created)
        {
            c.Created = true;
            Guard(c, static x => x.OnCreated());
        }
        Activate(c);
    }

    private void Activate(Component c)
    {
        if (c.Destroyed || !c.Enabled || c.ActiveCalled || !c.SceneObject.ActiveInHierarchy)
            return;
        c.ActiveCalled = true;
        // Switching off and on before the starts run queues the component twice; the Started check
        // in RunPendingStarts drops the second entry.
        if (!c.Started)
            pendingStarts.Add(c);
        Guard(c, static x => x.OnActivated());
    }

    private void Deactivate(Component c)
    {
        if (!c.ActiveCalled)
            return;
        c.ActiveCalled = false;
        // Routines end here, but delayed calls are left to run on while the component is inactive.
        Routines.StopAll(c);
        Guard(c, static x => x.OnDeactivated());
    }

    internal void ComponentEnabledChanged(Component c)
    {
        if (c.Enabled)
            Activate(c);
        else
            Deactivate(c);
    }

    internal void HierarchyActivationChanged(SceneObject root, bool nowActive)
    {
        // The objects are gathered, parents first, before any hook runs, because hooks may change
        // the hierarchy; the component lists are copied for the same reason.
        var order = new List<SceneObject>();
        Collect(root, order);
        foreach (var o in order)
        {
            foreach (var c in o.Components.ToArray())
            {
                if (nowActive)
                    Wake(c);
                else
                    Deactivate(c);
            }
        }

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            into.Add(o);
            foreach (var child in o.Transform.Children)
            {
                // A child switched off itself stays inactive whatever its parent does, so its
                // whole branch is skipped.
                if (child.SceneObject.ActiveSelf)
                    Collect(child.SceneObject, into);
            }
        }
    }

    /// <summary>
    /// Each round takes the queue as it stands, and starts queued meanwhile go to the next round.
    /// In a chain where each start adds the next component, 16 run now and the 17th stays queued
    /// for the next call.
    /// </summary>
    private void RunPendingStarts()
    {
        // Starts may add objects whose starts also belong to this frame.
        for (int guard = 0; guard < 16 && pendingStarts.Count > 0; guard++)
        {
            var batch = pendingStarts.ToArray();
            pendingStarts.Clear();
            foreach (var c in batch)
            {
                if (c.Started || c.Destroyed)
                    continue;
                if (!c.IsActiveAndEnabled)
                {
                    c.ActiveCalled = false; // starts again at its next activation
                    continue;
                }
                c.Started = true;
                Guard(c, static x => x.OnStarted());
            }
        }
    }

    internal void DestroyObject(SceneObject o, float delay)
    {
        if (o.IsDestroying)
            return;
        if (delay > 0f)
        {
            // The transform is the owner, so the runner drops the entry if the transform is
            // destroyed before the delay is over.
            Invokes.Add(o.Transform, o.Destroy, delay);
            return;
        }
        o.RequestDestroy();
        destroyQueue.Add(o);
    }

    internal void DestroyComponent(Component c)
    {
        if (c is Transform)
        {
            Log.Error("a transform cannot be destroyed; destroy its object");
            return;
        }
        if (!c.Destroyed && !componentDestroyQueue.Contains(c))
            componentDestroyQueue.Add(c);
    }

    /// <summary>
    /// Loops until each queue is empty, since destroy hooks may queue more. Components go first;
    /// one queued by a hook in the object loop stays until the next call.
    /// </summary>
    private void ProcessDestruction()
    {
        while (componentDestroyQueue.Count > 0)
        {
            var batch = componentDestroyQueue.ToArray();
            componentDestroyQueue.Clear();
            foreach (var c in batch)
            {
                if (c.Destroyed)
                    continue;
                Deactivate(c);
                Kill(c);
                c.SceneObject.RemoveComponent(c);
            }
        }
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch)
            {
                // A parent and its child may both be queued, and destroying the parent takes the
                // child with it.
                if (o.Exists)
                    DestroyNow(o);
            }
        }
    }

    /// <summary>Destroys an object and its children at once (end of frame, scene unload).</summary>
    internal void DestroyNow(SceneObject o)
    {
        var order = new List<SceneObject>();
        Collect(o, order);
        // Two passes, so every component in the tree has been deactivated before the first
        // OnDestroyed runs.
        foreach (var x in order)
        {
            foreach (var c in x.Components)
                Deactivate(c);
        }
        foreach (var x in order)
        {
            foreach (var c in x.Components)
                Kill(c);
            x.MarkDestroyed();
        }
        o.Transform.DetachForDestroy();
        o.SceneOfRoot?.RemoveRoot(o);
        foreach (var x in order)
            objects.Remove(x);

        static void Collect(SceneObject o, List<SceneObject> into)
        {
            into.Add(o);
            // Takes inactive children too, unlike the walk for activation, as they die with the
            // parent.
            foreach (var child in o.Transform.Children)
                Collect(child.SceneObject, into);
        }
    }

    private void Kill(Component c)
    {
        if (c.Destroyed)
            return;
        // A component whose object was never active had no OnCreated, so it gets no OnDestroyed
        // either.
        bool wasCreated = c.Created;
        c.Destroyed = true;
        Routines.StopAll(c);
        Invokes.Cancel(c, null);
        if (wasCreated)
            Guard(c, static x => x.OnDestroyed());
    }

    internal SceneObject? Find(string path)
    {
        // Splits off the root only: "Menu/Panel/Ok" gives "Menu" and "Panel/Ok", and the rest is
        // searched below that root. An empty path gives no parts and returns null.
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        foreach (var scene in Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                if (root.Name != parts[0] || !root.ActiveInHierarchy)
                    continue;
                var t = parts.Length == 1 ? root.Transform : root.Transform.Find(parts[1]);
                if (t != null && t.SceneObject.ActiveInHierarchy)
                    return t.SceneObject;
            }
        }
        // A bare name that matches no active root may match an active object at any depth; a
        // longer path must begin at a root.
        if (parts.Length == 1)
        {
            foreach (var o in objects)
            {
                if (o.Name == parts[0] && o.ActiveInHierarchy)
                    return o;
            }
        }
        return null;
    }

    internal SceneObject? FindWithTag(string tag)
    {
        foreach (var o in objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy && !o.IsDestroying)
                return o;
        }
        return null;
    }
}
