using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Floor tiles: a slab whose top lies at height 0, textured once per corridor cell.</summary>
public static class FloorMeshes
{
    public const float UnitsPerRepeat = 10f;

    public static void AddTile(MeshBuilder builder, Vector3 min, Vector3 max) =>
        Boxes.Add(builder, min, max, UvMappings.World(UnitsPerRepeat));

    public static Mesh Tile(float width, float depth, float thickness)
    {
        var builder = new MeshBuilder();
        AddTile(builder, new Vector3(-width * 0.5f, -thickness, -depth * 0.5f), new Vector3(width * 0.5f, 0f, depth * 0.5f));
        return builder.ToMesh("FloorTile");
    }
}
