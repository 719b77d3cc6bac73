using System.Diagnostics;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `bench-render --game`: a level played by the automatic player in a chosen landscape and weather, drawn
/// uncapped, then the bare raylib loops over the same triangles; prints milliseconds per frame. The
/// lightning clock is set so strikes fall inside the timing.
/// </summary>
internal static class GameRenderBenchmark
{
    private const float LightningEvery = 4f;

    public static int Run(int frames, int graphics, WindowSize size, int level, (int? Landscape, int? Weather) scenery, bool withoutScenery,
        bool withoutOcclusion, bool passes)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-bench-").FullName;
        using var window = GameWindow.Open(size, fullscreen: false, resizable: false);
        Raylib.SetTargetFPS(0);
        var world = BotWorld.Create(dataDir);
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        hub.Settings.GraphicSelect(graphics);
        SceneryOptions.Apply(hub, scenery);
        var run = new BotRun(world, level);
        // The same run with the landscape's scenery put away: the figure to set the scenery's cost against.
        if (withoutScenery) foreach (var root in hub.manzara3D) root.SetActive(false);
        // And with the coins and traps drawn however far away: what the range culling saves.
        if (withoutOcclusion) OcclusionAyirma.StopAll(world);
        var weather = hub.SecilenHavaDurumu;
        using var renderer = new SceneRenderer();
        var strikes = 0;
        var played = 0f;
        void Frame()
        {
            // Strike again and again, so flashes and thunder are part of what is timed.
            if ((weather.yildirimAktif || weather.yildirimGeceAktif) && weather.yildirimZamani > LightningEvery) weather.yildirimZamani = LightningEvery;
            if (weather.yildirimZamani is > 2f and <= 2.4f && played % LightningEvery < BotRun.FrameTime) strikes++;
            run.Bot.Drive(BotRun.FrameTime);
            FrameLoop.Frame(world, renderer, window.Width, window.Height, BotRun.FrameTime, readInput: false);
            played += BotRun.FrameTime;
        }
        for (var i = 0; i < 60; i++) Frame();
        using var process = Process.GetCurrentProcess();
        var cpuBefore = process.TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) Frame();
        var ms = clock.Elapsed.TotalMilliseconds / frames;
        process.Refresh();
        // The work of a frame on every thread, the software renderer's too: steadier than its time on a busy machine.
        var cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / frames;
        if (passes) TimePasses(renderer, frames, Frame);
        // What the last frame drew besides the merged batches: the renderers a camera saw.
        var render = RenderWorld.For(world);
        var drawn = 0;
        for (var i = 0; i < render.RendererCount; i++)
            if (render.Renderer(i).isVisible) drawn++;
        var particles = 0;
        foreach (var o in hub.rainSnow)
            if (o.activeInHierarchy && o.GetComponent<Platform.Rendering.ParticleSystem>() is { } system) particles += system.particleCount;
        Console.WriteLine($"game, level {level}, landscape {hub.so.manzaraId}, weather {hub.so.havaDurumuId}, graphics level {graphics}, " +
            $"{window.Width}x{window.Height}: {ms:F2} ms/frame ({1000.0 / ms:F0} fps, {cpuMs:F0} ms of CPU on all threads), {renderer.BatchCount} static batches, {drawn} of {render.RendererCount} renderers in view, {particles} drops, " +
            $"lightning every {LightningEvery:0} s{(withoutScenery ? ", scenery put away" : "")}{(withoutOcclusion ? ", range culling off" : "")}, " +
            $"peak resident {PeakResidentMegabytes(process):F0} MB");
        // The bare loops draw everything the level shows now, while the automatic player goes on.
        var (unlitMs, litMs, triangles, _) = RenderBenchmarkCommand.Baselines(RenderWorld.For(world), frames,
            () => RenderWorld.For(world).MainCamera!, window.Width, window.Height, () =>
            {
                run.Bot.Drive(BotRun.FrameTime);
                world.Step(BotRun.FrameTime);
            });
        Console.WriteLine($"bare raylib over the level's {triangles} triangles: unlit {unlitMs:F2} ms/frame, same lighting {litMs:F2} ms/frame; " +
            $"renderer / bare unlit = {ms / unlitMs:F2}, renderer / bare same lighting = {ms / litMs:F2}");
        world.Shutdown();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// The process's peak resident memory so far, read here before the bare loops load their copies: a reader
    /// outside would race them.
    /// </summary>
    private static double PeakResidentMegabytes(Process process)
    {
        process.Refresh();
        return process.PeakWorkingSet64 / 1048576.0;
    }

    /// <summary>The same frames again with the GPU waited for after every pass; prints each pass's share.</summary>
    private static void TimePasses(SceneRenderer renderer, int frames, Action frame)
    {
        var passClock = new PassClock();
        renderer.Clock = passClock;
        for (var i = 0; i < frames; i++) frame();
        renderer.Clock = null;
        Console.WriteLine("pass                ms/frame    cpu   gpu wait");
        var total = 0.0;
        foreach (var (pass, cpu, gpu) in passClock.Means())
        {
            total += cpu + gpu;
            Console.WriteLine($"{pass,-18} {cpu + gpu,8:F2} {cpu,6:F2} {gpu,8:F2}");
        }
        Console.WriteLine($"{"all, waited",-18} {total,8:F2}");
    }
}
