using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// Maze walls and the caps on them. Texture coordinates come from world positions, so walls built
/// side by side continue one another's pattern.
/// </summary>
public static class WallMeshes
{
    /// <summary>
    /// Wall texture coordinates advance by one per this many units; the landscape looks tile the wall
    /// material about ten times, which gives one texture repeat per corridor width.
    /// </summary>
    public const float UnitsPerRepeat = 100f;
    /// <summary>Wall-top materials are not tiled further: one repeat per this many units.</summary>
    public const float TopUnitsPerRepeat = 10f;
    public const float CapOverhang = 0.3f;
    public const float CapThickness = 0.5f;

    /// <summary>The four upright faces of a wall between two corners; top and bottom are left to the cap and the floor.</summary>
    public static void AddWall(MeshBuilder builder, Vector3 min, Vector3 max) =>
        Boxes.Add(builder, min, max, UvMappings.World(UnitsPerRepeat), BoxFaces.Sides);

    /// <summary>A slab lying on top of the wall between two corners, overhanging it a little on every side.</summary>
    public static void AddTopCap(MeshBuilder builder, Vector3 min, Vector3 max)
    {
        var low = new Vector3(min.X - CapOverhang, max.Y, min.Z - CapOverhang);
        var high = new Vector3(max.X + CapOverhang, max.Y + CapThickness, max.Z + CapOverhang);
        Boxes.Add(builder, low, high, UvMappings.World(TopUnitsPerRepeat));
    }

    /// <summary>A wall block standing on the origin, centred across.</summary>
    public static Mesh Block(Vector3 size)
    {
        var builder = new MeshBuilder();
        AddWall(builder, new Vector3(-size.X * 0.5f, 0f, -size.Z * 0.5f), new Vector3(size.X * 0.5f, size.Y, size.Z * 0.5f));
        return builder.ToMesh("WallBlock");
    }

    /// <summary>The cap for <see cref="Block"/> of the same size.</summary>
    public static Mesh TopCap(Vector3 wallSize)
    {
        var builder = new MeshBuilder();
        AddTopCap(builder, new Vector3(-wallSize.X * 0.5f, 0f, -wallSize.Z * 0.5f), new Vector3(wallSize.X * 0.5f, wallSize.Y, wallSize.Z * 0.5f));
        return builder.ToMesh("WallTop");
    }
}
