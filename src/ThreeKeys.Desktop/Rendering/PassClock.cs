using System.Diagnostics;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>
/// Diagnostic timing of a frame's passes: at each mark it waits for the GPU to finish (glFinish), so a
/// pass's time is its own, split into the CPU's part (up to the mark) and the wait that follows. Only
/// for measuring: the waits keep the CPU and the GPU from overlapping, so a timed frame is slower.
/// </summary>
public sealed class PassClock
{
    private readonly List<string> _names = new();
    private readonly List<(double Cpu, double Gpu)> _sums = new();
    private long _last;
    private int _frames;

    /// <summary>Starts a frame: waits for what came before it.</summary>
    public void BeginFrame()
    {
        GlNative.Finish();
        _last = Stopwatch.GetTimestamp();
        _frames++;
    }

    /// <summary>Ends the pass named, which ran since the last mark.</summary>
    public void Mark(string pass)
    {
        var submitted = Stopwatch.GetTimestamp();
        GlNative.Finish();
        var done = Stopwatch.GetTimestamp();
        var i = _names.IndexOf(pass);
        if (i < 0)
        {
            i = _names.Count;
            _names.Add(pass);
            _sums.Add((0, 0));
        }
        var (cpu, gpu) = _sums[i];
        _sums[i] = (cpu + Stopwatch.GetElapsedTime(_last, submitted).TotalMilliseconds, gpu + Stopwatch.GetElapsedTime(submitted, done).TotalMilliseconds);
        _last = done;
    }

    /// <summary>Each pass's mean milliseconds per frame: CPU, the GPU wait, and their sum, in the order first met.</summary>
    public IEnumerable<(string Pass, double Cpu, double Gpu)> Means()
    {
        var frames = Math.Max(1, _frames);
        for (var i = 0; i < _names.Count; i++) yield return (_names[i], _sums[i].Cpu / frames, _sums[i].Gpu / frames);
    }
}
