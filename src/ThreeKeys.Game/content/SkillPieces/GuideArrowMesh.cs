using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>A flat arrow pointing along +Z, a little thick, centred on its origin.</summary>
internal static class GuideArrowMesh
{
    private const float Half = 0.15f;

    /// <summary>Outline in the ground plane (x, z): the head's tip and wings, then the shaft.</summary>
    private static readonly Vector2[] Outline =
    {
        new(0f, 1.7f), new(1.2f, 0.3f), new(0.45f, 0.3f), new(0.45f, -1.3f), new(-0.45f, -1.3f), new(-0.45f, 0.3f), new(-1.2f, 0.3f),
    };

    /// <summary>The outline's filled parts: the head and the shaft's two halves.</summary>
    private static readonly int[] Fill = { 0, 1, 6, 2, 3, 4, 2, 4, 5 };

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        Face(builder, Half, Vector3.UnitY);
        Face(builder, -Half, -Vector3.UnitY);
        for (var i = 0; i < Outline.Length; i++)
        {
            var a = Outline[i];
            var b = Outline[(i + 1) % Outline.Length];
            var along = new Vector3(b.X - a.X, 0f, b.Y - a.Y);
            builder.AddQuad(new Vector3(a.X, -Half, a.Y), along, new Vector3(0f, 2f * Half, 0f), Vector2.One);
        }
        return builder.ToMesh("GuideArrow");
    }

    private static void Face(MeshBuilder builder, float y, Vector3 normal)
    {
        var first = builder.VertexCount;
        foreach (var p in Outline) builder.AddVertex(new Vector3(p.X, y, p.Y), normal, new Vector2(p.X * 0.3f + 0.5f, p.Y * 0.3f + 0.5f));
        for (var t = 0; t < Fill.Length; t += 3)
            if (normal.Y > 0f) builder.AddTriangle(first + Fill[t], first + Fill[t + 1], first + Fill[t + 2]);
            else builder.AddTriangle(first + Fill[t], first + Fill[t + 2], first + Fill[t + 1]);
    }
}
