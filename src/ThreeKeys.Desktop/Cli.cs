using System.CommandLine;
using ThreeKeys.Game;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>The program's command line: the game by default, tools as subcommands.</summary>
internal static class Cli
{
    public static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the save file and settings." };
    public static readonly Option<bool> Headless = new("--headless") { Description = "Run the world with no window." };
    public static readonly Option<int> Frames = new("--frames") { Description = "With --headless: frames to run before exiting.", DefaultValueFactory = _ => 60 };
    public static readonly Option<bool> Offline = new("--offline") { Description = "Report no network connection." };
    public static readonly Option<string?> TimeService = new("--time-service") { Description = "Host of the world-time service, e.g. https://worldtimeapi.org." };

    public static RootCommand Build()
    {
        var root = new RootCommand("ThreeKeys: a 3D maze game.") { DataDir, Headless, Frames, Offline, TimeService };
        root.SetAction(result =>
        {
            var options = RunOptions.From(result);
            return options.Headless ? RunHeadless(options, result.GetValue(Frames)) : WindowedGame.Run(options);
        });
        root.Subcommands.Add(Tools.LevelsCommand.Create());
        return root;
    }

    private static int RunHeadless(RunOptions options, int frames)
    {
        var services = options.CreateServices(new QuitFlag());
        var world = GameWorld.Create(services, options.Config);
        var host = new HeadlessHost(world);
        host.Step(Math.Max(0, frames));
        world.Shutdown();
        return 0;
    }
}
