namespace ThreeKeys.Game.MazeFiles;

/// <summary>A cell of the grid: column from the left, row from the top line of the file.</summary>
public readonly record struct GridPoint(int X, int Y)
{
    public GridPoint Step(Facing facing)
    {
        var (dx, dy) = facing.Step();
        return new GridPoint(X + dx, Y + dy);
    }

    public int ManhattanTo(GridPoint other) => Math.Abs(X - other.X) + Math.Abs(Y - other.Y);

    public override string ToString() => $"{X} {Y}";
}
