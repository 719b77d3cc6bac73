/*
 * Turns a box given by two corners into separate quads in a mesh builder. Add picks a starting
 * corner and two edges for each requested face, and Face turns those into four vertices and two
 * triangles.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Axis-aligned boxes added to a mesh under construction, fronts facing out.</summary>
internal static class Boxes
{
    public static void Add(MeshBuilder builder, Vector3 min, Vector3 max, UvMapping uv, BoxFaces faces = BoxFaces.All)
    {
        var size = max - min;
        var x = new Vector3(size.X, 0f, 0f);
        var y = new Vector3(0f, size.Y, 0f);
        var z = new Vector3(0f, 0f, size.Z);
        // Corner and edge signs belong together: cross(up, right) must point out of the box. Here
        // y cross x gives -Z; flipping one edge would turn the face inward. This relies on max
        // exceeding min on all three axes.
        if (faces.HasFlag(BoxFaces.Back)) Face(builder, min, x, y, uv);
        if (faces.HasFlag(BoxFaces.Front)) Face(builder, new Vector3(max.X, min.Y, max.Z), -x, y, uv);
        if (faces.HasFlag(BoxFaces.Right)) Face(builder, new Vector3(max.X, min.Y, min.Z), z, y, uv);
        if (faces.HasFlag(BoxFaces.Left)) Face(builder, new Vector3(min.X, min.Y, max.Z), -z, y, uv);
        if (faces.HasFlag(BoxFaces.Top)) Face(builder, new Vector3(min.X, max.Y, min.Z), x, z, uv);
        if (faces.HasFlag(BoxFaces.Bottom)) Face(builder, new Vector3(min.X, min.Y, max.Z), x, -z, uv);
    }

    /// <summary>A flat quad facing along cross(up, right).</summary>
    public static void Face(MeshBuilder builder, Vector3 origin, Vector3 right, Vector3 up, UvMapping uv)
    {
        // Both edges need some length and must not be parallel, or the cross product is zero and
        // the normal becomes NaN.
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        Vector3 a = origin, b = origin + up, c = origin + up + right, d = origin + right;
        var ia = builder.AddVertex(a, normal, uv(a, origin, right, up));
        var ib = builder.AddVertex(b, normal, uv(b, origin, right, up));
        var ic = builder.AddVertex(c, normal, uv(c, origin, right, up));
        var id = builder.AddVertex(d, normal, uv(d, origin, right, up));
        // Both triangles run in the order that agrees with the normal. Vertices are shared within
        // the quad only, so box corners stay sharp and keep their own texture coordinates.
        builder.AddTriangle(ia, ib, ic);
        builder.AddTriangle(ia, ic, id);
    }
}
