namespace ThreeKeys.Game.MazeFiles;

/// <summary>A level file that cannot be read, with the file and line at fault.</summary>
public sealed class LevelFormatException(string file, int line, string reason)
    : Exception($"{file}:{line}: {reason}")
{
    public string File { get; } = file;
    public int Line { get; } = line;
    public string Reason { get; } = reason;
}
