namespace ThreeKeys.Game.MazeFiles;

/// <summary>Whether one of the six enemies takes part in a level, and the two cells it walks between.</summary>
public sealed record EnemyPatrol(string Name, bool Present, GridPoint First, GridPoint Second)
{
    /// <summary>The scene's fixed cast, in the order the level file lists it.</summary>
    public static readonly IReadOnlyList<string> Names = ["zombie1", "zombie2", "zombie3", "wizard1", "wizard2", "wizard3"];

    public static EnemyPatrol Absent(string name) => new(name, false, default, default);
}
