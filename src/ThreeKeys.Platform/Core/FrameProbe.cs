using System.Diagnostics;

namespace ThreeKeys.Platform;

/// <summary>
/// A diagnostic that, while set on <see cref="World.Probe"/>, times every system phase, every component hook and
/// every invoke, and counts the bytes each allocates on the main thread. The tallies are kept per kind of work
/// (a component's type and hook, a system and its phase), never per object.
/// </summary>
public sealed class FrameProbe
{
    /// <summary>What one kind of work cost over the frames probed.</summary>
    public sealed class Tally(string name)
    {
        public string Name { get; } = name;
        public long Calls { get; internal set; }
        public long Ticks { get; internal set; }
        public long Bytes { get; internal set; }
        public double Microseconds => Ticks * 1e6 / Stopwatch.Frequency;
    }

    private readonly Dictionary<(Type, string), Tally> _byKind = new();

    /// <summary>The frames stepped while the probe was set.</summary>
    public int Frames { get; internal set; }

    public IEnumerable<Tally> Tallies => _byKind.Values;

    /// <summary>Starts a bracket; pass what it returns to <see cref="End"/>.</summary>
    internal static (long Ticks, long Bytes) Begin() => (Stopwatch.GetTimestamp(), GC.GetAllocatedBytesForCurrentThread());

    /// <summary>Closes a bracket and adds it to the tally of the kind; the tally's own making falls outside it.</summary>
    internal void End((long Ticks, long Bytes) start, Type kind, string phase)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - start.Bytes;
        var ticks = Stopwatch.GetTimestamp() - start.Ticks;
        if (!_byKind.TryGetValue((kind, phase), out var tally))
        {
            tally = new Tally(kind.Name + "." + phase);
            _byKind.Add((kind, phase), tally);
        }
        tally.Calls++;
        tally.Ticks += ticks;
        tally.Bytes += bytes;
    }

    /// <summary>Sets every tally back to nothing, keeping the records (so a second pass makes none).</summary>
    public void Reset()
    {
        foreach (var tally in _byKind.Values)
        {
            tally.Calls = 0;
            tally.Ticks = 0;
            tally.Bytes = 0;
        }
        Frames = 0;
    }
}
