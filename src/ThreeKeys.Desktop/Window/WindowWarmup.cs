using System.Numerics;
using ThreeKeys.Desktop.Rendering;
using EngineMesh = ThreeKeys.Platform.Rendering.Mesh;

namespace ThreeKeys.Desktop.Window;

/// <summary>
/// Work for the window's thread while the splash shows and the world is made elsewhere, one step between two
/// splash frames, so the first menu frame does not pay for it: the interface's letters, and a first merge of
/// static meshes into squares (its code compiled, the GL's buffers set up).
/// </summary>
internal static class WindowWarmup
{
    public static readonly Action[] Steps = [Fonts, StaticMerge];

    private static void Fonts() => _ = Ui.UiFonts.Shared;

    /// <summary>A wall across a square's edge and a small tile, merged and uploaded: the merge's code is compiled before the menu's batches need it.</summary>
    private static void StaticMerge()
    {
        var wall = Quad(new Vector3(-50f, 0f, 1f), new Vector3(50f, 0f, 1f), new Vector3(50f, 3f, 1f), new Vector3(-50f, 3f, 1f));
        var tile = Quad(new Vector3(1f, 0f, 1f), new Vector3(2f, 0f, 1f), new Vector3(2f, 0f, 2f), new Vector3(1f, 0f, 2f));
        var merged = RegionMesh.Build([(wall, Matrix4x4.Identity), (tile, Matrix4x4.CreateScale(-1f, 1f, 1f))], StaticBatch.RegionSide);
        var placed = new (int Chunk, int FirstIndex)[merged.Spans.Count];
        using var gpu = GpuMesh.Upload(merged, placed);
    }

    private static EngineMesh Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) => new("warm-up")
    {
        vertices = [a, b, c, d],
        normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        uv = [Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY],
        triangles = [0, 1, 2, 0, 2, 3],
    };
}
