using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Runtime;
using ThreeKeys.Game.Perf;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `perf`: the game's performance figures in one run, each beside its goal and a bare baseline: the headless tick
/// of level 40 with everything live and what a steady frame allocates under each hand, a restart, and, in child
/// processes with windows, the launch to the first splash and menu frames, the peak memory of level 40 played in a
/// window and its frame time beside the bare raylib loops `bench-render --game` runs over the same triangles. Run it
/// under a virtual screen, in Release, on a machine as quiet as can be had.
/// </summary>
internal static class PerfCommand
{
    private const int TickFrames = 3000;

    public static Command Build()
    {
        var headlessOnly = new Option<bool>("--headless-only") { Description = "Leave out the figures that need a window." };
        var byPart = new Option<bool>("--by-part") { Description = "Instead: what each system and kind of component costs in level 40's live frame, and what allocates." };
        var bytes = new Option<bool>("--bytes") { Description = "Instead: the bytes per steady frame of every level, played by the bot (with --by-part, what allocated)." };
        var hand = new Option<Hand>("--hand") { Description = "With --by-part: the hand driving level 40 live.", DefaultValueFactory = _ => Hand.Keys };
        var only = new Option<int?>("--level") { Description = "With --bytes: this level only; with --by-part: this level's frame instead of level 40 live." };
        var command = new Command("perf", "Print the performance figures with their goals and baselines.") { headlessOnly, byPart, bytes, only, hand };
        command.SetAction(result => result.GetValue(bytes) ? BytesSweep(result.GetValue(byPart), result.GetValue(only)) : result.GetValue(byPart) ? ByPart(result.GetValue(only), result.GetValue(hand)) : Run(result.GetValue(headlessOnly)));
        return command;
    }

