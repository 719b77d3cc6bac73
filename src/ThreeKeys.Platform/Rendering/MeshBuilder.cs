using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _triangles = new();

    public int VertexCount => _positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _uv.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>A front face with corners in clockwise order seen from the front.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// A flat quad from an origin and two edges; its front faces along cross(up, right), so with
    /// right = +X and up = +Y it faces -Z. Texture coordinates run 0 to 1 along each edge.
    /// </summary>
    public void AddQuad(Vector3 origin, Vector3 right, Vector3 up, Vector2 uvScale)
    {
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var a = AddVertex(origin, normal, Vector2.Zero);
        var b = AddVertex(origin + up, normal, new Vector2(0f, uvScale.Y));
        var c = AddVertex(origin + up + right, normal, uvScale);
        var d = AddVertex(origin + right, normal, new Vector2(uvScale.X, 0f));
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { vertices = _positions.ToArray() };
        mesh.normals = _normals.ToArray();
        mesh.uv = _uv.ToArray();
        mesh.triangles = _triangles.ToArray();
        return mesh;
    }
}
