namespace ThreeKeys.Game.MazeFiles;

/// <summary>Seconds allowed for each of a level's three stages.</summary>
public readonly record struct StageLimits(int Stage1, int Stage2, int Stage3)
{
    public int this[int stage] => stage switch
    {
        1 => Stage1,
        2 => Stage2,
        3 => Stage3,
        _ => throw new ArgumentOutOfRangeException(nameof(stage), stage, "Stages are 1 to 3."),
    };
}
