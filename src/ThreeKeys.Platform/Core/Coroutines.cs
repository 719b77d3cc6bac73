/*
 * Runs iterator routines that pause on yielded values. Start runs a routine at once up to its
 * first wait; from then on RunDue tests the wait stored in the Coroutine and calls Advance when it
 * is over. Advance steps the iterator on top of the stack and SetWait records what it yielded.
 * Finished or stopped entries are only marked, and stay in the running list until the sweep at the
 * end of RunDue.
 */
using System.Collections;

namespace ThreeKeys.Platform;

/// <summary>Something a coroutine can wait for.</summary>
public abstract class YieldInstruction { }

/// <summary>Waits a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction { public float Seconds { get; } = seconds; }

/// <summary>Waits a number of seconds of real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction { public float Seconds { get; } = seconds; }

/// <summary>Waits until the condition holds; checked once a frame.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction { public Func<bool> Condition { get; } = condition; }

/// <summary>Waits while the condition holds; checked once a frame.</summary>
public sealed class WaitWhile(Func<bool> condition) : YieldInstruction { public Func<bool> Condition { get; } = condition; }

/// <summary>A running routine. Yielding it from another routine waits for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { NextFrame, ScaledUntil, RealUntil, Until, While, Routine }

    internal readonly Component Owner;
    /// <summary>
    /// Nested iterators, innermost on top; only the top one is stepped, and its parent continues
    /// once it ends.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal Wait Kind;
    /// <summary>
    /// Due time in seconds, on the scaled or the unscaled clock depending on Kind.
    /// </summary>
    internal double Until;
    internal int ResumeFrame;
    internal Func<bool>? Condition;
    internal Coroutine? Awaited;

    internal Coroutine(Component owner) { Owner = owner; }

    public bool IsDone { get; internal set; }
}

/// <summary>Runs routines after Update; each frame every waiting routine whose wait is over resumes once.</summary>
internal sealed class Coroutines
{
    private readonly World _world;
    private readonly List<Coroutine> _running = new();
    private bool _hasDone;

    public Coroutines(World world) { _world = world; }

    public Coroutine Start(Component owner, IEnumerator routine)
    {
        var co = new Coroutine(owner);
        if (!owner.gameObject.activeInHierarchy)
        {
            _world.Services.Log.Warning($"Coroutine couldn't be started because the game object '{owner.name}' is inactive.");
            // Marked done without running a step, so a routine that yields this one isn't held up
            // forever.
            co.IsDone = true;
            return co;
        }
        co.Stack.Push(routine);
        _running.Add(co);
        Advance(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        if (co.IsDone) return;
        co.IsDone = true;
        co.Stack.Clear();
        // The entry is left in the list because StopAll and RunDue may be iterating over it; this
        // flag asks RunDue to remove it.
        _hasDone = true;
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
            if (ReferenceEquals(co.Owner, owner)) Stop(co);
    }

    public void RunDue()
    {
        var time = _world.Time;
        // The count is fixed up front: a routine started during this pass has already run its
        // first part in Start, and is first tested in the next pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var co = _running[i];
            if (co.IsDone) continue;
            if (co.Owner.IsDestroyed) { Stop(co); continue; }
            var ready = co.Kind switch
            {
                Coroutine.Wait.NextFrame => time.frameCount >= co.ResumeFrame,
                Coroutine.Wait.ScaledUntil => time.time >= co.Until,
                Coroutine.Wait.RealUntil => time.unscaledTime >= co.Until,
                Coroutine.Wait.Until => co.Condition!(),
                Coroutine.Wait.While => !co.Condition!(),
                _ => co.Awaited!.IsDone,
            };
            if (ready) Advance(co);
        }
        if (_hasDone)
        {
            _hasDone = false;
            _running.RemoveAll(static co => co.IsDone);
        }
    }

    private void Advance(Coroutine co)
    {
        while (co.Stack.Count > 0)
        {
            var top = co.Stack.Peek();
            if (!top.MoveNext())
            {
                // The parent iterator goes on in this same loop, so the end of a nested routine
                // costs no extra frame.
                co.Stack.Pop();
                continue;
            }
            // The step just run may have stopped this very coroutine; what it yielded is then
            // ignored.
            if (co.IsDone) return;
            if (top.Current is IEnumerator nested)
            {
                co.Stack.Push(nested);
                continue;
            }
            SetWait(co, top.Current);
            return;
        }
        co.IsDone = true;
        _hasDone = true;
    }

    private void SetWait(Coroutine co, object? yielded)
    {
        var time = _world.Time;
        // Dropping the old condition and awaited routine keeps a finished wait from holding them
        // in memory.
        co.Condition = null;
        co.Awaited = null;
        switch (yielded)
        {
            case WaitForSeconds w:
                co.Kind = Coroutine.Wait.ScaledUntil;
                co.Until = time.time + w.Seconds;
                break;
            case WaitForSecondsRealtime r:
                co.Kind = Coroutine.Wait.RealUntil;
                co.Until = time.unscaledTime + r.Seconds;
                break;
            case WaitUntil u:
                co.Kind = Coroutine.Wait.Until;
                co.Condition = u.Condition;
                break;
            case WaitWhile w:
                co.Kind = Coroutine.Wait.While;
                co.Condition = w.Condition;
                break;
            case Coroutine other:
                co.Kind = Coroutine.Wait.Routine;
                co.Awaited = other;
                break;
            default:
                co.Kind = Coroutine.Wait.NextFrame;
                // Null and unrecognised values land here. Yielding in frame 10 gives 11, so a
                // routine started during Update isn't resumed by the RunDue of that same frame.
                co.ResumeFrame = time.frameCount + 1;
                break;
        }
    }

    public void Clear() => _running.Clear();
}
