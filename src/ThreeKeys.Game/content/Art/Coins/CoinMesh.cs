using System.Numerics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Art;

/// <summary>
/// A coin standing upright, a thin disc, its faces toward -Z and +Z: a sunken field inside a raised rim.
/// The coin face texture covers each face the right way round; the edge takes the gold of its rim.
/// </summary>
public static class CoinMesh
{
    public const float Radius = 0.75f;
    public const float RimHeight = 0.07f;
    public const float FieldHeight = 0.045f;

    public static Mesh Build()
    {
        var rimStart = Radius * CoinFace.RimStart;
        var profile = LatheProfile.Creased(
            new Vector2(0f, FieldHeight), new Vector2(rimStart, FieldHeight), new Vector2(rimStart + 0.03f, RimHeight),
            new Vector2(Radius, RimHeight), new Vector2(Radius, -RimHeight), new Vector2(rimStart + 0.03f, -RimHeight),
            new Vector2(rimStart, -FieldHeight), new Vector2(0f, -FieldHeight));
        var builder = new MeshBuilder();
        Lathe.Add(builder, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, profile, 28, FaceUv);
        return builder.ToMesh("Coin");
    }

    private static Vector2 FaceUv(Vector3 position, Vector3 normal, float turn, float along)
    {
        if (MathF.Abs(normal.Z) < 0.5f)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * turn);
            return new Vector2(0.5f + 0.45f * cos, 0.5f + 0.45f * sin);
        }
        var across = position.X / (2f * Radius);
        return new Vector2(0.5f + (normal.Z < 0f ? across : -across), 0.5f + position.Y / (2f * Radius));
    }
}
