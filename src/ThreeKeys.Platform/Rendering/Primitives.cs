/*
 * Builds box, plane, cylinder, sphere and quad meshes, each call filling its own MeshBuilder and
 * turning it into a Mesh. Curved and gridded shapes add their vertices first, then compute
 * triangle indices from that order, so changing a vertex loop means changing the index arithmetic
 * below it. Triangles are wound so that (second - first) × (third - first) points out of the
 * front.
 */
using System.Numerics;

namespace ThreeKeys.Platform.Rendering;

/// <summary>Meshes made by code, centred on the origin, with outward-facing fronts.</summary>
public static class Primitives
{
    /// <summary>
    /// A box. With <paramref name="worldUv"/> the texture repeats once per unit of length, so boxes of
    /// different sizes sharing a material show the texture at the same scale.
    /// </summary>
    public static Mesh Box(Vector3 size, bool worldUv = false, string name = "Box")
    {
        var h = size * 0.5f;
        var b = new MeshBuilder();
        // With worldUv, a face 4 long and 3 high gets a repeat of (4, 3); otherwise the texture
        // spans each face once.
        void Face(Vector3 origin, Vector3 right, Vector3 up) =>
            b.AddQuad(origin, right, up, worldUv ? new Vector2(right.Length(), up.Length()) : Vector2.One);

        // Each face starts at one corner, with edges chosen so that up × right points outward:
        // here Y × X = -Z. Swapping or negating one edge alone would turn the face inward.
        Face(new Vector3(-h.X, -h.Y, -h.Z), new Vector3(size.X, 0, 0), new Vector3(0, size.Y, 0));  // -Z
        Face(new Vector3(h.X, -h.Y, h.Z), new Vector3(-size.X, 0, 0), new Vector3(0, size.Y, 0));   // +Z
        Face(new Vector3(h.X, -h.Y, -h.Z), new Vector3(0, 0, size.Z), new Vector3(0, size.Y, 0));   // +X
        Face(new Vector3(-h.X, -h.Y, h.Z), new Vector3(0, 0, -size.Z), new Vector3(0, size.Y, 0));  // -X
        Face(new Vector3(-h.X, h.Y, -h.Z), new Vector3(size.X, 0, 0), new Vector3(0, 0, size.Z));   // +Y
        Face(new Vector3(-h.X, -h.Y, h.Z), new Vector3(size.X, 0, 0), new Vector3(0, 0, -size.Z));  // -Y
        return b.ToMesh(name);
    }

    /// <summary>
    /// Leaves worldUv off, so the texture spans each face once at any size.
    /// </summary>
    public static Mesh Cube(float size = 1f) => Box(new Vector3(size), name: "Cube");

    /// <summary>A flat grid in the XZ plane facing +Y; the texture spans it <paramref name="uvRepeat"/> times.</summary>
    public static Mesh Plane(float width, float depth, int segmentsX = 1, int segmentsZ = 1, float uvRepeat = 1f, string name = "Plane")
    {
        // At least one segment, since the counts are divisors below.
        segmentsX = Math.Max(1, segmentsX);
        segmentsZ = Math.Max(1, segmentsZ);
        var b = new MeshBuilder();
        for (var z = 0; z <= segmentsZ; z++)
        for (var x = 0; x <= segmentsX; x++)
        {
            var u = (float)x / segmentsX;
            var v = (float)z / segmentsZ;
            b.AddVertex(new Vector3((u - 0.5f) * width, 0f, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v) * uvRepeat);
        }
        // A row has one more vertex than segments. With segmentsX = 2, row is 3, and the cell at x
        // = 1, z = 0 uses vertices 1, 4, 5 and 2.
        var row = segmentsX + 1;
        for (var z = 0; z < segmentsZ; z++)
        for (var x = 0; x < segmentsX; x++)
        {
            var a = z * row + x;
            b.AddTriangle(a, a + row, a + row + 1);
            b.AddTriangle(a, a + row + 1, a + 1);
        }
        return b.ToMesh(name);
    }

