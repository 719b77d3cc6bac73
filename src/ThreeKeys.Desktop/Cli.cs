/*
 * Builds the command tree and runs its root command, whose action returns the process's exit code.
 * Build hangs the options and the tool subcommands on the root; when no subcommand is named, the
 * root's action turns the parse result into RunOptions and hands it to RunHeadless or RunWindowed.
 * The option objects are shared static fields because they are also the keys by which values are
 * read back from a ParseResult.
 */
using System.CommandLine;
using ThreeKeys.Game;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>The program's command line: the game by default, tools as subcommands.</summary>
internal static class Cli
{
    /// <summary>
    /// A recursive option on the root is also accepted after a subcommand; one without the flag,
    /// such as --headless, works there only if that subcommand adds it itself.
    /// </summary>
    public static readonly Option<string?> DataDir = new("--data-dir") { Description = "Folder for the save file and settings.", Recursive = true };
    public static readonly Option<bool> Headless = new("--headless") { Description = "Run the world with no window." };
    /// <summary>
    /// The default of 60 reaches only the headless run: RunWindowed checks whether the option was
    /// typed and passes null when it was not.
    /// </summary>
    public static readonly Option<int> Frames = new("--frames") { Description = "Frames to run before exiting (headless: default 60; windowed: until closed).", DefaultValueFactory = _ => 60 };
    public static readonly Option<bool> Offline = new("--offline") { Description = "Report no network connection.", Recursive = true };
    public static readonly Option<bool> Windowed = new("--windowed") { Description = "Start in a window (the default)." };
    public static readonly Option<bool> Fullscreen = new("--fullscreen") { Description = "Start on the whole screen." };
    public static readonly Option<string?> Size = new("--size") { Description = "Window size, WxH (default 1280x720)." };
    public static readonly Option<string?> TimeService = new("--time-service") { Description = "Host of the world-time service, e.g. https://worldtimeapi.org.", Recursive = true };
    public static readonly Option<bool> NoAds = new("--no-ads") { Description = "Turn ads off: no videos to watch, no interstitials, no banner.", Recursive = true };
    public static readonly Option<string?> PrivacyPage = WebPage("--privacy-page", "Address of the privacy-policy page.");
    public static readonly Option<string?> StorePage = WebPage("--store-page", "Address of the store page the rate button opens.");

    public static RootCommand Build()
    {
        var root = new RootCommand(HelpText.Build()) { DataDir, Headless, Frames, Offline, NoAds, TimeService, PrivacyPage, StorePage, Windowed, Fullscreen, Size };
        root.SetAction(result =>
        {
            var options = RunOptions.From(result);
            // The windowed run gets the whole parse result because it must tell typed options from
            // defaults, which the plain values no longer show.
            return options.Headless ? RunHeadless(options, result.GetValue(Frames)) : RunWindowed(options, result);
        });
        root.Subcommands.Add(Tools.LevelsCommand.Create());
        root.Subcommands.Add(Tools.ScreenshotCommand.Build());
        root.Subcommands.Add(Tools.RenderBenchmarkCommand.Build());
        root.Subcommands.Add(Tools.ReloadCheckCommand.Build());
        root.Subcommands.Add(Tools.BotCommand.Build());
        root.Subcommands.Add(Tools.RunShotsCommand.Build());
        root.Subcommands.Add(Tools.MenuShotsCommand.Build());
        root.Subcommands.Add(Tools.TutorialShotsCommand.Build());
        root.Subcommands.Add(Tools.ShopShotsCommand.Build());
        root.Subcommands.Add(Tools.AdShotsCommand.Build());
        root.Subcommands.Add(Tools.CharacterSheetCommand.Build());
        root.Subcommands.Add(Tools.EnemyShotsCommand.Build());
        root.Subcommands.Add(Tools.SaveKillLoopCommand.Build());
        root.Subcommands.Add(Tools.SaveChurnCommand.Build());
        root.Subcommands.Add(Tools.PerfCommand.Build());
        return root;
    }

    private static int RunWindowed(RunOptions options, ParseResult result)
    {
        // A malformed size ends the run with exit code 2 before any window is opened; TryReadSize
        // has already printed the reason.
        if (!TryReadSize(result.GetValue(Size), out var size)) return 2;
        // Implicit marks a value that came from the default, so leaving out --frames gives null
        // here, while typing --frames 60 gives 60.
        var frames = result.GetResult(Frames) is { Implicit: false } ? result.GetValue(Frames) : (int?)null;
        // Typing --size 1280x720 yields the same size as leaving it out, so this flag and the next
        // carry the fact that the player chose.
        var sizeChosen = result.GetResult(Size) is { Implicit: false };
        var modeChosen = result.GetResult(Fullscreen) is { Implicit: false } || result.GetResult(Windowed) is { Implicit: false };
        // --windowed wins when both mode options are given.
        return WindowedGame.Run(options, size, result.GetValue(Fullscreen) && !result.GetValue(Windowed), frames, sizeChosen, modeChosen);
    }

    private static int RunHeadless(RunOptions options, int frames)
    {
        var trace = StartupTrace.Mark;
        var services = options.CreateServices(new QuitFlag());
        trace?.Invoke("services");
        // The using disposes the world on return, which comes after the explicit Shutdown below.
        using var world = GameWorld.Create(services, options.Config, trace: trace);
        var host = new HeadlessHost(world);
        // A negative count becomes 0: the world is then created and shut down without a step.
        host.Step(Math.Max(0, frames));
        world.Shutdown();
        return 0;
    }

    /// <summary>A --size value: the default when left out; false, after saying why, when it is not WxH.</summary>
    internal static bool TryReadSize(string? text, out Window.WindowSize size)
    {
        // The default goes through the same parser as typed text, so WindowSize's ToString must
        // keep producing something TryParse accepts.
        if (Window.WindowSize.TryParse(text ?? Window.WindowSize.Default.ToString(), out size)) return true;
        Console.Error.WriteLine("--size must look like 1280x720.");
        return false;
    }

    /// <summary>An option holding a web page's address: anything but an http(s) address is refused.</summary>
    private static Option<string?> WebPage(string name, string description)
    {
        var option = new Option<string?>(name) { Description = description + " Only http(s) addresses.", Recursive = true };
        option.Validators.Add(result =>
        {
            // A missing value passes, since the option is optional. An added error makes the parse
            // fail, so the command's action does not run.
            if (result.GetValueOrDefault<string?>() is { } url && !SafeUrl.IsWebAddress(url))
                result.AddError($"{name} takes an http or https address, not '{url}'.");
        });
        return option;
    }
}
