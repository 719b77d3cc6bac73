/*
 * Times how long a frame takes through the scene renderer and sets it against simpler raylib loops
 * over the same world. Build reads the options and either passes them to GameRenderBenchmark or
 * calls Run, which builds the test maze, times the renderer, then calls Baselines for the two bare
 * loops and prints the ratios. The timings all go through Time, so they share one warm-up and one
 * way of averaging. The window must be open before a renderer or loop is made, and the frame rate
 * cap is lifted first, or the figures would show the cap.
 */
using System.CommandLine;
using System.Diagnostics;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `bench-render`: the test maze drawn by the scene renderer, then the same triangles drawn by two bare
/// raylib loops, one unlit (default shader, no sky, fog or shadows) and one with the renderer's lighting,
/// each uncapped; prints milliseconds per frame.
/// With `--game`, a level of the game in a chosen landscape and weather instead.
/// </summary>
internal static class RenderBenchmarkCommand
{
    public static Command Build()
    {
        var frames = new Option<int>("--frames") { Description = "Frames to time for each loop.", DefaultValueFactory = _ => 300 };
        var cells = new Option<int>("--cells") { Description = "Maze size in cells per side.", DefaultValueFactory = _ => 30 };
        var graphics = new Option<int>("--graphics") { Description = "Graphics level 1 to 3.", DefaultValueFactory = _ => 2 };
        var size = new Option<string?>("--size") { Description = "Window size, WxH (default 1280x720)." };
        var game = new Option<bool>("--game") { Description = "Time a level of the game played by the automatic player instead." };
        var level = new Option<int>("--level") { Description = "With --game: the level.", DefaultValueFactory = _ => 40 };
        var bare = new Option<bool>("--without-scenery") { Description = "With --game: put the landscape's scenery away, to compare." };
        var drawAll = new Option<bool>("--without-occlusion") { Description = "With --game: stop the range culling of coins and traps, to compare." };
        var passes = new Option<bool>("--passes") { Description = "With --game: then time each pass of the frame, waiting for the GPU after each." };
        var command = new Command("bench-render", "Time the renderer against a bare raylib loop.") { frames, cells, graphics, size, game, level, bare, drawAll, passes };
        var scenery = new SceneryOptions();
        scenery.AddTo(command);
        command.SetAction(result =>
        {
            if (!Cli.TryReadSize(result.GetValue(size), out var windowSize)) return 2;
            // The two branches read different options: cells counts only without --game, while
            // level, scenery, the --without switches and passes count only with it. Both raise the
            // frames to at least 10, so the average never divides by zero.
            if (result.GetValue(game))
                return GameRenderBenchmark.Run(Math.Max(10, result.GetValue(frames)), Math.Clamp(result.GetValue(graphics), 1, 3), windowSize,
                    Math.Clamp(result.GetValue(level), 0, Game.Content.Mazes.MazeIndices.LevelCount - 1), scenery.From(result), result.GetValue(bare), result.GetValue(drawAll),
                    result.GetValue(passes));
            return Run(Math.Max(10, result.GetValue(frames)), Math.Clamp(result.GetValue(cells), 2, 60), Math.Clamp(result.GetValue(graphics), 1, 3), windowSize);
        });
        return command;
    }

    private static int Run(int frames, int cells, int graphics, WindowSize size)
    {
        using var window = GameWindow.Open(size, fullscreen: false, resizable: false);
        Raylib.SetTargetFPS(0);
        // Particles and interface are left out, which keeps the comparison to the maze itself.
        var world = TestScene.TestScene.Build(ServiceSets.ForTests(Path.GetTempPath()), cells, graphics, withParticles: false, withInterface: false);
        var camera = Camera.Main(world)!;
        double rendererMs;
        // The block disposes the renderer before the bare loops start, so its GPU objects are not
        // held while they are timed; rendererMs is declared outside because the ratios need it
        // afterwards.
        using (var renderer = new SceneRenderer())
        {
            rendererMs = Time(frames, () =>
            {
                FrameLoop.Frame(world, renderer, window.Width, window.Height, 1f / 60f, readInput: false);
            });
            Console.WriteLine($"renderer: {rendererMs:F2} ms/frame ({1000.0 / rendererMs:F0} fps), {renderer.BatchCount} static batches, graphics level {graphics}");
        }
        var (unlitMs, litMs, triangles, drawCalls) = Baselines(RenderWorld.For(world), frames, () => camera, window.Width, window.Height, () => { });
        Console.WriteLine($"bare raylib, unlit: {unlitMs:F2} ms/frame ({1000.0 / unlitMs:F0} fps), {drawCalls} draw calls");
        Console.WriteLine($"bare raylib, same lighting: {litMs:F2} ms/frame ({1000.0 / litMs:F0} fps)");
        // A ratio above 1 means the renderer is slower: 6 ms against 4 ms bare prints 1.50.
        Console.WriteLine($"{cells}x{cells} maze, {triangles} triangles, {window.Width}x{window.Height}: " +
            $"renderer / bare unlit = {rendererMs / unlitMs:F2}, renderer / bare same lighting = {rendererMs / litMs:F2}");
        return 0;
    }

    /// <summary>
    /// The two bare raylib loops over what the world shows now: unlit, then with the renderer's lighting;
    /// <paramref name="step"/> moves the world on between frames.
    /// </summary>
    public static (double UnlitMs, double LitMs, int Triangles, int DrawCalls) Baselines(RenderWorld world, int frames, Func<Camera> camera,
        int width, int height, Action step)
    {
        using var unlit = new BareRaylibLoop(world);
        // The step runs inside the timed frame, so its cost is part of both results. It also runs
        // during warm-up: with 300 frames each loop makes 330 steps, and the lit loop starts from
        // where the unlit one left the world.
        var unlitMs = Time(frames, () => { step(); unlit.Frame(camera()); });
        using var lit = new BareLitLoop(world);
        var litMs = Time(frames, () => { step(); lit.Frame(camera(), width, height); });
        return (unlitMs, litMs, unlit.TriangleCount, unlit.DrawCalls);
    }

    /// <summary>Average milliseconds of a frame, after a warm-up.</summary>
    public static double Time(int frames, Action frame)
    {
        // These 30 frames run before the clock starts, so first-use costs such as JIT compilation
        // and uploads stay out of the average. The frame action is therefore called frames + 30
        // times.
        for (var i = 0; i < 30; i++) frame();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++) frame();
        return clock.Elapsed.TotalMilliseconds / frames;
    }
}
