using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Missions;

/// <summary>
/// A game on the main menu, online with the network-time gate open, whose settings live in a file so a
/// second game over the same folder is a restart. Draws can be scripted; sounds are recorded.
/// </summary>
internal sealed class WheelGame : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    private readonly bool _ownsFolder;

    public WheelGame(string? folder = null, DateTime? now = null, ScriptedRandom? random = null)
    {
        _ownsFolder = folder is null;
        DataDir = folder ?? Directory.CreateTempSubdirectory("threekeys-wheel-").FullName;
        Log = new MemoryLog();
        Settings = new JsonSettingsStore(Path.Combine(DataDir, ServiceSets.SettingsFileName), Log);
        Settings.SetInt(PrefKeys.SecildiKarakter, 1);
        Settings.SetInt(PrefKeys.Egitim, 1);
        var doubles = ServiceSets.ForTests(DataDir, now ?? Start, online: true, settings: Settings, log: Log);
        Random = random ?? new ScriptedRandom(7);
        Services = new WorldServices
        {
            Clock = doubles.Clock, Random = Random, Settings = Settings, DataDirectory = doubles.DataDirectory, Log = Log,
            Reachability = doubles.Reachability, UrlOpener = doubles.UrlOpener, Quit = doubles.Quit, Http = doubles.Http,
        };
        Audio = new RecordingAudioOutput();
        // Ads off: the wheel and the chest are driven here without videos; their videos are tested with the ads.
        World = GameWorld.Create(Services, GameConfig.Default with { AdsOn = false }, Audio);
        Host = new HeadlessHost(World);
        Gate(true);
        Host.Step();
        // A start with both first-start keys still brings up the tutorial offer; the player skips it.
        var offer = Hub.ilkTablolar[1];
        if (offer.activeInHierarchy) Tap(offer.transform.Find("Skip")!.GetComponent<Button>()!);
    }

    public string DataDir { get; }
    public MemoryLog Log { get; }
    public JsonSettingsStore Settings { get; }
    public ScriptedRandom Random { get; }
    public WorldServices Services { get; }
    public RecordingAudioOutput Audio { get; }
    public World World { get; }
    public HeadlessHost Host { get; }

    public FakeClock Clock => (FakeClock)Services.Clock;
    public FixedReachability Reachability => (FixedReachability)Services.Reachability;
    public OyunLevel Hub => World.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
    public SaveObject Saved => new SaveManager(new DataDirectory(DataDir), new MemoryLog()).Load()!;

    /// <summary>Opens or shuts the network-time gate as a passed or failed check would.</summary>
    public void Gate(bool open) => Hub.GercekZaman.ZamaniCagir = open;

    /// <summary>Taps the middle of an element, which must be what lies on top there.</summary>
    public void Tap(Component element) => Pointer.Tap(Host, element.gameObject);

    /// <summary>Times a sound of the effect table has been started.</summary>
    public int Plays(int effect)
    {
        var clip = Hub.Settings.normalSes[effect].clip;
        var count = 0;
        foreach (var voice in Audio.Voices) if (ReferenceEquals(voice.Clip, clip)) count++;
        return count;
    }

    /// <summary>Ends this game, writing its files, and starts another over the same folder at the clock's time.</summary>
    public WheelGame Restart(TimeSpan later = default, ScriptedRandom? random = null)
    {
        World.Shutdown();
        return new WheelGame(DataDir, Clock.UtcNow + later, random);
    }

    public void Dispose()
    {
        if (!_ownsFolder) return;
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}

/// <summary>Seeded draws, with chosen values handed out first.</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly SeededRandom _seeded;
    private readonly Queue<float> _floats = new();
    private readonly Queue<int> _ints = new();

    public ScriptedRandom(int seed) { _seeded = new SeededRandom(seed); }

    public ScriptedRandom Floats(params float[] values) { foreach (var v in values) _floats.Enqueue(v); return this; }
    public ScriptedRandom Ints(params int[] values) { foreach (var v in values) _ints.Enqueue(v); return this; }

    public int Range(int minInclusive, int maxExclusive) => _ints.Count > 0 ? _ints.Dequeue() : _seeded.Range(minInclusive, maxExclusive);
    public float Range(float minInclusive, float maxInclusive) => _floats.Count > 0 ? _floats.Dequeue() : _seeded.Range(minInclusive, maxInclusive);
    public float Value => _seeded.Value;
}
