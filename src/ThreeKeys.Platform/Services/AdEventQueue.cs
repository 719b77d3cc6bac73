using System.Collections.Concurrent;

namespace ThreeKeys.Platform.Services;

/// <summary>Events of an ads network, posted from any thread and raised on the thread that delivers them.</summary>
public sealed class AdEventQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();

    public void Post(Action raise) => _pending.Enqueue(raise);

    /// <summary>Raises what is queued now; events posted while delivering wait for the next call.</summary>
    public void Deliver()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var raise); n--) raise();
    }
}
