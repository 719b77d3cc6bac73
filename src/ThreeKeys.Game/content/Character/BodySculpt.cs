using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Character.CharacterSkin;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// Rounded pieces (balls, tapered limbs, turned profiles, boxes) merged into one mesh per rigid part of a
/// character, each piece on a swatch of the skin, so a part costs one draw however many pieces it has.
/// </summary>
internal sealed class BodySculpt
{
    private readonly MeshBuilder _builder = new();

    public bool IsEmpty => _builder.VertexCount == 0;

    /// <summary>A ball stretched to <paramref name="radii"/>, turned by <paramref name="turn"/>.</summary>
    public BodySculpt Ball(Swatch swatch, Vector3 centre, Vector3 radii, Quaternion? turn = null, int detail = 14) =>
        Add(Primitives.Sphere(1f, detail + 4, detail), swatch, centre, radii, turn ?? Quaternion.Identity);

    /// <summary>A rounded limb from <paramref name="from"/> to <paramref name="to"/>, tapering from one radius to the other.</summary>
    public BodySculpt Limb(Swatch swatch, Vector3 from, Vector3 to, float fromRadius, float toRadius)
    {
        var length = Vector3.Distance(from, to);
        var profile = Smooth(
            new Vector2(0f, length + fromRadius), new Vector2(fromRadius * 0.7f, length + fromRadius * 0.7f),
            new Vector2(fromRadius, length), new Vector2(toRadius, 0f),
            new Vector2(toRadius * 0.7f, -toRadius * 0.7f), new Vector2(0f, -toRadius));
        return Turned(swatch, to, Vector3.Normalize(from - to), profile);
    }

    /// <summary>
    /// A surface turned about <paramref name="axis"/> through <paramref name="at"/>, its profile (distance from
    /// the axis, height along it) running from the top outward and down; squashed across by <paramref name="squash"/>.
    /// </summary>
    public BodySculpt Turned(Swatch swatch, Vector3 at, Vector3 axis, LathePoint[] profile, Vector3? squash = null, int segments = 16)
    {
        var piece = new MeshBuilder();
        var across = MathF.Abs(axis.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitY)) : Vector3.UnitX;
        Lathe.Add(piece, Vector3.Zero, axis, across, profile, segments, (_, _, turn, along) => new Vector2(turn, 1f - along));
        return Add(piece.ToMesh("Piece"), swatch, at, squash ?? Vector3.One, Quaternion.Identity);
    }

    public BodySculpt Box(Swatch swatch, Vector3 centre, Vector3 size, Quaternion? turn = null) =>
        Add(Primitives.Box(Vector3.One), swatch, centre, size, turn ?? Quaternion.Identity);

    /// <summary>A smooth profile through the points, for <see cref="Turned"/>.</summary>
    public static LathePoint[] Smooth(params Vector2[] points)
    {
        var profile = new LathePoint[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var along = Vector2.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            profile[i] = new LathePoint(points[i], new Vector2(-along.Y, along.X));
        }
        return profile;
    }

    public Mesh ToMesh(string name) => _builder.ToMesh(name);

    private BodySculpt Add(Mesh mesh, Swatch swatch, Vector3 at, Vector3 scale, Quaternion turn)
    {
        OnCharacterSwatch(mesh, swatch);
        var positions = mesh.vertices;
        var normals = mesh.normals;
        var uv = mesh.uv;
        var first = _builder.VertexCount;
        for (var i = 0; i < positions.Length; i++)
        {
            var normal = normals.Length > i ? Vector3.Normalize(Vector3.Transform(normals[i] / scale, turn)) : Vector3.UnitY;
            _builder.AddVertex(at + Vector3.Transform(positions[i] * scale, turn), normal, uv[i]);
        }
        var triangles = mesh.triangles;
        for (var t = 0; t < triangles.Length; t += 3)
            _builder.AddTriangle(first + triangles[t], first + triangles[t + 1], first + triangles[t + 2]);
        return this;
    }
}
