using System.CommandLine;
using Raylib_cs;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Desktop.Window;
using ThreeKeys.Game;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-menus --out DIR`: starts the game on a fresh data folder and walks the first start and the
/// menus through their own handlers, saving a picture of each screen: first character, tutorial offer,
/// main menu, settings, shop, level list and level 1 opened.
/// </summary>
internal static class MenuShotsCommand
{
    private const float FrameTime = 1f / 30f;

    private static readonly (string Name, Action<OyunLevel> Step, int Frames)[] Walk =
    {
        ("1-first-character", _ => { }, 10),
        ("2-tutorial-offer", hub => hub.IlkKarakteriSec(0), 10),
        ("3-main-menu", hub => hub.EgitimeGec(1), 10),
        ("4-settings", hub => hub.Menu.UiTablolar("Settings"), 10),
        ("5-shop", hub => hub.Menu.UiTablolar("Shop"), 10),
        ("6-level-list", hub => { hub.Menu.UiTablolar("Kapat"); hub.Menu.UiTablolar("Start"); }, 10),
        ("7-level-1", hub => hub.BolumAc.BolumAcEsit(1), 90),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-menus", "Walk the first start and the menus, saving a picture of each screen.") { output };
        command.SetAction(result => Run(result.GetValue(output)!));
        return command;
    }

    private static int Run(string folder)
    {
        var dataDir = Directory.CreateTempSubdirectory("threekeys-menus-").FullName;
        using var window = GameWindow.Open(WindowSize.Default, fullscreen: false, resizable: false);
        var world = GameWorld.Create(ServiceSets.ForTests(dataDir));
        var hub = world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
        using var renderer = new SceneRenderer();
        foreach (var (name, step, frames) in Walk)
        {
            step(hub);
            for (var i = 0; i < frames; i++)
            {
                FrameLoop.Frame(world, renderer, window.Width, window.Height, FrameTime, readInput: false);
                if (i == frames - 1) ScreenCapture.Save(Path.Combine(folder, name + ".png"));
                Raylib.EndDrawing();
            }
        }
        world.Shutdown();
        Console.WriteLine($"Saved {Walk.Length} pictures in {folder}");
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { }
        return 0;
    }
}
