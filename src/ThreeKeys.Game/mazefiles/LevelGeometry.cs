using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Where a level's grid lies in its maze object: the grid's south-west corner at the local origin, columns
/// going east (+X), rows going north (+Z) from the bottom line of the file, the floor's top at <see cref="FloorTop"/>.
/// </summary>
public static class LevelGeometry
{
    /// <summary>Height of the walking surface: a character standing on the maze floor has its position here.</summary>
    public const float FloorTop = 18.742f;

    /// <summary>The point on the floor in the middle of a cell.</summary>
    public static Vector3 CellCentre(this LevelData level, GridPoint cell) =>
        new((cell.X + 0.5f) * level.CellSize, FloorTop, (level.Height - cell.Y - 0.5f) * level.CellSize);

    /// <summary>The world rotation that turns an object's forward axis (+Z) to the facing.</summary>
    public static Quaternion Rotation(this Facing facing) => Rotations.Euler(0f, facing.Yaw(), 0f);
}
