/*
 * Checks that points, matrices and merged meshes converted from engine space to GL space still
 * land where the engine puts them. ToNdc carries a converted point through a view's projection,
 * and two tests read the result for screen side and depth. The other two need no camera: one
 * compares two routes to the same converted point, the other walks the triangles of a merged mesh.
 */
using System.Numerics;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class GlSpaceTests
{
    private static Vector3 ToNdc(Matrix4x4 viewProjection, Vector3 glPoint)
    {
        // W is 1 so that the matrix's translation applies to the point.
        var clip = Vector4.Transform(new Vector4(glPoint, 1f), viewProjection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 0f, 0f)]     // ahead: the centre
    [InlineData(5f, 0f, 10f, 1f, 0f)]     // right of the view: right of the screen
    [InlineData(0f, 5f, 10f, 0f, 1f)]     // above: the top
    public void Engine_points_keep_their_place_on_screen_through_the_mirror(float x, float y, float z, float signX, float signY)
    {
        var view = new FrameView(Vector3.Zero, Quaternion.Identity, 90f, 1f, 0.3f, 100f);
        var ndc = ToNdc(view.ViewProjection, GlSpace.Point(new Vector3(x, y, z)));
        // Rounding to three decimals turns float noise near zero into 0, so a centred point has
        // sign 0 rather than a random 1 or -1.
        Assert.Equal(signX, MathF.Sign(MathF.Round(ndc.X, 3)));
        Assert.Equal(signY, MathF.Sign(MathF.Round(ndc.Y, 3)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void Depth_runs_from_minus_one_at_near_to_one_at_far()
    {
        // A yaw of 90 degrees turns the view along +X, so x = 1 and x = 50 lie exactly on the near
        // and far planes.
        var view = new FrameView(Vector3.Zero, Rotations.Euler(0f, 90f, 0f), 60f, 1.5f, 1f, 50f);
        Assert.Equal(-1f, ToNdc(view.ViewProjection, GlSpace.Point(new Vector3(1f, 0f, 0f))).Z, 3);
        Assert.Equal(1f, ToNdc(view.ViewProjection, GlSpace.Point(new Vector3(50f, 0f, 0f))).Z, 3);
    }

    [Fact]
    public void Object_matrices_move_mirrored_vertices_where_the_engine_puts_them()
    {
        // Row vectors apply the left factor first: scale, then rotate, then translate.
        var engine = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(Rotations.Euler(10f, 70f, 5f)) * Matrix4x4.CreateTranslation(3f, 4f, 5f);
        var local = new Vector3(1f, 2f, 3f);
        var expected = GlSpace.Point(Vector3.Transform(local, engine));
        // Converting first and then using the converted matrix must equal transforming in the
        // engine and converting last.
        var actual = Vector3.Transform(GlSpace.Point(local), GlSpace.Model(engine));
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");
    }

    [Fact]
    public void Merged_meshes_are_placed_in_the_world_and_keep_their_fronts_under_a_mirror()
    {
        var box = Primitives.Box(Vector3.One);
        var merged = new MergedMesh();
        merged.Add(box, Matrix4x4.CreateTranslation(10f, 0f, 0f));
        // The negative X scale flips the winding, so Add has to turn these triangles round for the
        // checks below to hold.
        merged.Add(box, Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-10f, 0f, 0f));
        Assert.Equal(box.vertexCount * 2, merged.Positions.Count);
        Assert.Equal(box.triangles.Length * 2, merged.Triangles.Count);
        Assert.Equal(new Vector3(0f, 0f, 0f), merged.Bounds.center);
        // Unit boxes centred at 10 and -10 reach from -10.5 to 10.5, which is 21 wide.
        Assert.Equal(21f, merged.Bounds.size.X, 4);
        for (var i = 0; i < merged.Triangles.Count; i += 3)
        {
            var a = merged.Positions[merged.Triangles[i]];
            var b = merged.Positions[merged.Triangles[i + 1]];
            var c = merged.Positions[merged.Triangles[i + 2]];
            var centre = (a + b + c) / 3f;
            // The boxes lie on opposite sides of x = 0, so the sign of a triangle's centre tells
            // which box it came from.
            var boxCentre = new Vector3(centre.X > 0f ? 10f : -10f, 0f, 0f);
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), centre - boxCentre) > 0f, $"triangle {i / 3} faces inward");
            Assert.True(Vector3.Dot(Mesh.FaceNormal(a, b, c), merged.Normals[merged.Triangles[i]]) > 0f, $"triangle {i / 3} disagrees with its normal");
        }
    }
}
