namespace ThreeKeys.Game.MazeFiles;

/// <summary>One trap of a level: its class, its cell, which way it faces, and a value for every scene field.</summary>
public sealed record TrapPlacement(TrapClass Class, GridPoint Cell, Facing Facing, IReadOnlyDictionary<string, TrapValue> Values)
{
    /// <summary>The line of the level file it was read from; 0 for a trap made in code.</summary>
    public int Line { get; init; }

    public TrapValue this[string name] => Values[name];
}