    /// <summary>An upright cylinder with caps; height along Y.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 16, string name = "Cylinder")
    {
        // Fewer than three sides would enclose no volume.
        segments = Math.Max(3, segments);
        var b = new MeshBuilder();
        var half = height * 0.5f;
        // The last step repeats the first position with u = 1 instead of 0; sharing the first pair
        // would squeeze the whole texture backwards into the last side.
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            var normal = new Vector3(sin, 0f, cos);
            var u = (float)i / segments;
            b.AddVertex(new Vector3(sin * radius, -half, cos * radius), normal, new Vector2(u, 0f));
            b.AddVertex(new Vector3(sin * radius, half, cos * radius), normal, new Vector2(u, 1f));
        }
        for (var i = 0; i < segments; i++)
        {
            // Vertices alternate bottom, top, so step i owns 2i and 2i + 1. Left and right are as
            // seen from outside, where the angle grows leftwards.
            int bottomRight = 2 * i, topRight = 2 * i + 1, bottomLeft = 2 * i + 2, topLeft = 2 * i + 3;
            b.AddTriangle(bottomLeft, topLeft, topRight);
            b.AddTriangle(bottomLeft, topRight, bottomRight);
        }
        Cap(b, radius, half, segments, Vector3.UnitY);
        Cap(b, radius, -half, segments, -Vector3.UnitY);
        return b.ToMesh(name);
    }

    /// <summary>
    /// Adds a disc with its own vertices, because the rim needs the cap's flat normal rather than
    /// the side's radial one.
    /// </summary>
    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        var centre = b.AddVertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        // The builder already holds the side and perhaps another cap, so rim indices count from
        // here, not from zero.
        var first = b.VertexCount;
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / segments);
            b.AddVertex(new Vector3(sin * radius, y, cos * radius), normal, new Vector2(0.5f + sin * 0.5f, 0.5f + cos * 0.5f));
        }
        for (var i = 0; i < segments; i++)
        {
            // The rim runs counter-clockwise seen from above, so the lower cap swaps two corners
            // to face down.
            if (normal.Y > 0f) b.AddTriangle(centre, first + i, first + i + 1);
            else b.AddTriangle(centre, first + i + 1, first + i);
        }
    }

    /// <summary>A UV sphere.</summary>
    public static Mesh Sphere(float radius, int longitudeSegments = 24, int latitudeSegments = 16, string name = "Sphere")
    {
        // Three columns and two bands are the least that enclose a volume.
        longitudeSegments = Math.Max(3, longitudeSegments);
        latitudeSegments = Math.Max(2, latitudeSegments);
        var b = new MeshBuilder();
        for (var j = 0; j <= latitudeSegments; j++)
        {
            // Runs from the top pole (j = 0) to the bottom one, so v falls from 1 to 0.
            var (sinPhi, cosPhi) = MathF.SinCos(MathF.PI * j / latitudeSegments);
            for (var i = 0; i <= longitudeSegments; i++)
            {
                var (sinTheta, cosTheta) = MathF.SinCos(MathF.Tau * i / longitudeSegments);
                var normal = new Vector3(sinPhi * sinTheta, cosPhi, sinPhi * cosTheta);
                b.AddVertex(normal * radius, normal, new Vector2((float)i / longitudeSegments, 1f - (float)j / latitudeSegments));
            }
        }
        var row = longitudeSegments + 1;
        for (var j = 0; j < latitudeSegments; j++)
        for (var i = 0; i < longitudeSegments; i++)
        {
            int topRight = j * row + i, topLeft = topRight + 1, bottomRight = topRight + row, bottomLeft = bottomRight + 1;
            // At a pole, a row's vertices share one position, so the triangle with two corners
            // there would have no area and is skipped. The defaults give 24 * (2 * 16 - 2) = 720
            // triangles.
            if (j > 0) b.AddTriangle(bottomLeft, topLeft, topRight);
            if (j < latitudeSegments - 1) b.AddTriangle(bottomLeft, topRight, bottomRight);
        }
        return b.ToMesh(name);
    }

    /// <summary>A unit square in the XY plane facing -Z, for sprites and cards.</summary>
    public static Mesh Quad(float width = 1f, float height = 1f)
    {
        var b = new MeshBuilder();
        // Same edge directions as the box's -Z face, hence the same facing.
        b.AddQuad(new Vector3(-width * 0.5f, -height * 0.5f, 0f), new Vector3(width, 0, 0), new Vector3(0, height, 0), Vector2.One);
        return b.ToMesh("Quad");
    }
}
