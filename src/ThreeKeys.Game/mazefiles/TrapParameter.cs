namespace ThreeKeys.Game.MazeFiles;

/// <summary>How the generator treats a value: kept as given, drawn as a start delay, or scaled up with the level.</summary>
public enum ParameterRole
{
    Fixed,
    Delay,
    Speed,
}

/// <summary>A public scene field of a trap. A name like "Ok.hiz" belongs to a part the trap is built with.</summary>
public sealed record TrapParameter(string Name, ParameterType Type, TrapValue Default, ParameterRole Role = ParameterRole.Fixed)
{
    public int Length => Default.Length;
}
