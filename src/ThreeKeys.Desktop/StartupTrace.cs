using System.Diagnostics;

namespace ThreeKeys.Desktop;

/// <summary>
/// With THREEKEYS_TRACE_START set, prints when each step of the way to the first menu frame ends, in milliseconds
/// from the game's start, with the time the JIT and the collector's pauses have taken so far on all threads, so a
/// slow start can be taken apart.
/// </summary>
internal static class StartupTrace
{
    public const string Variable = "THREEKEYS_TRACE_START";

    private static readonly Stopwatch Clock = Stopwatch.StartNew();

    /// <summary>Null when the trace is off.</summary>
    public static Action<string>? Mark { get; } = Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } ? Print : null;

    private static void Print(string step) =>
        Console.WriteLine($"ThreeKeys: trace {Clock.Elapsed.TotalMilliseconds,6:F0} ms (JIT {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds,4:F0} ms, "
            + $"GC {GC.GetTotalPauseDuration().TotalMilliseconds,3:F0} ms) {step}");
}
