using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Texture coordinates of a turned surface's vertex, from its position and normal, its turn (0 to 1) and how far along the profile it lies (0 to 1).</summary>
internal delegate Vector2 LatheUv(Vector3 position, Vector3 normal, float turn, float along);

/// <summary>Surfaces of revolution: a profile swept once around an axis.</summary>
internal static class Lathe
{
    /// <param name="axis">Unit direction the profile's height runs along.</param>
    /// <param name="across">A unit direction at right angles to the axis, where the sweep starts.</param>
    public static void Add(MeshBuilder builder, Vector3 centre, Vector3 axis, Vector3 across, LathePoint[] profile, int segments, LatheUv uv)
    {
        var side = Vector3.Cross(across, axis);
        var length = 0f;
        for (var i = 0; i < profile.Length - 1; i++) length += Vector2.Distance(profile[i].Position, profile[i + 1].Position);
        var along = 0f;
        for (var i = 0; i < profile.Length - 1; i++)
        {
            var p0 = profile[i];
            var p1 = profile[i + 1];
            var step = Vector2.Distance(p0.Position, p1.Position);
            if (step < 1e-6f) continue;
            var along1 = along + step / length;
            for (var s = 0; s < segments; s++)
            {
                var t0 = (float)s / segments;
                var t1 = (float)(s + 1) / segments;
                var a = Vertex(builder, centre, axis, across, side, p0, t0, along, uv);
                var b = Vertex(builder, centre, axis, across, side, p0, t1, along, uv);
                var c = Vertex(builder, centre, axis, across, side, p1, t1, along1, uv);
                var d = Vertex(builder, centre, axis, across, side, p1, t0, along1, uv);
                if (p0.Position.X > 1e-6f) builder.AddTriangle(a, b, c);
                if (p1.Position.X > 1e-6f) builder.AddTriangle(a, c, d);
            }
            along = along1;
        }
    }

    private static int Vertex(MeshBuilder builder, Vector3 centre, Vector3 axis, Vector3 across, Vector3 side, LathePoint point, float turn, float along, LatheUv uv)
    {
        var (sin, cos) = turn >= 1f ? (0f, 1f) : MathF.SinCos(MathF.Tau * turn);
        var radial = across * cos + side * sin;
        var position = centre + axis * point.Position.Y + radial * point.Position.X;
        var normal = Vector3.Normalize(axis * point.Normal.Y + radial * point.Normal.X);
        return builder.AddVertex(position, normal, uv(position, normal, turn, along));
    }
}
