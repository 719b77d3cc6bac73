/*
 * Picks the game's data folder from the first source that is set and holds it as an absolute path;
 * nothing here creates the folder.
 */
namespace ThreeKeys.Platform.Services;

/// <summary>The per-user folder where the game keeps its files.</summary>
public interface IDataDirectory
{
    string Path { get; }
}

public sealed class DataDirectory : IDataDirectory
{
    /// <summary>
    /// A relative path is resolved against the current directory once, so later directory changes
    /// do not move it.
    /// </summary>
    public DataDirectory(string path) { Path = System.IO.Path.GetFullPath(path); }
    public string Path { get; }

    /// <summary>--data-dir, else $THREEKEYS_DATA_DIR, else the platform's per-user application data folder.</summary>
    public static DataDirectory Resolve(string? commandLineDir)
    {
        // Empty counts as unset. This folder and the environment variable's are used as given,
        // without a "ThreeKeys" subfolder.
        if (!string.IsNullOrEmpty(commandLineDir)) return new DataDirectory(commandLineDir);
        var env = Environment.GetEnvironmentVariable("THREEKEYS_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return new DataDirectory(env);
        if (OperatingSystem.IsWindows())
            return new DataDirectory(System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "ThreeKeys"));
        // Reached on every system but Windows.
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg)) return new DataDirectory(System.IO.Path.Combine(xdg, "ThreeKeys"));
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return new DataDirectory(System.IO.Path.Combine(home, ".local", "share", "ThreeKeys"));
    }
}
