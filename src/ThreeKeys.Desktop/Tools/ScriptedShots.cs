using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Desktop.Tools;

/// <summary>One step of a scripted walk: what to do through the game's own handlers, then how many frames to show.</summary>
internal readonly record struct ShotStep(string Name, Action<OyunLevel> Step, int Frames);

/// <summary>Starts the game on a fresh data folder in a window and takes a picture after each step of a walk.</summary>
internal static class ScriptedShots
{
    private const float FrameTime = 1f / 30f;

    /// <summary>Services default to the test doubles; <paramref name="beforeFrame"/> runs before every frame with its length.</summary>
    public static int Run(string folder, IReadOnlyList<ShotStep> walk, (int? Landscape, int? Weather) scenery = default,
        Func<string, Platform.WorldServices>? services = null, Action<float>? beforeFrame = null, WindowSize? size = null)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-shots-").FullName;
        using var window = GameWindow.Open(size ?? WindowSize.Default, fullscreen: false, resizable: false);
        var world = GameWorld.Create(services?.Invoke(dataDir) ?? ServiceSets.ForTests(dataDir));
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        SceneryOptions.Apply(hub, scenery);
        using var renderer = new SceneRenderer();
        var banner = new TestBanner();
        Action drawBanner = () => banner.Draw(hub, window.Width, window.Height);
        foreach (var (name, step, frames) in walk)
        {
            step(hub);
            for (var i = 0; i < frames; i++)
            {
                beforeFrame?.Invoke(FrameTime);
                FrameLoop.Frame(world, renderer, window.Width, window.Height, FrameTime, readInput: false,
                    i == frames - 1 ? Path.Combine(folder, name + ".png") : null, drawBanner);
            }
        }
        world.Shutdown();
        Console.WriteLine($"Saved {walk.Count} pictures in {folder}");
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }
}
