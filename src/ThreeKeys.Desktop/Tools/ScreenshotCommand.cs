/*
 * Runs a scene for a fixed number of frames and saves the last one. Build checks the size and
 * clamps the numbers, then Run opens the window, picks the services and the world, and either
 * builds the renderer's test scene or creates the game. Scenery and the single-level preview
 * change the game world before the renderer draws its first frame, and neither applies to the test
 * scene. The clock advances by a fixed step, so the scene's age in the picture depends on the
 * frame count and not on the speed of the machine.
 */
using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Desktop.Tools;

/// <summary>`screenshot`: builds a scene, runs it for some frames in a window and saves the last frame as a PNG.</summary>
internal static class ScreenshotCommand
{
    /// <summary>
    /// Game time per frame: the default 90 frames show the scene after 3 seconds.
    /// </summary>
    private const float FrameTime = 1f / 30f;

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "PNG file to write.", Required = true };
        var frames = new Option<int>("--frames") { Description = "Frames to run before the picture.", DefaultValueFactory = _ => 90 };
        var size = new Option<string?>("--size") { Description = "Picture size, WxH (default 1280x720)." };
        var testScene = new Option<bool>("--test-scene") { Description = "The renderer's test scene instead of the game." };
        var graphics = new Option<int>("--graphics") { Description = "Test scene graphics level: 1 low, 2 medium, 3 high.", DefaultValueFactory = _ => 3 };
        var level = new Option<int?>("--level") { Description = "Show this level's maze alone." };
        var view = new Option<string>("--view") { Description = "With --level: top, player, trap (close to a trap) or pit (close to the first pit).", DefaultValueFactory = _ => "top" };
        var trap = new Option<string?>("--trap") { Description = "With --view trap: the trap class to look at (its first trap in the level); without it, the level's first trap." };
        var command = new Command("screenshot", "Save a picture of the scene.") { output, frames, size, testScene, graphics, level, view, trap };
        var scenery = new SceneryOptions();
        scenery.AddTo(command);
        command.SetAction(result =>
        {
            if (!Cli.TryReadSize(result.GetValue(size), out var windowSize)) return 2;
            var options = RunOptions.From(result);
            return Run(result.GetValue(output)!, Math.Max(1, result.GetValue(frames)), windowSize, result.GetValue(testScene),
                Math.Clamp(result.GetValue(graphics), 1, 3), options, result.GetValue(level), result.GetValue(view)!, result.GetValue(trap),
                scenery.From(result));
        });
        return command;
    }

    private static int Run(string path, int frames, WindowSize size, bool testScene, int graphics, RunOptions options, int? level, string view, string? trap,
        (int? Landscape, int? Weather) scenery)
    {
        using var window = GameWindow.Open(size, fullscreen: false, resizable: false);
        // The test scene gets the test services over the chosen data directory, while the game
        // gets those its run options describe. The quit flag is not kept, so the loop below runs
        // its full count.
        var services = testScene ? ServiceSets.ForTests(options.DataDirectory.Path) : options.CreateServices(new Platform.Services.QuitFlag());
        var world = testScene ? TestScene.TestScene.Build(services, 6, graphics) : GameWorld.Create(services);
        if (!testScene) SceneryOptions.Apply(world.FindWithTag("menu")!.GetComponent<Game.Core.OyunLevel>()!, scenery);
        // The level is clamped to the library's range, so a number that is too high shows the last
        // level.
        if (level is { } shown && !testScene) LevelPreview.Show(world, Math.Clamp(shown, 0, LevelLibrary.Count - 1), view, trap);
        using var renderer = new SceneRenderer();
        for (var i = 0; i < frames; i++)
        {
            // Only the last frame is given the path, i = 89 of 90. Build raises the count to at
            // least 1, so there is a last frame to save.
            FrameLoop.Frame(world, renderer, window.Width, window.Height, FrameTime, readInput: false, i == frames - 1 ? path : null);
        }
        world.Shutdown();
        Console.WriteLine($"Saved {path} ({window.Width}x{window.Height}, {frames} frames)");
        return 0;
    }
}
