using ThreeKeys.Platform.Services;

namespace ThreeKeys.Platform.Hosting;

/// <summary>Ready-made sets of services: the real machine's, and doubles for tests and tools.</summary>
public static class ServiceSets
{
    public const string SettingsFileName = "settings.json";

    /// <summary>The real clock, files in the data directory, the system browser.</summary>
    public static WorldServices Real(DataDirectory dataDirectory, ILog log, IReachability reachability, IHttpGet http, IApplicationQuit quit,
        IAdsPlatform? ads = null) => new()
    {
        Clock = new SystemClock(),
        Random = new SeededRandom(),
        Settings = new JsonSettingsStore(Path.Combine(dataDirectory.Path, SettingsFileName), log),
        DataDirectory = dataDirectory,
        Log = log,
        Reachability = reachability,
        UrlOpener = new SystemUrlOpener(),
        Quit = quit,
        Http = http,
        Ads = ads ?? new NoAds(),
    };

    /// <summary>Doubles: a fake clock, a seeded random, settings in memory unless a file store is asked for, no network, scripted ads.</summary>
    public static WorldServices ForTests(string dataDirectory, DateTime? utcNow = null, int seed = 1, bool online = false,
        IHttpGet? http = null, ISettingsStore? settings = null, ILog? log = null, IAdsPlatform? ads = null)
    {
        var memoryLog = log ?? new MemoryLog();
        return new WorldServices
        {
            Clock = new FakeClock(utcNow ?? new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc)),
            Random = new SeededRandom(seed),
            Settings = settings ?? new MemorySettingsStore(),
            DataDirectory = new DataDirectory(dataDirectory),
            Log = memoryLog,
            Reachability = new FixedReachability(online),
            UrlOpener = new RecordingUrlOpener(),
            Quit = new QuitFlag(),
            Http = http ?? new NoHttp(),
            Ads = ads ?? new ScriptedAds(),
        };
    }
}
