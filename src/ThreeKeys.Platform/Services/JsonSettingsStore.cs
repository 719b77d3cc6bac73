namespace ThreeKeys.Platform.Services;

/// <summary>
/// Settings kept in one JSON file. The file is read once when the store is made; a file that
/// cannot be read is moved aside, never overwritten, and the store starts empty.
/// <see cref="Flush"/> replaces the file atomically: a temporary file beside it is written,
/// forced to disk and moved over the old one.
/// </summary>
public sealed class JsonSettingsStore : TypedSettingsStore
{
    private readonly string _path;
    private readonly string _temporaryPath;
    private readonly ILog _log;
    private bool _lastWriteFailed;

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
        try
        {
            var folder = Path.GetDirectoryName(_path);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            using (var stream = new FileStream(_temporaryPath, FileMode.Create, FileAccess.Write, FileShare.None))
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
            bytes = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"settings file {_path} could not be read, starting empty: {e.Message}");
            return;
        }

        if (SettingsJsonFormat.TryRead(bytes, out var values, out var problem))
        {
            foreach (var (key, value) in values) Load(key, value);
            return;
        }
        MoveAside(problem);
    }

    private void MoveAside(string problem)
    {
        for (var n = 1; ; n++)
        {
            var aside = $"{_path}.damaged-{n}";
            if (File.Exists(aside)) continue;
            try
            {
                File.Move(_path, aside, overwrite: false);
                _log.Warning($"settings file {_path} is damaged ({problem}); moved to {aside}, starting empty");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                _log.Error($"settings file {_path} is damaged ({problem}) and could not be moved aside: {e.Message}");
            }
            return;
        }
    }
}
