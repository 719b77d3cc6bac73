using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>The chest's parts: a box body and a half-round lid, boards and bands lined up across both.</summary>
public static class ChestMeshes
{
    public static readonly Vector3 BodySize = new(3f, 1.3f, 2f);
    public const float LidRise = 0.6f;
    private const int LidSteps = 10;

    /// <summary>Where the lid sits on the body, its hinge line along the back top edge; it turns about X to open.</summary>
    public static readonly Vector3 LidHinge = new(0f, BodySize.Y, -BodySize.Z * 0.5f);

    /// <summary>A box standing on the origin, facing +Z.</summary>
    public static Mesh Body()
    {
        var half = BodySize * 0.5f;
        var body = new MeshBuilder();
        Boxes.Add(body, new Vector3(-half.X, 0f, -half.Z), new Vector3(half.X, BodySize.Y, half.Z), UvMappings.PerFace);
        return body.ToMesh("ChestBody");
    }

    /// <summary>The iron lock plate on the front of the body.</summary>
    public static Mesh Lock()
    {
        var half = BodySize * 0.5f;
        var lockPlate = new MeshBuilder();
        Boxes.Add(lockPlate, new Vector3(-0.25f, BodySize.Y - 0.5f, half.Z), new Vector3(0.25f, BodySize.Y - 0.05f, half.Z + 0.08f), UvMappings.PerFace);
        return lockPlate.ToMesh("ChestLock");
    }

    /// <summary>The rounded lid, built around its hinge line.</summary>
    public static Mesh Lid() => Lid(BodySize.X * 0.5f, BodySize.Z);

    /// <summary>Half an elliptic cylinder along X, from the hinge at z = 0 over to the front at z = depth.</summary>
    private static Mesh Lid(float halfWidth, float depth)
    {
        var reach = depth * 0.5f;
        var arc = new Vector2[LidSteps + 1];
        var normals = new Vector3[LidSteps + 1];
        for (var i = 0; i <= LidSteps; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * i / LidSteps);
            arc[i] = new Vector2(reach - reach * cos, LidRise * sin);
            normals[i] = Vector3.Normalize(new Vector3(0f, sin / LidRise, -cos / reach));
        }
        arc[LidSteps] = new Vector2(depth, 0f);

        var builder = new MeshBuilder();
        for (var i = 0; i < LidSteps; i++)
        {
            float v0 = (float)i / LidSteps, v1 = (float)(i + 1) / LidSteps;
            var a = builder.AddVertex(new Vector3(-halfWidth, arc[i].Y, arc[i].X), normals[i], new Vector2(0f, v0));
            var b = builder.AddVertex(new Vector3(halfWidth, arc[i].Y, arc[i].X), normals[i], new Vector2(1f, v0));
            var c = builder.AddVertex(new Vector3(halfWidth, arc[i + 1].Y, arc[i + 1].X), normals[i + 1], new Vector2(1f, v1));
            var d = builder.AddVertex(new Vector3(-halfWidth, arc[i + 1].Y, arc[i + 1].X), normals[i + 1], new Vector2(0f, v1));
            builder.AddTriangle(a, c, b);
            builder.AddTriangle(a, d, c);
        }
        EndCap(builder, halfWidth, arc, reach);
        EndCap(builder, -halfWidth, arc, reach);
        var across = new Vector3(2f * halfWidth, 0f, 0f);
        var halfDepth = new Vector3(0f, 0f, -reach);
        Boxes.Face(builder, new Vector3(-halfWidth, 0f, depth), across, halfDepth, UvMappings.PerFace);
        Boxes.Face(builder, new Vector3(-halfWidth, 0f, reach), across, halfDepth, UvMappings.PerFace);
        return builder.ToMesh("ChestLid");
    }

    /// <summary>The flat half-oval closing one end of the lid, facing out along X.</summary>
    private static void EndCap(MeshBuilder builder, float x, Vector2[] arc, float reach)
    {
        var normal = new Vector3(MathF.Sign(x), 0f, 0f);
        Vector2 Uv(Vector2 p) => new(p.X / (2f * reach), p.Y / LidRise);
        var centre = builder.AddVertex(new Vector3(x, 0f, reach), normal, Uv(new Vector2(reach, 0f)));
        var first = builder.VertexCount;
        foreach (var p in arc) builder.AddVertex(new Vector3(x, p.Y, p.X), normal, Uv(p));
        for (var i = 0; i < arc.Length - 1; i++)
        {
            if (x > 0f) builder.AddTriangle(centre, first + i, first + i + 1);
            else builder.AddTriangle(centre, first + i + 1, first + i);
        }
    }
}
