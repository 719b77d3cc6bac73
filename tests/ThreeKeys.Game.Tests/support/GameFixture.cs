using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>A game world over a fresh data directory, with a fake clock and settings in memory.</summary>
internal sealed class GameFixture : IDisposable
{
    public static readonly DateTime DefaultNow = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    public GameFixture(Action<MemorySettingsStore>? presetSettings = null, Action<string>? presetFiles = null,
        bool online = false, IHttpGet? http = null, GameConfig? config = null, DateTime? utcNow = null,
        Platform.Audio.IAudioOutput? audio = null)
    {
        DataDir = Directory.CreateTempSubdirectory("threekeys-test-").FullName;
        presetFiles?.Invoke(DataDir);
        Settings = new MemorySettingsStore();
        presetSettings?.Invoke(Settings);
        Log = new MemoryLog();
        Services = ServiceSets.ForTests(DataDir, utcNow ?? DefaultNow, online: online, http: http, settings: Settings, log: Log);
        World = GameWorld.Create(Services, config, audio);
        Host = new HeadlessHost(World);
    }

    public FakeClock Clock => (FakeClock)Services.Clock;
    public FixedReachability Reachability => (FixedReachability)Services.Reachability;

    public string DataDir { get; }
    public MemorySettingsStore Settings { get; }
    public MemoryLog Log { get; }
    public WorldServices Services { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    public OyunLevel Hub => World.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
    public Menu Menu => Hub.Menu;
    public GameObject Panel(int index) => Menu.uiObjeler[index];
    public string SavePath => Path.Combine(DataDir, "MazeData", "MazeSave.txt");

    /// <summary>Writes a record as the save file before the world starts.</summary>
    public static Action<string> WithRecord(SaveObject record) => dir => new SaveManager(new DataDirectory(dir), new MemoryLog()).Save(record);

    /// <summary>Steps frames, letting background work (network answers) arrive, until the condition holds.</summary>
    public bool PumpUntil(Func<bool> condition, double wallSeconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(wallSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) return false;
            World.Step(Host.FrameTime);
            Thread.Sleep(1);
        }
        return true;
    }

    /// <summary>Steps frames covering some seconds of game time, pausing briefly between them.</summary>
    public void Pump(float seconds)
    {
        var frames = (int)MathF.Ceiling(seconds / Host.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            World.Step(Host.FrameTime);
            Thread.Sleep(1);
        }
    }

    /// <summary>Ends the game; a child path the game's code addressed and the scene does not hold fails the test.</summary>
    public void Dispose()
    {
        World.Dispose();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
        var misses = Log.Lines.Where(line => line.StartsWith(ChildPath.MissLine, StringComparison.Ordinal)).Distinct().ToList();
        if (misses.Count > 0) throw new InvalidOperationException(string.Join(Environment.NewLine, misses));
    }
}
