/*
 * Takes components from Awake to OnDestroy. ComponentAdded and RefreshActivation lead to Wake,
 * which calls Awake once and then Enable; Enable calls OnEnable and queues the first Start.
 * RunPendingStarts empties that queue and sets Started, without which the per-frame passes skip a
 * component, so it must run before them for new components to take part. The flags on each
 * component (Awoken, EnabledCalled, StartQueued, Started) keep hooks from being repeated.
 * Destroyed components stay in the call lists until CompactIfNeeded.
 */
namespace ThreeKeys.Platform;

/// <summary>Calls the component hooks in their order and keeps the per-frame call lists.</summary>
internal sealed class Lifecycle
{
    private readonly World _world;
    private readonly List<Component> _fixedUpdaters = new();
    private readonly List<Component> _updaters = new();
    private readonly List<Component> _lateUpdaters = new();
    private readonly List<Component> _startQueue = new();
    private bool _needsCompaction;

    public Lifecycle(World world) { _world = world; }

    public void ComponentAdded(Component c)
    {
        Track(c);
        if (c.gameObject.activeInHierarchy) Wake(c);
    }

    /// <summary>
    /// Components are listed even while inactive or disabled; Run filters them by their flags on
    /// each pass.
    /// </summary>
    public void Track(Component c)
    {
        if (c.Hooks.FixedUpdate) _fixedUpdaters.Add(c);
        if (c.Hooks.Update) _updaters.Add(c);
        if (c.Hooks.LateUpdate) _lateUpdaters.Add(c);
    }

    public void EnabledChanged(Component c)
    {
        // Before Awake, or under an inactive object, the change calls no hook; Wake reads the
        // enabled flag when the object becomes active.
        if (!c.Awoken || !c.gameObject.activeInHierarchy) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    /// <summary>Recomputes activeInHierarchy of an object and its subtree, calling the hooks that follow.</summary>
    public void RefreshActivation(GameObject go)
    {
        if (!go.Registered || go.IsDestroyed) return;
        var parent = go.transform.parent;
        // An object whose own flag is true still comes out inactive under an inactive parent. The
        // parent's cached state must therefore be current, which is why the recursion goes from
        // parent to child.
        var active = go.activeSelf && (parent is null || parent.gameObject.activeInHierarchy);
        if (active == go.activeInHierarchy)
        {
            // Children may still differ, e.g. after a re-parent under an object in the same state.
            for (var i = 0; i < go.transform.childCount; i++) RefreshActivation(go.transform.GetChild(i).gameObject);
            return;
        }
        // Set before any hook runs, so hooks see the new state and Wake's own check passes.
        go.SetActiveInHierarchy(active);
        if (active)
        {
            var components = go.Components;
            // Indexed because Awake or OnEnable may add components, which would break a foreach.
            // One added that way is already awake when the loop reaches it, and the flags make the
            // second Wake harmless.
            for (var i = 0; i < components.Count; i++)
                if (!components[i].IsDestroyed) Wake(components[i]);
        }
        else
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (c.IsDestroyed) continue;
                Disable(c);
                _world.Coroutines.StopAll(c);
            }
        }
        for (var i = 0; i < go.transform.childCount; i++) RefreshActivation(go.transform.GetChild(i).gameObject);
    }

    private void Wake(Component c)
    {
        if (!c.Awoken)
        {
            // Set before the call, so that a nested activation from inside Awake can't call it
            // again.
            c.Awoken = true;
            c.Awake();
        }
        // Checked afresh because Awake may have disabled or destroyed the component, or
        // deactivated its object.
        if (c.enabled && !c.IsDestroyed && c.gameObject.activeInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        c.OnEnable();
        // A component switched off and on again before its Start is still queued only once.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
    }

    private static void Disable(Component c)
    {
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        c.OnDisable();
    }

    public void RunPendingStarts()
    {
        // Start may create components that need starting too; they are picked up in this loop.
        for (var i = 0; i < _startQueue.Count; i++)
        {
            var c = _startQueue[i];
            // Cleared even if Start is skipped below: a component disabled in the meantime is
            // queued again by its next Enable.
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started || !c.isActiveAndEnabled) continue;
            c.Started = true;
            var start = _world.Probe is null ? default : FrameProbe.Begin();
            c.Start();
            _world.Probe?.End(start, c.GetType(), "Start");
        }
        _startQueue.Clear();
    }

    public void RunFixedUpdate() => Run(_fixedUpdaters, 0);
    public void RunUpdate() => Run(_updaters, 1);
    public void RunLateUpdate() => Run(_lateUpdaters, 2);

    private static readonly string[] HookNames = ["FixedUpdate", "Update", "LateUpdate"];

    private void Run(List<Component> list, int hook)
    {
        var probe = _world.Probe;
        // Components added during the pass lie beyond this count and wait for a later one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.EnabledCalled || c.IsDestroyed) continue;
            var start = probe is null ? default : FrameProbe.Begin();
            switch (hook)
            {
                case 0: c.FixedUpdate(); break;
                case 1: c.Update(); break;
                default: c.LateUpdate(); break;
            }
            probe?.End(start, c.GetType(), HookNames[hook]);
        }
    }

    /// <summary>Switches a component off for good and calls OnDestroy.</summary>
    public void DestroyComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Under an inactive object, RefreshActivation has already called OnDisable.
        if (c.gameObject.activeInHierarchy) Disable(c);
        _world.Coroutines.StopAll(c);
        _world.Schedules.Cancel(c, null);
        // OnDestroy pairs with Awake, so a component that never woke gets neither.
        if (c.Awoken) c.OnDestroy();
        // Set after OnDestroy, so the component doesn't yet compare equal to null inside its own
        // hook.
        c.IsDestroyed = true;
        _needsCompaction = true;
    }

    public static void ApplicationPause(Transform t, bool paused)
    {
        var go = t.gameObject;
        // Skips the whole subtree of an inactive object; otherwise parents are told before their
        // children.
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].EnabledCalled && !components[i].IsDestroyed) components[i].OnApplicationPause(paused);
        for (var i = 0; i < t.childCount; i++) ApplicationPause(t.GetChild(i), paused);
    }

    public void CompactIfNeeded()
    {
        // Removal is deferred to this call because taking entries out during Run would shift the
        // indexes it is walking.
        if (!_needsCompaction) return;
        _needsCompaction = false;
        _fixedUpdaters.RemoveAll(c => c.IsDestroyed);
        _updaters.RemoveAll(c => c.IsDestroyed);
        _lateUpdaters.RemoveAll(c => c.IsDestroyed);
    }

    public void Clear()
    {
        _fixedUpdaters.Clear();
        _updaters.Clear();
        _lateUpdaters.Clear();
        _startQueue.Clear();
    }
}
