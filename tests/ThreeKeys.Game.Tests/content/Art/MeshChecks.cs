using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Art;

/// <summary>Geometry measures for generated meshes.</summary>
internal static class MeshChecks
{
    /// <summary>
    /// Edges (between welded corner positions) that are not matched by the same edge running the
    /// other way. None for a closed surface whose triangles all wind the same way.
    /// </summary>
    public static int UnmatchedEdges(Mesh mesh)
    {
        var counts = new Dictionary<(Vector3, Vector3), int>();
        var t = mesh.triangles;
        for (var i = 0; i < t.Length; i += 3)
        for (var k = 0; k < 3; k++)
        {
            var from = Weld(mesh.vertices[t[i + k]]);
            var to = Weld(mesh.vertices[t[i + (k + 1) % 3]]);
            if (from == to) continue;
            counts[(from, to)] = counts.GetValueOrDefault((from, to)) + 1;
        }
        return counts.Count(pair => counts.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1)) != pair.Value);
    }

    /// <summary>The enclosed volume, positive when the front faces look outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var t = mesh.triangles;
        var v = mesh.vertices;
        var sum = 0f;
        for (var i = 0; i < t.Length; i += 3) sum += Vector3.Dot(v[t[i]], Vector3.Cross(v[t[i + 1]], v[t[i + 2]]));
        return sum / 6f;
    }

    /// <summary>Triangles whose corner normals point away from their winding's front.</summary>
    public static int NormalsAgainstWinding(Mesh mesh)
    {
        var t = mesh.triangles;
        var v = mesh.vertices;
        var bad = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Mesh.FaceNormal(v[t[i]], v[t[i + 1]], v[t[i + 2]]);
            if (face.LengthSquared() < 1e-12f) continue;
            for (var k = 0; k < 3; k++)
                if (Vector3.Dot(Vector3.Normalize(face), mesh.normals[t[i + k]]) <= 0.05f) { bad++; break; }
        }
        return bad;
    }

    private static Vector3 Weld(Vector3 p) => new(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), MathF.Round(p.Z, 3));
}
