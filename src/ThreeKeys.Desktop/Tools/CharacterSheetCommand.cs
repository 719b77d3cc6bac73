/*
 * Renders the character line-up for a number of frames and saves the last one as a picture. Build
 * reads and limits the options, then Run opens a window, builds the line-up world and steps it
 * with a fixed frame time and no input. The window is opened before the renderer and, by the order
 * of the using declarations, closed after it.
 */
using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Desktop.Tools;

/// <summary>`screenshot-characters --out PNG`: all 21 characters on one sheet, in a chosen clip, or one row of them close.</summary>
internal static class CharacterSheetCommand
{
    /// <summary>
    /// A fixed step makes the pose depend on the frame count alone: the default 20 frames show the
    /// clip about 0.67 seconds in.
    /// </summary>
    private const float FrameTime = 1f / 30f;

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "PNG file to write.", Required = true };
        var pose = new Option<string?>("--pose") { Description = "Animation bool to play (Kos, HizliKos, Zipla, Victory, Fall, TorchIdle); idle when left out." };
        var row = new Option<int?>("--row") { Description = "Look closely at one row of seven (0 to 2)." };
        var frames = new Option<int>("--frames") { Description = "Frames to run before the picture.", DefaultValueFactory = _ => 20 };
        var size = new Option<string?>("--size") { Description = "Picture size, WxH (default 1280x720)." };
        var command = new Command("screenshot-characters", "Save a picture of every character side by side.") { output, pose, row, frames, size };
        command.SetAction(result =>
        {
            if (!Cli.TryReadSize(result.GetValue(size), out var windowSize)) return 2;
            // An out-of-range row is pulled to the nearest one, so 5 becomes 2, while a missing
            // option stays null and shows the whole sheet.
            var close = result.GetValue(row) is { } r ? Math.Clamp(r, 0, 2) : (int?)null;
            // At least one frame must run, because the picture is taken on the last one and zero
            // frames would save nothing.
            return Run(result.GetValue(output)!, result.GetValue(pose), close, Math.Max(1, result.GetValue(frames)), windowSize);
        });
        return command;
    }

    private static int Run(string path, string? pose, int? row, int frames, WindowSize size)
    {
        using var window = GameWindow.Open(size, fullscreen: false, resizable: false);
        var world = CharacterLineup.Build(ServiceSets.ForTests(Path.GetTempPath()), pose, row);
        using var renderer = new SceneRenderer();
        for (var i = 0; i < frames; i++)
        {
            // The path is passed on the last frame only, so earlier frames just advance the
            // animation.
            FrameLoop.Frame(world, renderer, window.Width, window.Height, FrameTime, readInput: false, i == frames - 1 ? path : null);
        }
        world.Shutdown();
        Console.WriteLine($"Saved {path}");
        return 0;
    }
}
