using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Core;

/// <summary>
/// Saves and loads the record in "MazeData/MazeSave.txt" under the data directory.
/// <para>
/// A save never leaves the player without a readable file: the record is written to a temporary file
/// beside the save and forced to disk; the current save becomes the backup ("MazeSave.txt.bak"), then
/// the temporary file takes the save's name. Whatever moment a crash hits, the old save, the backup
/// or the new save is there.
/// </para>
/// <para>
/// A file that cannot be read is logged with "Failed to Load File" and moved aside under the first free
/// name ("MazeSave.txt.damaged-1", "-2", ...), never overwritten; then the backup is tried, and put back as
/// the save when it reads. Should a damaged file refuse to move, this manager writes no save over it.
/// </para>
/// <para>
/// The temporary file is always created anew: whatever has its name (a left-over file, a planted link)
/// is removed, never written through.
/// </para>
/// </summary>
public sealed class SaveManager
{
    public const string directory = "MazeData";
    public const string filename = "MazeSave.txt";
    public const string LoadFailedLine = "Failed to Load File";

    private const string TemporarySuffix = ".tmp";
    private const string BackupSuffix = ".bak";
    private const string DamagedSuffix = ".damaged-";

    private readonly IDataDirectory _dataDirectory;
    private readonly ILog _log;
    private readonly Action<SaveStep>? _afterStep;
    private string? _heldDamagedFile;

    public SaveManager(IDataDirectory dataDirectory, ILog log) : this(dataDirectory, log, afterStep: null) { }

    /// <summary>Lets a test stop a save between its steps, as a crash would.</summary>
    internal SaveManager(IDataDirectory dataDirectory, ILog log, Action<SaveStep>? afterStep)
    {
        _dataDirectory = dataDirectory ?? throw new ArgumentNullException(nameof(dataDirectory));
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _afterStep = afterStep;
    }

    /// <summary>The folder of the save: the data directory, then "MazeData".</summary>
    public string GetDirectoryPath() => Path.Combine(_dataDirectory.Path, directory);

    /// <summary>The save file: the data directory, then "MazeData", then "MazeSave.txt".</summary>
    public string GetFullPath() => Path.Combine(GetDirectoryPath(), filename);

    public string GetBackupPath() => GetFullPath() + BackupSuffix;

    public bool SaveExists() => File.Exists(GetFullPath());

    public bool DirectoryExists() => Directory.Exists(GetDirectoryPath());

    /// <summary>
    /// Writes the whole record, creating the folder when it is missing. A record the game could not
    /// load back (an array missing, too short or too long) is not written, and nor is anything when the
    /// disk refuses; both leave the previous save as it was and are logged. Returns whether the record
    /// was written.
    /// </summary>
    public bool Save(SaveObject so)
    {
        ArgumentNullException.ThrowIfNull(so);
        var problem = SaveRecordShape.Problem(so);
        if (problem is not null)
        {
            _log.Error($"save record not written: {problem}");
            return false;
        }
        if (HoldsDamagedFile()) return false;
        return WriteFile(SaveRecordWriter.ToBytes(so), keepBackup: true);
    }

    /// <summary>
    /// The record in the save file; null when there is none to be had (no file, or neither the file nor
    /// its backup can be read), in which case the caller starts from its default record.
    /// </summary>
    public SaveObject? Load()
    {
        var path = GetFullPath();
        var backup = GetBackupPath();

        if (File.Exists(path))
        {
            if (TryReadFile(path, out var record, out var problem)) return record;
            _log.Error(LoadFailedLine);
            MoveAside(path, problem);
        }

        // The save was bad, or a save was cut off between its two renames: the backup holds the last good record.
        if (!File.Exists(backup)) return null;
        if (TryReadFile(backup, out var kept, out var backupProblem))
        {
            _log.Warning($"save restored from the backup {backup}");
            if (!HoldsDamagedFile()) RestoreFromBackup(backup);
            return kept;
        }
        _log.Error(LoadFailedLine);
        MoveAside(backup, backupProblem);
        return null;
    }

    private static bool TryReadFile(string path, out SaveObject? record, out string problem)
    {
        record = null;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            record = SaveRecordReader.Read(stream);
            problem = "";
            return true;
        }
        catch (SaveRecordFormatException e)
        {
            problem = e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = "it cannot be read: " + e.Message;
        }
        return false;
    }

    private void RestoreFromBackup(string backup)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(backup);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"backup {backup} could not be copied back: {e.Message}");
            return;
        }
        // The backup stays where it is; the save becomes a copy of it.
        WriteFile(bytes, keepBackup: false);
    }

    private bool WriteFile(byte[] content, bool keepBackup)
    {
        var folder = GetDirectoryPath();
        var path = GetFullPath();
        var temporary = path + TemporarySuffix;
        try
        {
            if (!Directory.Exists(folder)) Directory.CreateDirectory(folder);

            using (var stream = SafeFiles.CreateNew(temporary))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }
            _afterStep?.Invoke(SaveStep.TemporaryWritten);

            if (keepBackup && File.Exists(path))
            {
                File.Move(path, GetBackupPath(), overwrite: true);
                _afterStep?.Invoke(SaveStep.SaveMovedToBackup);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"save could not be written to {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private void MoveAside(string path, string problem)
    {
        var aside = SafeFiles.MoveAside(path, DamagedSuffix);
        if (aside is not null)
        {
            _log.Warning($"save file {path} is damaged ({problem}); kept as {aside}");
            return;
        }
        if (!File.Exists(path)) return;
        _heldDamagedFile = path;
        _log.Error($"save file {path} is damaged ({problem}) and could not be moved aside; no save will be written over it");
    }

    /// <summary>True while a damaged file that could not be moved aside still sits where a save would go.</summary>
    private bool HoldsDamagedFile()
    {
        if (_heldDamagedFile is null) return false;
        if (File.Exists(_heldDamagedFile)) return true;
        _heldDamagedFile = null;
        return false;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

/// <summary>The moments of a save between which a crash can fall.</summary>
internal enum SaveStep
{
    TemporaryWritten,
    SaveMovedToBackup,
}
