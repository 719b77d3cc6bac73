/*
 * Checks that ShadowMeshes.Merge thins a dense mesh by joining vertices within a grid cell, yet
 * keeps its shape and winding. Volume serves both tests: it catches lost surface as a smaller
 * value and reversed triangles as a negative one.
 */
using System.Numerics;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class ShadowMeshesTests
{
    // Half a texel of the medium shadow map.
    private const float Cell = 0.06f;

    /// <summary>The volume a closed mesh encloses, positive when its triangles wind outwards.</summary>
    private static float Volume(Vector3[] positions, int[] triangles)
    {
        // Adds up signed tetrahedra between the origin and each triangle; on a closed mesh the
        // parts outside cancel, wherever the origin lies.
        var volume = 0f;
        for (var t = 0; t < triangles.Length; t += 3)
            volume += Vector3.Dot(positions[triangles[t]], Vector3.Cross(positions[triangles[t + 1]], positions[triangles[t + 2]])) / 6f;
        return volume;
    }

    [Fact]
    public void A_dense_mesh_merges_to_a_fraction_of_its_triangles_with_the_same_outline_and_winding()
    {
        const float radius = 0.3f;
        var sphere = Primitives.Sphere(radius, 64, 48);
        var (positions, triangles) = ShadowMeshes.Merge(sphere.vertices, sphere.triangles, Cell);

        // At most a quarter of the triangles may remain.
        Assert.True(triangles.Length * 4 <= sphere.triangles.Length, $"{triangles.Length / 3} of {sphere.triangles.Length / 3} triangles kept");
        // A vertex merged within its cell moves no further than the cell's diagonal, 0.06 * √3,
        // about 0.104.
        var drift = Cell * MathF.Sqrt(3f);
        foreach (var p in positions) Assert.InRange(p.Length(), radius - drift, radius + drift);
        var full = Volume(sphere.vertices, sphere.triangles);
        Assert.InRange(Volume(positions, triangles), full * 0.93f, full * 1.02f);
    }

    [Fact]
    public void A_mesh_coarser_than_the_grid_keeps_every_triangle_and_repeats_are_dropped()
    {
        var cube = Primitives.Cube();
        // Lists each triangle twice; only one copy of each may survive.
        var doubled = cube.triangles.Concat(cube.triangles).ToArray();
        var (positions, triangles) = ShadowMeshes.Merge(cube.vertices, doubled, Cell);

        Assert.Equal(cube.triangles.Length, triangles.Length);
        Assert.Equal(Volume(cube.vertices, cube.triangles), Volume(positions, triangles), 4);
    }
}
