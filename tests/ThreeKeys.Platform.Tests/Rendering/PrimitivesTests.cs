/*
 * Checks the generated meshes for size, unit normals, winding and texture coordinates, and the
 * mesh and bounds operations built on them. The two theories run over the same table of shapes, so
 * a shape added there gets both the size and the winding checks. The remaining tests edit a mesh
 * or transform bounds and compare the result with values worked out by hand.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Platform.Tests.Rendering;

public class PrimitivesTests
{
    /// <summary>
    /// Each row holds a shape and its expected full extent. Cylinder and sphere take a radius, so
    /// 1.5 gives a width of 3 and 2 gives 4; plane and quad have no thickness on one axis.
    /// </summary>
    public static TheoryData<string, Mesh, Vector3> Shapes => new()
    {
        { "box", Primitives.Box(new Vector3(2f, 4f, 6f)), new Vector3(2f, 4f, 6f) },
        { "plane", Primitives.Plane(10f, 20f, 3, 2), new Vector3(10f, 0f, 20f) },
        { "cylinder", Primitives.Cylinder(1.5f, 3f, 12), new Vector3(3f, 3f, 3f) },
        { "sphere", Primitives.Sphere(2f, 16, 8), new Vector3(4f, 4f, 4f) },
        { "quad", Primitives.Quad(2f, 3f), new Vector3(2f, 3f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Shapes_are_well_formed_and_sized(string shape, Mesh mesh, Vector3 size)
    {
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.NotEmpty(mesh.triangles);
        Assert.All(mesh.normals, n => Assert.Equal(1f, n.Length(), 3));
        Assert.True(Vector3.Distance(size, mesh.bounds.size) < 1e-2f, $"{shape}: size {mesh.bounds.size}");
        Assert.True(mesh.bounds.center.Length() < 1e-4f, $"{shape}: centred");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Front_faces_wind_clockwise_and_point_outward(string shape, Mesh mesh, Vector3 size)
    {
        _ = size;
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            // A triangle without area has no direction, so the dot products below would prove
            // nothing.
            Assert.True(face.LengthSquared() > 1e-10f, $"{shape}: degenerate triangle {i / 3}");
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            Assert.True(Vector3.Dot(face, mesh.normals[t[i]]) > 0f, $"{shape}: triangle {i / 3} winds against its normal");
            // The solids are convex and centred on the origin, so an outward face points the same
            // way as its centroid. Plane and quad pass through the origin, where that product is
            // zero, and are left out.
            if (shape is not ("plane" or "quad"))
                Assert.True(Vector3.Dot(face, centroid) > 0f, $"{shape}: triangle {i / 3} faces inward");
        }
    }

    [Fact]
    public void World_uvs_repeat_once_per_unit()
    {
        var mesh = Primitives.Box(new Vector3(8f, 3f, 1f), worldUv: true);
        var maxU = mesh.uv.Max(uv => uv.X);
        Assert.Equal(8f, maxU, 4);
    }

    [Fact]
    public void Editing_a_mesh_bumps_its_version_and_bounds()
    {
        var mesh = Primitives.Cube();
        var before = mesh.Version;
        // The whole array is assigned back, and that assignment raises the version and refreshes
        // the bounds: the unit cube becomes 2 on each side.
        mesh.vertices = mesh.vertices.Select(p => p * 2f).ToArray();
        Assert.True(mesh.Version > before);
        Assert.Equal(new Vector3(2f), mesh.bounds.size);
        // Index 99 lies beyond the cube's vertices, and the setter refuses it at once.
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.triangles = [0, 1, 99]);
    }

    [Fact]
    public void Recalculated_normals_of_a_plane_point_up()
    {
        var mesh = Primitives.Plane(4f, 4f, 2, 2);
        // Emptied first, so the normals checked below can only come from the recalculation.
        mesh.normals = [];
        mesh.RecalculateNormals();
        Assert.All(mesh.normals, n => Assert.True(Vector3.Distance(Vector3.UnitY, n) < 1e-5f));
    }

    [Fact]
    public void Transformed_bounds_cover_a_rotated_box()
    {
        var box = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The left matrix applies first: the box turns about its own centre and then moves to X =
        // 10. Turned by 45 degrees, its 2 x 2 footprint is as wide as its diagonal, 2 x √2 or
        // about 2.83, while the height stays 2.
        var turned = box.Transformed(Matrix4x4.CreateRotationY(MathF.PI / 4f) * Matrix4x4.CreateTranslation(10f, 0f, 0f));
        Assert.Equal(10f, turned.center.X, 4);
        Assert.Equal(2f * MathF.Sqrt(2f), turned.size.X, 4);
        Assert.Equal(2f, turned.size.Y, 4);
    }
}
