using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// An old-fashioned key lying along +X: a round bow at the origin (its ring in the XY plane), a collar,
/// a shank and two bit teeth hanging down near the tip.
/// </summary>
public static class KeyMesh
{
    public const float BowRadius = 0.42f;
    public const float BowThickness = 0.11f;
    public const float ShankRadius = 0.09f;
    public const float TipX = 2.3f;

    public static Mesh Build()
    {
        var builder = new MeshBuilder();
        LatheUv band = (_, _, turn, along) => new Vector2(turn, along);
        Lathe.Add(builder, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX,
            LatheProfile.Circle(new Vector2(BowRadius, 0f), BowThickness, 8), 20, band);
        Lathe.Add(builder, Vector3.Zero, Vector3.UnitX, Vector3.UnitY,
            Rod(BowRadius, TipX, ShankRadius), 10, band);
        Lathe.Add(builder, Vector3.Zero, Vector3.UnitX, Vector3.UnitY,
            Rod(0.56f, 0.72f, ShankRadius * 1.6f), 10, band);
        var tooth = UvMappings.World(1f);
        Boxes.Add(builder, new Vector3(1.72f, -ShankRadius - 0.38f, -0.06f), new Vector3(1.94f, 0f, 0.06f), tooth);
        Boxes.Add(builder, new Vector3(2.04f, -ShankRadius - 0.26f, -0.06f), new Vector3(2.26f, 0f, 0.06f), tooth);
        return builder.ToMesh("Key");
    }

    /// <summary>A solid rod along the axis from one height to another.</summary>
    private static LathePoint[] Rod(float from, float to, float radius) =>
        LatheProfile.Creased(new Vector2(0f, to), new Vector2(radius, to), new Vector2(radius, from), new Vector2(0f, from));
}
