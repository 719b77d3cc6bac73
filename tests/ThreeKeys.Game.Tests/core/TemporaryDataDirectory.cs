using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

/// <summary>A fresh data directory per test, removed afterwards.</summary>
public sealed class TemporaryDataDirectory : IDataDirectory, IDisposable
{
    public TemporaryDataDirectory()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "threekeys-save-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string SaveFolder => System.IO.Path.Combine(Path, "MazeData");

    public string InSaveFolder(string name) => System.IO.Path.Combine(SaveFolder, name);

    /// <summary>The names in the save folder, sorted; empty when there is no folder.</summary>
    public string[] SaveFolderNames() =>
        Directory.Exists(SaveFolder)
            ? Directory.GetFiles(SaveFolder).Select(System.IO.Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToArray()
            : Array.Empty<string>();

    public void Dispose()
    {
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}
