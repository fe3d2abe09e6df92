namespace Varne.Engine;

/// <summary>Runs the created, enabled, disabled and destroyed steps as objects change state.</summary>
internal sealed class Lifecycle
{
    readonly GameEngine engine;
    readonly List<GameObject> destroyQueue = new();
    readonly List<Component> componentDestroyQueue = new();
    readonly List<GameObject> processing = new();
    readonly List<Component> componentProcessing = new();

    public Lifecycle(GameEngine engine) => this.engine = engine;

    /// <summary>Brings a behaviour added to an object that is already active up to date.</summary>
    public void BringUp(Behaviour b)
    {
        // An object destroyed this frame takes new components as they are: they go with it, no step runs.
        if (!b.gameObject.alive) return;
        if (!b.created)
        {
            b.created = true;
            b.RunCreated();
        }
        if (b.enabled && b.IsAlive() && b.gameObject.ActiveInHierarchy && !b.enabledInEffect) engine.EnableBehaviour(b);
    }

    bool ComputeActive(GameObject go)
    {
        if (!go.alive || go.unborn || !go.ActiveSelf) return false;
        var p = go.Transform.Parent;
        return p == null || p.gameObject.ActiveInHierarchy;
    }

    /// <summary>Recomputes active-in-hierarchy for an object and its subtree, running the steps on each change.</summary>
    public void Refresh(GameObject go)
    {
        bool now = ComputeActive(go);
        if (now == go.ActiveInHierarchy) return;
        go.ActiveInHierarchy = now;
        RectTransform.MarkLayoutDirty(go.Transform);
        if (now) Activate(go);
        else Deactivate(go);
    }

    void Activate(GameObject go)
    {
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || b.destroyed) continue;
            if (!b.created)
            {
                b.created = true;
                b.RunCreated();
            }
            // A created step may switch its object off or destroy it (a later singleton copy does).
            if (!go.ActiveInHierarchy || !go.alive) return;
            if (b.enabled && !b.enabledInEffect && !b.destroyed) engine.EnableBehaviour(b);
            if (!go.ActiveInHierarchy) return;
        }
        var t = go.Transform;
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            int version = t.childrenVersion;
            Refresh(children[i].gameObject);
            if (!go.ActiveInHierarchy) return;
            // A step moved children about: walk them again (a refresh of a child that is up to date does nothing).
            if (t.childrenVersion != version) i = -1;
        }
    }

    void Deactivate(GameObject go)
    {
        // Trigger pairs exit before any behaviour of the object is switched off, so its own listeners hear them too.
        if (go.collidersInWorld > 0) engine.FindService<WorldPhysics>()?.ObjectSwitchingOff(go);
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            b.StopAllRoutines();
            if (b.enabledInEffect) engine.DisableBehaviour(b);
            if (go.ActiveInHierarchy) return; // a disabled step switched the object back on
        }
        var t = go.Transform;
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.ActiveInHierarchy) continue;
            int version = t.childrenVersion;
            child.ActiveInHierarchy = false;
            Deactivate(child);
            if (go.ActiveInHierarchy) return;
            if (t.childrenVersion != version) i = -1;
        }
    }

    /// <summary>Makes objects built under construction live, parents before children.</summary>
    public void Birth(GameObject root)
    {
        ClearUnborn(root);
        Refresh(root);
    }

    static void ClearUnborn(GameObject go)
    {
        go.unborn = false;
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) ClearUnborn(children[i].gameObject);
    }

    public void QueueDestroy(GameObject go) => MarkDead(go);

    // Every object of the tree is queued, parents first: one moved out of the tree before the end of the frame
    // is dead already and must still be torn down; the others are torn down with their root.
    void MarkDead(GameObject go)
    {
        // Until the end of the frame a dead object still stands in its parent, but layouts no longer count its parts.
        if (go.alive) RectTransform.MarkLayoutDirty(go.Transform);
        go.alive = false;
        if (!go.destroyQueued)
        {
            go.destroyQueued = true;
            destroyQueue.Add(go);
        }
        var children = go.Transform.children;
        for (int i = 0; i < children.Count; i++) MarkDead(children[i].gameObject);
    }

    public void QueueDestroy(Component c)
    {
        c.destroyed = true;
        engine.structureStamp++;
        componentDestroyQueue.Add(c);
        RectTransform.MarkLayoutDirty(c.Owner?.Transform);
    }

    public bool HasPendingDestroys => destroyQueue.Count > 0 || componentDestroyQueue.Count > 0;

    /// <summary>Carries out the destroys asked for during the frame: disabled first, then destroyed.</summary>
    public void FlushDestroys()
    {
        // Destroyed steps may ask for more destroys of either kind; all of them happen in this frame.
        while (HasPendingDestroys)
        {
            while (componentDestroyQueue.Count > 0)
            {
                componentProcessing.AddRange(componentDestroyQueue);
                componentDestroyQueue.Clear();
                foreach (var c in componentProcessing) DestroyComponentNow(c);
                componentProcessing.Clear();
            }
            while (destroyQueue.Count > 0)
            {
                processing.AddRange(destroyQueue);
                destroyQueue.Clear();
                foreach (var go in processing) DestroyNow(go);
                processing.Clear();
            }
        }
    }

    void DestroyComponentNow(Component c)
    {
        var go = c.Owner;
        if (go == null || !go.components.Contains(c)) return;
        if (c is Behaviour b)
        {
            b.StopAllRoutines();
            if (b.enabledInEffect) engine.DisableBehaviour(b);
            if (b.created) b.RunDestroyed();
        }
        go.components.Remove(c);
        go.componentChanges++;
        engine.structureStamp++;
    }

    /// <summary>Disables and destroys an object and its subtree right away (scene unload and flushes).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.components.Count == 0) return; // already torn down
        go.alive = false;
        if (go.ActiveInHierarchy)
        {
            go.ActiveInHierarchy = false;
            Deactivate(go);
        }
        TearDown(go);
        if (go.Transform.Parent != null) go.Transform.DetachFromParent();
        else engine.Unroot(go);
        engine.Unregister(go);
    }

    void TearDown(GameObject go)
    {
        go.alive = false;
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b) continue;
            b.StopAllRoutines();
            if (b.created && !b.destroyed)
            {
                b.destroyed = true;
                engine.structureStamp++;
                b.RunDestroyed();
            }
            b.destroyed = true;
            engine.structureStamp++;
        }
        var children = go.Transform.children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            // Destroyed steps may have moved children away: go on from the end of what is left.
            if (i >= children.Count) { i = children.Count; continue; }
            var child = children[i].gameObject;
            if (child.components.Count == 0) continue; // torn down already
            TearDown(child);
            engine.Unregister(child);
        }
        comps.Clear();
        go.componentChanges++;
        engine.structureStamp++;
    }
}
