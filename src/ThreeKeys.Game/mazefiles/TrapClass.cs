namespace ThreeKeys.Game.MazeFiles;

/// <summary>The trap families, by the kind of motion that makes them dangerous.</summary>
public enum TrapFamily
{
    Sliding,
    Spikes,
    FireAndArrows,
    Platforms,
    Rotating,
}

/// <summary>How a trap threatens its cell.</summary>
public enum TrapDanger
{
    /// <summary>Carries or pushes but does not hurt.</summary>
    None,
    /// <summary>Moves or switches, leaving gaps in time or space to pass through.</summary>
    Timed,
    /// <summary>Keeps its cell dangerous: a level must offer a way around it.</summary>
    Always,
}

/// <summary>
/// Where a trap stands. A floor trap's facing is the way along its corridor; a wall trap's facing is the way it
/// points out of the wall behind it, so the cell behind a wall trap must be wall.
/// </summary>
public enum TrapMounting
{
    Floor,
    Wall,
}

/// <summary>A trap component as a level places it, with the scene values it takes.</summary>
public sealed record TrapClass(string Name, TrapFamily Family, TrapDanger Danger, TrapMounting Mounting, IReadOnlyList<TrapParameter> Parameters)
{
    public TrapParameter? Find(string name)
    {
        foreach (var parameter in Parameters)
            if (parameter.Name == name) return parameter;
        return null;
    }
}
