namespace ThreeKeys.Game.MazeFiles;

/// <summary>Where a trap may stand: inside the grid on open floor (a platform also over a pit), a wall trap with wall behind it.</summary>
public static class TrapGround
{
    /// <summary>What is wrong with the trap's cell, or null where it may stand.</summary>
    public static string? Problem(LevelData level, TrapPlacement trap)
    {
        if (!level.Contains(trap.Cell)) return $"cell {trap.Cell} is outside the {level.Width} by {level.Height} grid";
        var tile = level[trap.Cell];
        var onPit = tile == Tile.Pit && trap.Class.Family == TrapFamily.Platforms;
        if (tile is not (Tile.Floor or Tile.Ice or Tile.GrassSand or Tile.Water) && !onPit)
            return $"stands on {LevelFile.Describe(tile)}: traps stand on open floor";
        if (trap.Class.Mounting != TrapMounting.Wall) return null;
        var behind = trap.Cell.Step(trap.Facing.Opposite());
        return level.Contains(behind) && level[behind].IsWalkable()
            ? $"is mounted on a wall but faces {trap.Facing.ToChar()} with no wall behind it"
            : null;
    }
}
