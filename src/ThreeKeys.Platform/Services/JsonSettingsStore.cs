namespace ThreeKeys.Platform.Services;

/// <summary>
/// Settings kept in one JSON file. The file is read once when the store is made. A file that cannot
/// be read (damaged, larger than <see cref="MaxFileBytes"/>, refused by the disk) is moved aside under
/// a free name and the store starts empty; a file that cannot even be moved aside is never written
/// over: the store then keeps its values in memory only. A value of the wrong type drops that key alone.
/// <see cref="Flush"/> replaces the file atomically: a temporary file beside it is created anew,
/// forced to disk and moved over the old one.
/// </summary>
public sealed class JsonSettingsStore : TypedSettingsStore
{
    /// <summary>Far above what the game stores (a few kilobytes).</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private const string DamagedMarker = ".damaged-";

    private readonly string _path;
    private readonly string _temporaryPath;
    private readonly ILog _log;
    private bool _lastWriteFailed;
    private bool _fileHeld;

    public JsonSettingsStore(string path, ILog log)
    {
        _path = Path.GetFullPath(path);
        _temporaryPath = _path + ".tmp";
        _log = log;
        LoadFile();
    }

    public string FilePath => _path;

    protected override bool WriteOut()
    {
        if (_fileHeld) return false;
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = SafeFiles.CreateNew(_temporaryPath))
            {
                SettingsJsonFormat.Write(stream, Values);
                stream.Flush(flushToDisk: true);
            }
            File.Move(_temporaryPath, _path, overwrite: true);
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Stays dirty and is tried again on the next flush; one line per run of failures.
            if (!_lastWriteFailed) _log.Error($"settings could not be written to {_path}: {e.Message}");
            _lastWriteFailed = true;
            return false;
        }
    }

    private void LoadFile()
    {
        byte[] bytes;
        try
        {
            bytes = ReadCapped(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            MoveAside($"it cannot be read: {e.Message}");
            return;
        }

        if (bytes.Length > MaxFileBytes)
        {
            MoveAside($"it is larger than {MaxFileBytes} bytes");
            return;
        }
        if (!SettingsJsonFormat.TryRead(bytes, out var values, out var dropped, out var problem))
        {
            MoveAside(problem);
            return;
        }
        foreach (var (key, value) in values) Load(key, value);
        foreach (var line in dropped) _log.Warning($"settings file {_path}: {line}; that key is left out");
    }

    /// <summary>The file's bytes, or one byte more than the cap when it is larger; never reads further.</summary>
    private static byte[] ReadCapped(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[Math.Min(MaxFileBytes + 1L, stream.CanSeek ? stream.Length : MaxFileBytes + 1L)];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = stream.Read(buffer, filled, buffer.Length - filled);
            if (read == 0) break;
            filled += read;
        }
        return filled == buffer.Length ? buffer : buffer[..filled];
    }

    private void MoveAside(string problem)
    {
        var aside = SafeFiles.MoveAside(_path, DamagedMarker);
        if (aside is not null)
        {
            _log.Warning($"settings file {_path} is unusable ({problem}); moved to {aside}, starting empty");
            return;
        }
        if (!File.Exists(_path)) return;
        _fileHeld = true;
        _log.Error($"settings file {_path} is unusable ({problem}) and could not be moved aside; it is left as it is and settings are kept for this run only");
    }
}
