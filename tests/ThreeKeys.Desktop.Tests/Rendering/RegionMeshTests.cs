/*
 * Checks how RegionMesh.Build sorts placed meshes into grid squares, one span a square, cutting
 * large triangles at the grid lines. Quad makes flat input whose texture coordinates equal its
 * position, so a misplaced vertex shows up as a mismatch, and Area sums a span's surface to show
 * that nothing is lost or doubled. The remaining tests cover triangles left whole, mirrored
 * placement and the exact match of points along a cut.
 */
using System.Numerics;
using ThreeKeys.Desktop.Rendering;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class RegionMeshTests
{
    /// <summary>
    /// Edge length of a grid square; square n covers n * 40 to (n + 1) * 40, so x = -30 falls in
    /// square -1.
    /// </summary>
    private const float Side = 40f;

    /// <summary>A flat quad from (x0, z0) to (x1, z1) with texture coordinates running with x and z, facing up.</summary>
    private static Mesh Quad(float x0, float z0, float x1, float z1) => new()
    {
        vertices = [new(x0, 0f, z0), new(x0, 0f, z1), new(x1, 0f, z1), new(x1, 0f, z0)],
        normals = [Vector3.UnitY, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY],
        uv = [new(x0, z0), new(x0, z1), new(x1, z1), new(x1, z0)],
        triangles = [0, 1, 2, 0, 2, 3],
    };

    /// <summary>
    /// Sums the triangle areas of one span. Its indices count from the span's own first vertex, so
    /// FirstVertex has to be added before Positions is read.
    /// </summary>
    private static float Area(RegionMesh mesh, RegionSpan span)
    {
        var area = 0f;
        for (var i = span.FirstIndex; i < span.FirstIndex + span.IndexCount; i += 3)
        {
            var a = mesh.Positions[span.FirstVertex + mesh.Triangles[i]];
            var b = mesh.Positions[span.FirstVertex + mesh.Triangles[i + 1]];
            var c = mesh.Positions[span.FirstVertex + mesh.Triangles[i + 2]];
            // The cross product's length is the parallelogram's area, and half of it is the
            // triangle's.
            area += Vector3.Cross(b - a, c - a).Length() * 0.5f;
        }
        return area;
    }

    [Theory]
    [InlineData(5f, 5f, 35f, 35f, 1)]          // inside one square
    [InlineData(-30f, 10f, 110f, 20f, 4)]      // a long strip, cut across four
    [InlineData(10f, 10f, 90f, 90f, 9)]        // a wide floor over nine
    public void Triangles_are_cut_at_the_squares_without_losing_or_moving_any_of_the_surface(float x0, float z0, float x1, float z1, int squares)
    {
        var mesh = RegionMesh.Build([(Quad(x0, z0, x1, z1), Matrix4x4.CreateTranslation(0f, 2f, 0f))], Side);
        // The strip from x = -30 to 110 touches squares -1, 0, 1 and 2 in one row, hence four; 10
        // to 90 touches three each way, hence nine.
        Assert.Equal(squares, mesh.Spans.Count);
        var total = 0f;
        foreach (var span in mesh.Spans)
        {
            total += Area(mesh, span);
            for (var v = span.FirstVertex; v < span.FirstVertex + span.VertexCount; v++)
            {
                var p = mesh.Positions[v];
                Assert.Equal(2f, p.Y, 4);
                // Texture coordinates stay tied to the place, as they were across the whole quad.
                Assert.Equal(p.X, mesh.Uv[v].X, 3);
                Assert.Equal(p.Z, mesh.Uv[v].Y, 3);
                // Vertices on a cut lie right on the square's edge, so the range allows a little
                // float error.
                Assert.InRange(p.X, span.X * Side - 1e-3f, (span.X + 1) * Side + 1e-3f);
                Assert.InRange(p.Z, span.Z * Side - 1e-3f, (span.Z + 1) * Side + 1e-3f);
                // Bounds are widened slightly for the same reason: points on their faces must
                // count as inside.
                Assert.True(new Bounds(span.Bounds.center, span.Bounds.size + new Vector3(1e-3f)).Contains(p));
            }
        }
        // The strip, for instance, must still add up to 140 * 10 = 1400; a gap or an overlap would
        // change the sum.
        Assert.Equal((x1 - x0) * (z1 - z0), total, 1);
    }

    [Fact]
    public void Small_triangles_stay_whole_in_the_square_of_their_centre_and_mirrored_members_keep_their_fronts()
    {
        // An 8 by 8 quad over the grid corner at (40, 40). Its triangles have centres near (38.7,
        // 41.3) and (41.3, 38.7), so they belong to different squares although both cross the
        // lines.
        var small = Quad(36f, 36f, 44f, 44f);
        // Mirroring and moving by 200 takes x = 36..44 to 164..156, which again straddles a grid
        // line, at 160.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(200f, 0f, 0f);
        var mesh = RegionMesh.Build([(small, Matrix4x4.Identity), (small, mirror)], Side);
        var spanTriangles = 0;
        foreach (var span in mesh.Spans) spanTriangles += span.IndexCount / 3;
        // Two quads of two triangles each; any cut would raise the count above four.
        Assert.Equal(4, spanTriangles);
        foreach (var span in mesh.Spans)
            for (var i = span.FirstIndex; i < span.FirstIndex + span.IndexCount; i += 3)
            {
                var a = mesh.Positions[span.FirstVertex + mesh.Triangles[i]];
                var b = mesh.Positions[span.FirstVertex + mesh.Triangles[i + 1]];
                var c = mesh.Positions[span.FirstVertex + mesh.Triangles[i + 2]];
                // Clockwise seen from above: the cross product points down in this left-handed space's terms.
                Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
            }
    }

    [Fact]
    public void Both_sides_of_a_cut_get_the_very_same_points_so_no_crack_opens()
    {
        // A slanted wall face crossing a grid line at an odd angle and height.
        var face = new Mesh
        {
            vertices = [new(13.7f, 0f, 3.1f), new(13.7f, 14f, 3.1f), new(77.3f, 14f, 29.9f), new(77.3f, 0f, 29.9f)],
            triangles = [0, 1, 2, 0, 2, 3],
        };
        // The offset moves the wall to x = 14.07..77.67, so it crosses only the line at x = 40 and
        // z stays within one square.
        var mesh = RegionMesh.Build([(face, Matrix4x4.CreateTranslation(0.37f, 18.742f, 0f))], Side);
        // Maps each point on the line to the spans that hold it. Keys compare exactly, without
        // tolerance, so a difference in the last bit makes two entries with one span each and
        // fails the test.
        var onLine = new Dictionary<Vector3, HashSet<int>>();
        for (var s = 0; s < mesh.Spans.Count; s++)
            for (var v = mesh.Spans[s].FirstVertex; v < mesh.Spans[s].FirstVertex + mesh.Spans[s].VertexCount; v++)
                if (mesh.Positions[v].X == Side)
                {
                    if (!onLine.TryGetValue(mesh.Positions[v], out var spans)) onLine[mesh.Positions[v]] = spans = new HashSet<int>();
                    spans.Add(s);
                }
        // Without this the check below would pass on an empty map.
        Assert.NotEmpty(onLine);
        Assert.All(onLine.Values, spans => Assert.Equal(2, spans.Count));
    }
}
