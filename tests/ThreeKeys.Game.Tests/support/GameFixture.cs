using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>A game world over a fresh data directory, with a fake clock and settings in memory.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(Action<MemorySettingsStore>? presetSettings = null, Action<string>? presetFiles = null)
    {
        DataDir = Directory.CreateTempSubdirectory("threekeys-test-").FullName;
        presetFiles?.Invoke(DataDir);
        Settings = new MemorySettingsStore();
        presetSettings?.Invoke(Settings);
        Log = new MemoryLog();
        Services = ServiceSets.ForTests(DataDir, settings: Settings, log: Log);
        World = GameWorld.Create(Services);
        Host = new HeadlessHost(World);
    }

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

    public void Dispose()
    {
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
