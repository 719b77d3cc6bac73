namespace ThreeKeys.Game.MazeFiles;

/// <summary>A compass direction on the grid: north is up in the file and +Z in the world.</summary>
public enum Facing
{
    North,
    East,
    South,
    West,
}

public static class Facings
{
    private const string Letters = "NESW";

    public static char ToChar(this Facing facing) => Letters[(int)facing];

    public static bool TryParse(string text, out Facing facing)
    {
        var index = text.Length == 1 ? Letters.IndexOf(text[0]) : -1;
        facing = index < 0 ? Facing.North : (Facing)index;
        return index >= 0;
    }

    /// <summary>Yaw in degrees: a positive yaw turns +Z (north) toward +X (east).</summary>
    public static float Yaw(this Facing facing) => (int)facing * 90f;

    public static Facing Opposite(this Facing facing) => (Facing)(((int)facing + 2) % 4);

    /// <summary>Column and row change of one step this way (rows count down the file, so north is -1).</summary>
    public static (int Dx, int Dy) Step(this Facing facing) => facing switch
    {
        Facing.North => (0, -1),
        Facing.East => (1, 0),
        Facing.South => (0, 1),
        _ => (-1, 0),
    };
}
