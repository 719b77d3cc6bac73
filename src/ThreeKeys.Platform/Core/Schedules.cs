/*
 * Runs void, parameterless component methods, found by name, when their moment comes on the
 * world's scaled clock. Invoke resolves the name, binds a delegate and adds an entry; World.Step
 * calls RunDue once a frame, after Update and before the coroutines. Cancelling only flags an
 * entry, and RunDue sweeps the flagged ones after its loop, so indexes hold while calls run. Each
 * live entry counts once in its target's PendingInvokes, which Invoke, Drop and Clear must keep in
 * step.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace ThreeKeys.Platform;

/// <summary>Named calls after a delay, once or repeating, on scaled time.</summary>
internal sealed class Schedules
{
    /// <summary>
    /// Shared between worlds, hence concurrent. A failed lookup is stored as null, so a wrong name
    /// is not searched for again.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    private sealed class Entry
    {
        public required Component Target;
        public required string Method;
        public required Action Call;
        public double Due;
        public float Repeat;
        public bool Cancelled;
    }

    private readonly World _world;
    private readonly List<Entry> _entries = new();
    private bool _hasCancelled;

    public Schedules(World world) { _world = world; }

    public void Invoke(Component target, string method, float delay, float repeat)
    {
        var info = Methods.GetOrAdd((target.GetType(), method), static key => Find(key.Item1, key.Item2));
        if (info is null)
        {
            _world.Services.Log.Warning($"Trying to invoke method {target.GetType().Name}.{method} that could not be found.");
            return;
        }
        // A negative repeat means a single call: RunDue repeats only entries whose rate is above
        // 0.
        if (repeat == 0f) throw new ArgumentOutOfRangeException(nameof(repeat), "A repeating call needs a repeat rate above 0.");
        target.PendingInvokes++;
        _entries.Add(new Entry
        {
            Target = target,
            Method = method,
            Call = info.CreateDelegate<Action>(target),
            Due = _world.Time.time + Math.Max(0f, delay),
            Repeat = repeat,
        });
    }

    private static MethodInfo? Find(Type type, string name)
    {
        // Climbs from the most derived type, because private methods of a base class are found
        // only by asking the class that declares them.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (m is not null && m.ReturnType == typeof(void)) return m;
        }
        return null;
    }

    /// <summary>Cancels the component's calls of one method, or all of them when method is null.</summary>
    public void Cancel(Component target, string? method)
    {
        if (target.PendingInvokes == 0) return;
        foreach (var e in _entries)
        {
            if (e.Cancelled || !ReferenceEquals(e.Target, target) || (method is not null && e.Method != method)) continue;
            Drop(e);
        }
    }

    private void Drop(Entry e)
    {
        e.Cancelled = true;
        e.Target.PendingInvokes--;
        _hasCancelled = true;
    }

    public bool IsInvoking(Component target, string method)
    {
        if (target.PendingInvokes == 0) return false;
        foreach (var e in _entries)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && e.Method == method) return true;
        return false;
    }

    public void RunDue()
    {
        var now = (double)_world.Time.time;
        // Calls added by the methods run below lie past this count and wait for the next frame,
        // even with no delay.
        var count = _entries.Count;
        for (var i = 0; i < count; i++)
        {
            var e = _entries[i];
            if (e.Cancelled || e.Due > now) continue;
            if (e.Target.IsDestroyed) { Drop(e); continue; }
            // Settled before the call, so a method can cancel its own repeat. The next time counts
            // from the old one: due at 1.0 with repeat 0.5 and run at 1.2, it is due again at 1.5.
            if (e.Repeat > 0f) e.Due += e.Repeat;
            else Drop(e);
            var start = _world.Probe is null ? default : FrameProbe.Begin();
            e.Call();
            _world.Probe?.End(start, e.Target.GetType(), e.Method);
        }
        if (_hasCancelled)
        {
            _hasCancelled = false;
            _entries.RemoveAll(static e => e.Cancelled);
        }
    }

    public void Clear()
    {
        foreach (var e in _entries)
            if (!e.Cancelled) e.Target.PendingInvokes--;
        _entries.Clear();
    }
}
