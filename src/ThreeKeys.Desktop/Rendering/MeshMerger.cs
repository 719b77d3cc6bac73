using System.Numerics;
using ThreeKeys.Platform.Rendering;
using EngineColor = ThreeKeys.Platform.Color;

namespace ThreeKeys.Desktop.Rendering;

/// <summary>Vertex data of several meshes placed in world space, as one mesh.</summary>
internal sealed class MergedMesh
{
    public readonly List<Vector3> Positions = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> Uv = new();
    public readonly List<EngineColor> Colors = new();
    public readonly List<int> Triangles = new();
    public Bounds Bounds;

    /// <summary>Appends a mesh under a local-to-world matrix (row-vector convention).</summary>
    public void Add(Mesh mesh, Matrix4x4 localToWorld)
    {
        var first = Positions.Count;
        Matrix4x4.Invert(localToWorld, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var mirrored = localToWorld.GetDeterminant() < 0f;
        var vertices = mesh.vertices;
        for (var i = 0; i < vertices.Length; i++)
        {
            Positions.Add(Vector3.Transform(vertices[i], localToWorld));
            Normals.Add(mesh.normals.Length > 0 ? Vector3.Normalize(Vector3.TransformNormal(mesh.normals[i], normalMatrix)) : Vector3.UnitY);
            Uv.Add(mesh.uv.Length > 0 ? mesh.uv[i] : Vector2.Zero);
            Colors.Add(mesh.colors.Length > 0 ? mesh.colors[i] : EngineColor.white);
        }
        var triangles = mesh.triangles;
        for (var i = 0; i < triangles.Length; i += 3)
        {
            // A mirroring matrix turns fronts into backs; swap two corners to keep them fronts.
            Triangles.Add(first + triangles[i]);
            Triangles.Add(first + triangles[mirrored ? i + 2 : i + 1]);
            Triangles.Add(first + triangles[mirrored ? i + 1 : i + 2]);
        }
        var placed = mesh.bounds.Transformed(localToWorld);
        Bounds = first == 0 ? placed : Bounds.Encapsulate(placed);
    }
}
