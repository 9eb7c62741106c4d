/*
 * Moves objects and behaviours through waking, enabling, starting, frame updates, disabling and
 * destruction. Changes to an object's active flag or parent go through Refresh, which compares the
 * wanted state with ActiveInHierarchyCache and walks the subtree only on a difference. A behaviour
 * that becomes live waits in the start queue until RunStarts, and joins the per-frame lists read
 * by RunList only after its Start. Destroy requests are marked and queued, then carried out by
 * RunDestroyQueue. Hooks can change the hierarchy while it is being walked, so flags are set
 * before hooks run and checked again after them.
 */
namespace Kelbrin.Platform.Core;

/// <summary>
/// Runs the object lifecycle of one world: the creation pass, activation and deactivation of subtrees, the start
/// queue, the per-frame lists and deferred destruction. Every hook call goes through <see cref="Call"/>, which applies
/// the world's exception policy.
/// </summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    /// <summary>
    /// Live behaviours whose Start has not run. Behaviour.StartQueued mirrors membership, so one
    /// that is disabled and enabled again before its Start is not added twice.
    /// </summary>
    private readonly List<Behaviour> _startQueue = new(64);
    /// <summary>
    /// Requests in the order they were made; DestroyRequested on the object keeps it from being
    /// queued twice.
    /// </summary>
    private readonly List<Object> _destroyQueue = new(32);
    /// <summary>
    /// Spare lists for walking components. A stack is needed because walks nest: each level of the
    /// hierarchy, and a hook that starts another walk, holds its own list.
    /// </summary>
    private readonly Stack<List<Component>> _componentBuffers = new();
    private readonly Stack<List<Transform>> _childBuffers = new();
    private readonly List<GameObject> _pendingCreation = new();
    private int _authoringDepth;

    public Lifecycle(World world)
    {
        _world = world;
        UpdateList = new BehaviourList(BehaviourListKind.Update);
        LateUpdateList = new BehaviourList(BehaviourListKind.LateUpdate);
        FixedUpdateList = new BehaviourList(BehaviourListKind.FixedUpdate);
    }

    public BehaviourList UpdateList { get; }
    public BehaviourList LateUpdateList { get; }
    public BehaviourList FixedUpdateList { get; }

    /// <summary>Objects made while authoring wait for <see cref="EndAuthoring"/> before any hook runs.</summary>
    public bool IsAuthoring => _authoringDepth > 0;

    public void BeginAuthoring() => _authoringDepth++;

    /// <summary>Ends an authoring block; at the outermost one the creation pass runs over what was made, in authored
    /// order, depth first.</summary>
    public void EndAuthoring()
    {
        // Blocks nest: with a depth of 2 the inner end leaves 1 and returns, and the outer end
        // reaches 0 and runs the pass.
        if (--_authoringDepth > 0)
        {
            return;
        }

        // The batch is copied and the list emptied before any hook runs, so a hook that opens its
        // own authoring block collects into a fresh list.
        var made = _pendingCreation.ToArray();
        var madeSet = new HashSet<GameObject>(made);
        _pendingCreation.Clear();
        // All marks are cleared before the first activation. Otherwise a hook that changes an
        // object later in the batch would be ignored, since Refresh skips pending objects.
        foreach (var go in made)
        {
            go.IsPendingCreation = false;
        }

        foreach (var go in made)
        {
            if (go.IsDestroyed || go.DestroyRequested)
            {
                continue;
            }

            // Only the top of each made subtree starts a pass; the pass walks its children.
            var parent = go.transform.parent;
            // If A and its child B were both made here, only A starts a pass and ActivateTree
            // reaches B. If A is inactive, B stays unwoken until A is activated.
            if (parent is not null && madeSet.Contains(parent.gameObject))
            {
                continue;
            }

            var parentActive = parent is null || parent.gameObject.activeInHierarchy;
            if (go.activeSelf && parentActive)
            {
                ActivateTree(go);
            }
        }
    }

    public void OnCreated(GameObject go)
    {
        // Templates get no hooks, so they are neither queued nor marked active.
        if (go.IsTemplate)
        {
            return;
        }

        if (IsAuthoring)
        {
            go.IsPendingCreation = true;
            _pendingCreation.Add(go);
            return;
        }

        // A bare object has only its transform: it is active at once.
        go.ActiveInHierarchyCache = go.activeSelf;
    }

    public void OnComponentAdded(GameObject go, Component c)
    {
        // A behaviour added to an inactive or pending object is not lost: ActivateTree wakes it
        // when the object becomes active.
        if (go.IsTemplate || go.IsPendingCreation || !go.ActiveInHierarchyCache || c is not Behaviour b)
        {
            return;
        }

        WakeAndEnable(b);
    }

    public void OnActiveSelfChanged(GameObject go) => Refresh(go);

    public void OnParentChanged(GameObject go) => Refresh(go);

    private void Refresh(GameObject go)
    {
        if (go.IsTemplate || go.IsPendingCreation)
        {
            return;
        }

        var parent = go.transform.parent;
        // The parent's cached state already covers its ancestors, so one level is enough. Setting
        // the own flag of a child under an inactive parent gives false again, equal to the cache,
        // and no hook runs.
        var active = go.activeSelf && (parent is null || parent.gameObject.ActiveInHierarchyCache);
        if (active == go.ActiveInHierarchyCache)
        {
            return;
        }

        if (active)
        {
            ActivateTree(go);
        }
        else
        {
            DeactivateTree(go);
        }
    }

    public void OnEnabledChanged(Behaviour b)
    {
        var go = b.gameObject;
        // Before Awake the flag alone is enough, because WakeAndEnable reads enabled afterwards.
        // During Awake, Awoken is already true, so enabling there takes effect at once.
        if (go.IsTemplate || go.IsPendingCreation || !b.Awoken || !go.ActiveInHierarchyCache)
        {
            return;
        }

        if (b.enabled)
        {
            EnableLive(b);
        }
        else if (b.Live)
        {
            DisableLive(b);
        }
    }

    /// <summary>The object became active in the hierarchy: wake and enable its components in order, then its
    /// active children, depth first.</summary>
    private void ActivateTree(GameObject go)
    {
        // Set before any hook, so that components and children added by a hook see an active
        // parent and are woken through their own paths.
        go.ActiveInHierarchyCache = true;
        var creating = !go.HasBeenActivated;
        go.HasBeenActivated = true;
        var components = RentComponents(go);
        try
        {
            foreach (var c in components)
            {
                // Checked before each component, because the hook of an earlier one may have
                // deactivated or destroyed the object.
                if (!go.ActiveInHierarchyCache || go.IsDestroyed || go.DestroyedDuringCreation)
                {
                    return;
                }

                if (c is Behaviour b && !b.IsDestroyed && !b.DestroyRequested)
                {
                    WakeAndEnable(b);
                }

                // Applies to the first activation only. The remaining components and the children
                // are not woken, and the flag makes RunStarts and RunList pass over the behaviours
                // already woken.
                if (creating && go.DestroyRequested)
                {
                    // A copy that removes itself while being made (a second persistent manager) runs nothing more.
                    go.DestroyedDuringCreation = true;
                    return;
                }
            }
        }
        finally
        {
            ReturnComponents(components);
        }

        var children = RentChildren(go.transform);
        try
        {
            foreach (var child in children)
            {
                if (!go.ActiveInHierarchyCache || go.IsDestroyed)
                {
                    return;
                }

                var cg = child.gameObject;
                // The list is a copy, so a hook may since have moved, deactivated or already
                // activated this child; activating it here would then be wrong or a repeat.
                if (!cg.IsDestroyed && cg.activeSelf && !cg.ActiveInHierarchyCache && child.parent == go.transform)
                {
                    ActivateTree(cg);
                }
            }
        }
        finally
        {
            ReturnChildren(children);
        }
    }

    private void WakeAndEnable(Behaviour b)
    {
        if (!b.Awoken)
        {
            // Set before the call, so a hook that switches its own object off and on cannot run
            // Awake a second time.
            b.Awoken = true;
            Call(b, HookKind.Awake);
            if (b.IsDestroyed || b.gameObject.DestroyRequested || !b.gameObject.ActiveInHierarchyCache)
            {
                return;
            }
        }

        // Live may already be true if Awake itself caused the enabling; the check prevents a
        // second OnEnable.
        if (b.enabled && !b.Live)
        {
            EnableLive(b);
        }
    }

    private void EnableLive(Behaviour b)
    {
        b.Live = true;
        // The engine side is enabled before OnEnable and disabled after OnDisable, so both game
        // hooks run while it is enabled.
        b.EngineEnable();
        Call(b, HookKind.OnEnable);
        // OnEnable may have disabled the behaviour again; it must then enter neither the start
        // queue nor the frame lists.
        if (!b.Live)
        {
            return;
        }

        if (!b.Started)
        {
            if (!b.StartQueued)
            {
                b.StartQueued = true;
                _startQueue.Add(b);
            }
        }
        else
        {
            // Start runs once, so a behaviour enabled again later returns straight to its lists.
            AddToFrameLists(b);
        }
    }

    private void DisableLive(Behaviour b)
    {
        // Cleared first, so a nested deactivation from OnDisable does not disable it twice, and a
        // list visit in progress skips it.
        b.Live = false;
        RemoveFromFrameLists(b);
        Call(b, HookKind.OnDisable);
        b.EngineDisable();
    }

    private void DeactivateTree(GameObject go)
    {
        go.ActiveInHierarchyCache = false;
        var components = RentComponents(go);
        try
        {
            foreach (var c in components)
            {
                if (c is not Behaviour b || b.IsDestroyed)
                {
                    continue;
                }

                if (b.Live)
                {
                    DisableLive(b);
                }

                // Deactivation ends every routine of the object's components (disabling a component alone does not).
                _world.Routines.StopAll(b);
            }
        }
        finally
        {
            ReturnComponents(components);
        }

        var children = RentChildren(go.transform);
        try
        {
            foreach (var child in children)
            {
                // Branches that were already inactive have had their disable hooks and are
                // skipped.
                if (child.gameObject.ActiveInHierarchyCache)
                {
                    DeactivateTree(child.gameObject);
                }
            }
        }
        finally
        {
            ReturnChildren(children);
        }
    }

    private void AddToFrameLists(Behaviour b)
    {
        if (b.Hooks.Update)
        {
            UpdateList.Add(b);
        }

        if (b.Hooks.LateUpdate)
        {
            LateUpdateList.Add(b);
        }

        if (b.Hooks.FixedUpdate)
        {
            FixedUpdateList.Add(b);
        }
    }

    private void RemoveFromFrameLists(Behaviour b)
    {
        // Also called for behaviours that never joined a list, so Remove has to accept an absent
        // entry.
        UpdateList.Remove(b);
        LateUpdateList.Remove(b);
        FixedUpdateList.Remove(b);
    }

    /// <summary>Start phase: runs Start for behaviours that became live before this phase began; those that become
    /// live during it start next frame.</summary>
    public void RunStarts()
    {
        // The count is fixed here. With 3 queued and a fourth added by a Start, entries 0 to 2 run
        // and are removed, and the fourth remains for the next frame.
        var n = _startQueue.Count;
        if (n == 0)
        {
            return;
        }

        for (var i = 0; i < n; i++)
        {
            var b = _startQueue[i];
            // Cleared even for an entry that is then skipped, so a behaviour disabled before its
            // turn can queue again when enabled.
            b.StartQueued = false;
            if (b.IsDestroyed || !b.Live || b.Started || b.gameObject.DestroyedDuringCreation)
            {
                continue;
            }

            b.Started = true;
            Call(b, HookKind.Start);
            // A behaviour that disabled itself in Start stays out of the lists. The others join
            // now and, as the update phase follows, get their first Update in the same frame.
            if (b.Live && !b.IsDestroyed)
            {
                AddToFrameLists(b);
            }
        }

        _startQueue.RemoveRange(0, n);
    }

    /// <summary>Visits one per-frame list, calling the hook on live behaviours.</summary>
    public void RunList(BehaviourList list, HookKind hook)
    {
        var n = list.BeginVisit();
        try
        {
            for (var i = 0; i < n; i++)
            {
                var b = list[i];
                // Hooks can disable behaviours later in the list during the visit, so each entry
                // is checked just before its call; empty slots are skipped.
                if (b is not null && b.Live && !b.gameObject.DestroyedDuringCreation)
                {
                    Call(b, hook);
                }
            }
        }
        finally
        {
            list.EndVisit();
        }
    }

    public void RequestDestroy(Object obj)
    {
        if (obj.IsDestroyed || obj.DestroyRequested)
        {
            return;
        }

        if (obj is Transform)
        {
            Debug.LogError("Destroying a Transform is not allowed; destroy its game object instead.");
            return;
        }

        // Only a mark: the object stays live until the queue runs, so one destroyed in Update
        // still gets LateUpdate that frame.
        obj.DestroyRequested = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>End of frame: destruction asked for during the frame takes effect, in request order (requests made by
    /// the destroy hooks themselves are carried out in the same pass).</summary>
    public void RunDestroyQueue()
    {
        if (_destroyQueue.Count == 0)
        {
            return;
        }

        // Count is read on each turn, which is what lets requests added by destroy hooks run in
        // this pass. A child queued after its parent is already destroyed by then and is skipped.
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case GameObject go:
                    DestroyNow(go);
                    break;
                case Component c:
                    DestroyComponentNow(c);
                    break;
            }
        }

        _destroyQueue.Clear();
        _world.Objects.Compact();
    }

    /// <summary>Disables and destroys an object and its subtree at once, with hooks (teardown, quit and the end-of-frame
    /// pass).</summary>
    public void DestroyNow(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.DestroyRequested = true;
        if (go.ActiveInHierarchyCache)
        {
            DeactivateTree(go);
        }

        // Disable hooks have run for the whole subtree before the first OnDestroy. Detaching and
        // marking come last, so the hooks still find the hierarchy in place.
        RunDestroyHooks(go);
        go.transform.DetachForDestroy();
        MarkDestroyed(go);
    }

    private void RunDestroyHooks(GameObject go)
    {
        var components = RentComponents(go);
        try
        {
            foreach (var c in components)
            {
                // A behaviour that was never woken gets no OnDestroy; one that was woken gets it
                // even if its object is inactive now.
                if (c is Behaviour b && b.Awoken && !b.IsDestroyed)
                {
                    Call(b, HookKind.OnDestroy);
                }
            }
        }
        finally
        {
            ReturnComponents(components);
        }

        var children = RentChildren(go.transform);
        try
        {
            foreach (var child in children)
            {
                RunDestroyHooks(child.gameObject);
            }
        }
        finally
        {
            ReturnChildren(children);
        }
    }

    private void MarkDestroyed(GameObject go)
    {
        if (go.IsDestroyed)
        {
            return;
        }

        go.IsDestroyed = true;
        // No hook is dispatched in this method, so the component and child lists are walked
        // without copies; nothing called here may change them.
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b)
            {
                RemoveFromFrameLists(b);
                _world.Routines.CancelAllOf(b);
            }

            c.IsDestroyed = true;
        }

        _world.Objects.Unregister(go);
        foreach (var child in go.transform.ChildList)
        {
            MarkDestroyed(child.gameObject);
        }
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c is Behaviour b)
        {
            if (b.Live)
            {
                DisableLive(b);
            }

            _world.Routines.CancelAllOf(b);
            if (b.Awoken)
            {
                Call(b, HookKind.OnDestroy);
            }
        }

        c.IsDestroyed = true;
        // Reading gameObject on an unattached component throws, hence the check.
        if (c.IsAttached)
        {
            c.gameObject.DetachComponent(c);
        }
    }

    /// <summary>Delivers the pause hook to woken behaviours on active objects, in creation order.</summary>
    public void BroadcastPause(bool paused)
    {
        foreach (var go in _world.Objects.Snapshot())
        {
            if (!go.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in go.ComponentList.ToArray())
            {
                if (c is Behaviour { Awoken: true, IsDestroyed: false } b && b.Hooks.Pause)
                {
                    // Dispatch takes no hook argument, so the value travels on the behaviour.
                    // Disabled behaviours get this hook too, as only Awoken is asked for.
                    b.PauseArgument = paused;
                    Call(b, HookKind.OnApplicationPause);
                }
            }
        }
    }

    /// <summary>Quit: the quit hooks first, then every live object disabled and destroyed with its hooks.</summary>
    public void RunQuit()
    {
        foreach (var go in _world.Objects.Snapshot())
        {
            if (!go.activeInHierarchy)
            {
                continue;
            }

            foreach (var c in go.ComponentList.ToArray())
            {
                if (c is Behaviour { Awoken: true, IsDestroyed: false } b && b.Hooks.Quit)
                {
                    Call(b, HookKind.OnApplicationQuit);
                }
            }
        }

        // Persistent roots go as well, unlike in TearDownScene. The roots are copied because
        // destroying changes the hierarchy.
        foreach (var root in _world.Objects.Roots.ToArray())
        {
            DestroyNow(root.gameObject);
        }

        _destroyQueue.Clear();
        _world.Objects.Compact();
    }

    /// <summary>Scene switch: every object that is not persistent goes, with its hooks, before the next scene is made.</summary>
    public void TearDownScene()
    {
        foreach (var root in _world.Objects.Roots.ToArray())
        {
            if (!root.gameObject.IsPersistent)
            {
                DestroyNow(root.gameObject);
            }
        }

        // The destroy queue is kept, since it may hold requests for persistent objects; entries
        // destroyed here are skipped when it runs.
        _world.Objects.Compact();
    }

    /// <summary>Calls one hook, applying the world's exception policy.</summary>
    public void Call(Behaviour b, HookKind hook)
    {
        if (_world.RethrowExceptions)
        {
            Dispatch(b, hook);
            return;
        }

        try
        {
            Dispatch(b, hook);
        }
        catch (Exception ex)
        {
            // The caller carries on as if the hook had returned, so a behaviour whose Awake throws
            // is still enabled. A failing Start of type Door on an object named gate is reported
            // as "Door.Start on 'gate'".
            _world.ReportException(ex, $"{b.GetType().Name}.{hook} on '{SafeName(b)}'");
        }
    }

    /// <summary>Calls a hook that takes an argument (the contact hooks), applying the world's exception policy.</summary>
    public void Call<T>(Behaviour b, Action<Behaviour, T> hook, T argument, string hookName)
    {
        if (_world.RethrowExceptions)
        {
            hook(b, argument);
            return;
        }

        try
        {
            hook(b, argument);
        }
        catch (Exception ex)
        {
            _world.ReportException(ex, $"{b.GetType().Name}.{hookName} on '{SafeName(b)}'");
        }
    }

    private static string SafeName(Behaviour b) => b.IsAttached ? b.gameObject.name : "?";

    private static void Dispatch(Behaviour b, HookKind hook)
    {
        // A hook kind without a case here would do nothing and raise no error, so a new HookKind
        // needs its own line.
        switch (hook)
        {
            case HookKind.Awake: b.Awake(); break;
            case HookKind.OnEnable: b.OnEnable(); break;
            case HookKind.Start: b.Start(); break;
            case HookKind.Update: b.Update(); break;
            case HookKind.LateUpdate: b.LateUpdate(); break;
            case HookKind.FixedUpdate: b.FixedUpdate(); break;
            case HookKind.OnDisable: b.OnDisable(); break;
            case HookKind.OnDestroy: b.OnDestroy(); break;
            case HookKind.OnMouseDown: b.OnMouseDown(); break;
            case HookKind.OnMouseUp: b.OnMouseUp(); break;
            case HookKind.OnMouseOver: b.OnMouseOver(); break;
            case HookKind.OnMouseExit: b.OnMouseExit(); break;
            case HookKind.OnApplicationPause: b.OnApplicationPause(b.PauseArgument); break;
            case HookKind.OnApplicationQuit: b.OnApplicationQuit(); break;
        }
    }

    private List<Component> RentComponents(GameObject go)
    {
        var list = _componentBuffers.Count > 0 ? _componentBuffers.Pop() : new List<Component>(8);
        list.AddRange(go.ComponentList);
        return list;
    }

    private void ReturnComponents(List<Component> list)
    {
        // Clearing keeps the pool from holding on to components. The caller must not use the list
        // after returning it, as the next walk may take it.
        list.Clear();
        _componentBuffers.Push(list);
    }

    private List<Transform> RentChildren(Transform t)
    {
        var list = _childBuffers.Count > 0 ? _childBuffers.Pop() : new List<Transform>(8);
        list.AddRange(t.ChildList);
        return list;
    }

    private void ReturnChildren(List<Transform> list)
    {
        list.Clear();
        _childBuffers.Push(list);
    }
}
