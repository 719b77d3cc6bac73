using System.CommandLine;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop;

/// <summary>What the command line chose for this run.</summary>
internal sealed record RunOptions(DataDirectory DataDirectory, bool Headless, bool Offline)
{
    public static RunOptions From(ParseResult result) => new(
        DataDirectory.Resolve(result.GetValue(Cli.DataDir)),
        result.GetValue(Cli.Headless),
        result.GetValue(Cli.Offline));

    public WorldServices CreateServices(IApplicationQuit quit)
    {
        Directory.CreateDirectory(DataDirectory.Path);
        return ServiceSets.Real(DataDirectory, new ConsoleLog(), new FixedReachability(!Offline), new NoHttp(), quit);
    }
}