    /// <summary>
    /// Level 40 live under a hand (or another level as the level-39 row has it, with --level), each system
    /// phase and component hook timed and its bytes counted.
    /// </summary>
    private static int ByPart(int? level, Hand hand)
    {
        Action frame;
        Platform.World world;
        if (level is { } chosen)
        {
            Console.WriteLine($"level-{chosen} frame by part (load average {LoadAverage()})");
            world = PlayScenes.Open(chosen).World;
            frame = () => world.Step(PlayScenes.FrameTime);
        }
        else
        {
            Console.WriteLine($"level-40 tick by part, everything live, {hand} (load average {LoadAverage()})");
            var scene = new PlayScenes.LiveLevel40(hand);
            world = scene.World;
            frame = scene.Frame;
        }
        Warm(frame);
        // A first probed pass makes the probe's own records, so the measured pass counts the game's bytes alone.
        var probe = new Platform.FrameProbe();
        world.Probe = probe;
        for (var i = 0; i < 600; i++) frame();
        probe.Reset();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < TickFrames * 3; i++) frame();
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;
        world.Probe = null;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"the frames allocated {spent} B in all ({spent / (3.0 * TickFrames):F2} B/frame)"));
        Print(probe, top: 40);
        return 0;
    }

    private static void Print(Platform.FrameProbe probe, int top)
    {
        var tallies = probe.Tallies.OrderByDescending(t => t.Ticks).ToList();
        var total = tallies.Sum(t => t.Microseconds) / probe.Frames;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{probe.Frames} frames; the parts below add up to {total:F1} µs a frame (nested parts counted in their holders too)"));
        // The costliest parts, then any other part that allocated.
        foreach (var t in tallies.Take(top).Concat(tallies.Skip(top).Where(t => t.Bytes > 0)))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {t.Name,-48} {t.Microseconds / probe.Frames,8:F2} µs/frame  {t.Calls / (double)probe.Frames,7:F1} calls/frame  {t.Bytes,8} B"));
    }

    /// <summary>
    /// Every level played by the bot: 5 s of warm-up, then up to 60 s of its frames counted; by part, the parts that
    /// allocated are listed too (a part first met after the warm-up adds the probe's own record to the frame's bytes).
    /// </summary>
    private static int BytesSweep(bool byPart, int? only)
    {
        Console.WriteLine($"bytes per steady frame, each level played by the bot after a 5 s warm-up, up to its last goal or 60 s (load average {LoadAverage()})");
        var total = 0L;
        var frames = 0L;
        for (var level = 0; level < Game.Content.Mazes.MazeIndices.LevelCount; level++)
        {
            if (only is { } chosen && level != chosen) continue;
            var probe = byPart ? new Platform.FrameProbe() : null;
            var result = SteadyFrames.Measure(level, warmSeconds: 5f, seconds: 60f, probe);
            total += result.Bytes;
            frames += result.Frames;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level {level,2}: {result.Frames,5} frames, {result.Bytes,7} B, {result.PerFrame,6:F2} B/frame, {result.AllocatingFrames} frames allocating"));
            if (probe is null) continue;
            foreach (var t in probe.Tallies.Where(t => t.Bytes > 0).OrderByDescending(t => t.Bytes).Take(30))
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"      {t.Name,-48} {t.Bytes,8} B in {t.Calls} calls"));
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"all levels: {frames} frames, {total} B, {(double)total / frames:F3} B/frame"));
        return 0;
    }

    private static int Run(bool headlessOnly)
    {
        Console.WriteLine($"figure | measured | goal | baseline   (load average {LoadAverage()})");
        foreach (var hand in Enum.GetValues<Hand>())
        {
            var scene = new PlayScenes.LiveLevel40(hand);
            var (micro, bytes) = Measure(scene.Frame, TickFrames);
            Console.WriteLine($"level-40 tick, everything live, {hand} | {micro:F1} µs, {bytes:F2} B/frame | ≤ 100 µs, 0 B | {BareTick(hand)}");
        }
        {
            var (world, _) = PlayScenes.Open(39);
            var (micro, bytes) = Measure(() => world.Step(PlayScenes.FrameTime), TickFrames);
            Console.WriteLine($"level-39 frame, 14 spikes and platforms | {micro:F1} µs, {bytes:F2} B/frame | 0 B | —");
        }
        {
            var world = PlayScenes.Open(40, warmFrames: 120).World;
            PlayScenes.Restart(world, 40);
            var times = new List<double>();
            for (var i = 0; i < 7; i++)
            {
                var clock = Stopwatch.StartNew();
                PlayScenes.Restart(world, 40);
                times.Add(clock.Elapsed.TotalMilliseconds);
            }
            times.Sort();
            Console.WriteLine($"restart of level 40 to playable (headless, median of 7) | {times[3]:F0} ms | ≤ 100 ms | —");
        }
        if (headlessOnly) return 0;

        var launch = Launch();
        Console.WriteLine($"launch to the first splash frame | {launch.Splash:F0} ms | ≤ 100 ms after the window | window opened at {launch.Window:F0} ms");
        Console.WriteLine($"launch to the interactive menu | {launch.Menu:F0} ms | ≤ 1000 ms | the scene made at {launch.World:F0} ms");
        foreach (var size in new[] { "1280x720", "1920x1080" })
        {
            // The child reads its own peak as it prints the level's figure, before the bare loops load their copies.
            var lines = Child(["bench-render", "--game", "--level", "40", "--landscape", "1", "--weather", "5", "--frames", "600", "--size", size]);
            var level = Line(lines, "game, level");
            var peak = System.Text.RegularExpressions.Regex.Match(level, @"peak resident (\d+) MB");
            Console.WriteLine($"level 40 in a window, {size}, meadow stormy night | {level} | ≥ 60 fps at 1920x1080 | " +
                Line(lines, "bare raylib"));
            Console.WriteLine($"peak memory, level 40 windowed at {size} | {(peak.Success ? peak.Groups[1].Value : "?")} MB | ≤ 250 MB | —");
        }
        return 0;
    }

    /// <summary>Mean microseconds and bytes allocated per call, after a warm-up; the fastest of three batches.</summary>
    private static (double Micro, double Bytes) Measure(Action frame, int frames)
    {
        Warm(frame);
        var best = double.MaxValue;
        var bytes = 0L;
        for (var batch = 0; batch < 3; batch++)
        {
            // A timestamp, not a stopwatch object: the count of bytes is the frames' own.
            var before = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < frames; i++) frame();
            var elapsed = Stopwatch.GetElapsedTime(start);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            best = Math.Min(best, elapsed.TotalMilliseconds * 1000.0 / frames);
        }
        return (best, bytes / (3.0 * frames));
    }

    /// <summary>
    /// Runs frames until the compiler has left them alone for a second, ten seconds at most. The first scene of the
    /// process keeps being recompiled into faster tiers for seconds after it opens; measured before that settles it
    /// reads far slower than the same scene measured later.
    /// </summary>
    private static void Warm(Action frame)
    {
        for (var i = 0; i < 600; i++) frame();
        var start = Stopwatch.GetTimestamp();
        var quietSince = start;
        var compiled = JitInfo.GetCompiledMethodCount();
        while (Stopwatch.GetElapsedTime(quietSince).TotalSeconds < 1.0 && Stopwatch.GetElapsedTime(start).TotalSeconds < 10.0)
        {
            for (var i = 0; i < 100; i++) frame();
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) continue;
            compiled = now;
            quietSince = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>The same frame with the traps and enemies put away: what the level costs bare.</summary>
    private static string BareTick(Hand hand)
    {
        var scene = new PlayScenes.LiveLevel40(hand);
        scene.Hub.tuzakKokleri[40].SetActive(false);
        foreach (var enemy in scene.Hub.zombieEnemy) enemy.SetActive(false);
        foreach (var enemy in scene.Hub.wizardEnemy) enemy.SetActive(false);
        var (micro, _) = Measure(scene.Frame, TickFrames);
        return $"{micro:F1} µs with traps and enemies off";
    }

    private readonly record struct LaunchTimes(double Window, double Splash, double World, double Menu);

    /// <summary>The game started afresh with an empty data folder, timed to the lines it prints on the way up.</summary>
    private static LaunchTimes Launch()
    {
        var data = Directory.CreateTempSubdirectory("threekeys-perf-");
        try
        {
            var times = new Dictionary<string, double>();
            var clock = Stopwatch.StartNew();
            using var process = StartSelf(["--data-dir", data.FullName, "--windowed", "--size", "1280x720", "--frames", "2"]);
            process.OutputDataReceived += (_, line) =>
            {
                if (line.Data is not { } text) return;
                lock (times)
                    foreach (var mark in new[] { "window created", "splash", "world made", "first frame" })
                        if (text.Contains("ThreeKeys: " + mark, StringComparison.Ordinal)) times.TryAdd(mark, clock.Elapsed.TotalMilliseconds);
            };
            process.BeginOutputReadLine();
            process.WaitForExit();
            lock (times)
                return new LaunchTimes(times.GetValueOrDefault("window created", double.NaN), times.GetValueOrDefault("splash", double.NaN),
                    times.GetValueOrDefault("world made", double.NaN), times.GetValueOrDefault("first frame", double.NaN));
        }
        finally
        {
            try { data.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Runs this program with the arguments to its end; its output lines.</summary>
    private static List<string> Child(string[] arguments)
    {
        using var process = StartSelf(arguments);
        var lines = new List<string>();
        process.OutputDataReceived += (_, line) =>
        {
            if (string.IsNullOrWhiteSpace(line.Data)) return;
            lock (lines) lines.Add(line.Data);
        };
        process.BeginOutputReadLine();
        process.WaitForExit();
        lock (lines) return [.. lines];
    }

    /// <summary>The first output line that starts so.</summary>
    private static string Line(List<string> lines, string start) =>
        lines.Find(line => line.StartsWith(start, StringComparison.Ordinal)) ?? "(not printed)";

    private static Process StartSelf(string[] arguments)
    {
        var info = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run through the dotnet host, the program's own file goes first.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") info.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (var a in arguments) info.ArgumentList.Add(a);
        return Process.Start(info)!;
    }

    private static string LoadAverage()
    {
        try { return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)); }
        catch (IOException) { return "?"; }
    }
}
