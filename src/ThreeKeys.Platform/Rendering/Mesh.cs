using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

/// <summary>
/// Triangles to draw: positions with optional normals, texture coordinates and colours, and three
/// indices per triangle. Front faces wind clockwise seen from the front, as everywhere in this space.
/// Every change bumps <see cref="Version"/> so the renderer knows to upload it again.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh") { this.name = name; }

    public string name { get; set; }
    public int Version { get; private set; }
    public Bounds bounds { get; private set; }
    public int vertexCount => _vertices.Length;

    public Vector3[] vertices { get => _vertices; set { _vertices = value; RecalculateBounds(); Changed(); } }
    /// <summary>One per vertex, or empty.</summary>
    public Vector3[] normals { get => _normals; set { _normals = value; Changed(); } }
    /// <summary>One per vertex, or empty.</summary>
    public Vector2[] uv { get => _uv; set { _uv = value; Changed(); } }
    /// <summary>One per vertex, or empty (white).</summary>
    public Color[] colors { get => _colors; set { _colors = value; Changed(); } }

    public int[] triangles
    {
        get => _triangles;
        set
        {
            if (value.Length % 3 != 0) throw new ArgumentException("Triangles come in threes.", nameof(value));
            foreach (var index in value)
                if ((uint)index >= (uint)_vertices.Length) throw new ArgumentOutOfRangeException(nameof(value), "A triangle index lies outside the vertices.");
            _triangles = value;
            Changed();
        }
    }

    public void RecalculateBounds()
    {
        if (_vertices.Length == 0) { bounds = default; return; }
        var min = _vertices[0];
        var max = _vertices[0];
        foreach (var v in _vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles' faces, weighted by area.</summary>
    public void RecalculateNormals()
    {
        var result = new Vector3[_vertices.Length];
        for (var i = 0; i < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            var face = FaceNormal(_vertices[a], _vertices[b], _vertices[c]);
            result[a] += face;
            result[b] += face;
            result[c] += face;
        }
        for (var i = 0; i < result.Length; i++) result[i] = result[i].NormalizedOrZero();
        normals = result;
    }

    /// <summary>The unnormalised normal of a front face with these corners.</summary>
    public static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);

    private void Changed() => Version++;
}
