namespace ThreeKeys.Game.MazeFiles;

/// <summary>Something wrong at a line of a level file.</summary>
public sealed record LevelProblem(string File, int Line, string Reason)
{
    public override string ToString() => $"{File}:{Line}: {Reason}";
}
