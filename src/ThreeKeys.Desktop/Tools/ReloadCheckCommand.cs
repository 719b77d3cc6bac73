/*
 * Measures whether GPU objects pile up when the scene is loaded again and again. Build clamps the
 * options and hands them to Run, which keeps one window, one world and one SceneRenderer for the
 * whole run, so whatever a load leaves behind stays in the printed counts. Each round plays some
 * frames with a new BotRun, prints the counts, then asks for the next load and draws one more
 * frame to carry it out. The counts are only printed, not compared, so a reader has to look for
 * growth.
 */
using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Ui;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Game.Bot;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `gpu-reloads`: a level played by the automatic player in a window, the scene loaded anew again and
/// again; prints what the renderer holds on the GPU after each load, which should stay flat.
/// </summary>
internal static class ReloadCheckCommand
{
    public static Command Build()
    {
        var reloads = new Option<int>("--reloads") { Description = "How many times to load the scene anew.", DefaultValueFactory = _ => 50 };
        var level = new Option<int>("--level") { Description = "The level played between loads.", DefaultValueFactory = _ => 40 };
        var frames = new Option<int>("--frames") { Description = "Frames drawn after each load.", DefaultValueFactory = _ => 20 };
        var command = new Command("gpu-reloads", "Load the scene anew many times and print the GPU objects held after each.") { reloads, level, frames };
        // The floor of SweepAfterFrames + 1 frames gives the scene caches time to reach their
        // sweep before the count is read; with fewer, entries of the previous scene could still be
        // counted.
        command.SetAction(result => Run(Math.Max(1, result.GetValue(reloads)),
            Math.Clamp(result.GetValue(level), 0, Game.Content.Mazes.MazeIndices.LevelCount - 1), Math.Max(SceneCache<object, int>.SweepAfterFrames + 1, result.GetValue(frames))));
        return command;
    }

    private static int Run(int reloads, int level, int frames)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-reloads-").FullName;
        using var window = GameWindow.Open(WindowSize.Default, fullscreen: false, resizable: false);
        Raylib.SetTargetFPS(0);
        var world = BotWorld.Create(dataDir);
        using var renderer = new SceneRenderer();
        // The bound is inclusive: with 50 reloads this prints 51 lines, load 0 being the scene as
        // first created.
        for (var load = 0; load <= reloads; load++)
        {
            var run = new BotRun(world, level);
            for (var i = 0; i < frames; i++)
            {
                run.Bot.Drive(BotRun.FrameTime);
                FrameLoop.Frame(world, renderer, window.Width, window.Height, BotRun.FrameTime, readInput: false);
            }
            Console.WriteLine($"load {load}: {renderer.GpuObjectCount} meshes, textures and batches, {UiDrawer.TextureCount} sprite textures on the GPU");
            world.Scenes.LoadScene(GameWorld.SceneName);
            // The load happens at the end of this frame.
            FrameLoop.Frame(world, renderer, window.Width, window.Height, BotRun.FrameTime, readInput: false);
        }
        world.Shutdown();
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }
}
