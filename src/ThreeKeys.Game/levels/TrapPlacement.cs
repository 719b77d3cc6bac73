namespace ThreeKeys.Game.Levels;

/// <summary>One trap of a level: its class, its cell, which way it faces, and a value for every scene field.</summary>
public sealed record TrapPlacement(TrapClass Class, GridPoint Cell, Facing Facing, IReadOnlyDictionary<string, TrapValue> Values)
{
    public TrapValue this[string name] => Values[name];
}
