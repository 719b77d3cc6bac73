namespace ThreeKeys.Platform.Services;

/// <summary>File steps that never write through a planted link and never overwrite a kept file.</summary>
public static class SafeFiles
{
    /// <summary>Numbered names tried before a name that cannot already be taken.</summary>
    private const int NumberedNames = 100;

    /// <summary>
    /// Creates a new, empty file for writing. Whatever already has that name (a file, or a link that
    /// would lead the write elsewhere) is never opened: the creation fails, the name is removed (a link
    /// itself, not what it points to) and the creation is tried once more.
    /// </summary>
    public static FileStream CreateNew(string path)
    {
        try
        {
            return OpenNew(path);
        }
        catch (IOException)
        {
            File.Delete(path);
            return OpenNew(path);
        }
    }

    /// <summary>
    /// Moves a file to the first free name of "path + marker + 1", "+ 2", ..., then to a name made
    /// unique by time and a random part. A name already taken by anything (a file, a folder, a link)
    /// is skipped, never replaced. Returns the new name, or null when the file could not be moved at all
    /// (it is gone, or the folder refuses every name).
    /// </summary>
    public static string? MoveAside(string path, string marker)
    {
        for (var n = 1; n <= NumberedNames; n++)
        {
            switch (TryMove(path, $"{path}{marker}{n}"))
            {
                case MoveResult.Moved: return $"{path}{marker}{n}";
                case MoveResult.SourceGone: return null;
            }
        }
#pragma warning disable RS0030 // a readable stamp in a file name, not game time
        var unique = $"{path}{marker}{DateTime.UtcNow:yyyyMMddHHmmss}-{Guid.NewGuid():N}";
#pragma warning restore RS0030
        return TryMove(path, unique) == MoveResult.Moved ? unique : null;
    }

    private static FileStream OpenNew(string path) =>
        new(path, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None });

    private enum MoveResult { Moved, NameTaken, SourceGone }

    private static MoveResult TryMove(string path, string destination)
    {
        if (IsTaken(destination)) return MoveResult.NameTaken;
        try
        {
            File.Move(path, destination, overwrite: false);
            return MoveResult.Moved;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return IsTaken(path) ? MoveResult.NameTaken : MoveResult.SourceGone;
        }
    }

    /// <summary>True when anything has the name, a link to nowhere included.</summary>
    private static bool IsTaken(string path)
    {
        try
        {
            return File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }
}
