/*
 * Turns the parsed command line into the choices for one run, and those choices into the services
 * the world runs on. From lays the given options over GameConfig.Default, and CreateServices reads
 * the result to pick the network, reachability and ads implementations.
 */
using System.CommandLine;
using ThreeKeys.Game;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>What the command line chose for this run.</summary>
internal sealed record RunOptions(DataDirectory DataDirectory, bool Headless, bool Offline, GameConfig Config)
{
    public static RunOptions From(ParseResult result)
    {
        var config = GameConfig.Default;
        // A missing or empty host keeps the default time service.
        if (result.GetValue(Cli.TimeService) is { Length: > 0 } host) config = config with { TimeServiceHost = host };
        config = config with
        {
            PrivacyPolicyUrl = result.GetValue(Cli.PrivacyPage),
            StorePageUrl = result.GetValue(Cli.StorePage),
            AdsOn = !result.GetValue(Cli.NoAds),
        };
        return new RunOptions(
            DataDirectory.Resolve(result.GetValue(Cli.DataDir)),
            result.GetValue(Cli.Headless),
            result.GetValue(Cli.Offline),
            config);
    }

    public WorldServices CreateServices(IApplicationQuit quit)
    {
        // Does nothing if the directory exists; otherwise it is made before the services that are
        // handed it.
        Directory.CreateDirectory(DataDirectory.Path);
        IHttpGet http = Offline ? new NoHttp() : new HttpClientGet();
        // Offline swaps both the fetcher and the reachability answer, so the two agree; HouseAds
        // is given the same reachability.
        IReachability reachability = Offline ? new FixedReachability(false) : new NetworkReachability();
        IAdsPlatform ads = Config.AdsOn ? new Ads.HouseAds(reachability, new SeededRandom()) : new NoAds();
        return ServiceSets.Real(DataDirectory, new ConsoleLog(), reachability, http, quit, ads);
    }
}
