using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>Pieces trap models are made of: drums, spikes, blades, rails and posts, each centred on its own origin.</summary>
internal static class TrapMeshes
{
    private static readonly LatheUv Band = (_, _, turn, along) => new Vector2(turn * 2f, along);
    private static readonly UvMapping Surface = UvMappings.World(2f);

    /// <summary>A drum standing on its axis (+Y) from 0 to <paramref name="height"/>, capped, with rings of spikes round it.</summary>
    public static void Drum(MeshBuilder builder, float radius, float height, float bottom = 0f) =>
        Lathe.Add(builder, new Vector3(0f, bottom, 0f), Vector3.UnitY, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0f, height), new Vector2(radius, height), new Vector2(radius, 0f), new Vector2(0f, 0f)), 18, Band);

    /// <summary>A cone from a base centre pointing along <paramref name="direction"/>.</summary>
    public static void Spike(MeshBuilder builder, Vector3 at, Vector3 direction, float radius, float length)
    {
        var axis = Vector3.Normalize(direction);
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        Lathe.Add(builder, at, axis, across,
            LatheProfile.Creased(new Vector2(0f, length), new Vector2(radius, 0f), new Vector2(0f, 0f)), 8, Band);
    }

    /// <summary>Spikes pointing out of a drum's side: <paramref name="rows"/> rings of <paramref name="perRow"/>, staggered.</summary>
    public static void DrumSpikes(MeshBuilder builder, float radius, float bottom, float height, int rows, int perRow, float length)
    {
        for (var row = 0; row < rows; row++)
        {
            var y = bottom + height * (row + 0.5f) / rows;
            for (var i = 0; i < perRow; i++)
            {
                var angle = MathF.Tau * (i + (row % 2) * 0.5f) / perRow;
                var (sin, cos) = MathF.SinCos(angle);
                var outward = new Vector3(cos, 0f, sin);
                Spike(builder, new Vector3(0f, y, 0f) + outward * (radius - 0.05f), outward, length * 0.28f, length);
            }
        }
    }

    /// <summary>Spikes on a box face, a grid of <paramref name="count"/> by <paramref name="count"/>.</summary>
    public static void FaceSpikes(MeshBuilder builder, Vector3 centre, Vector3 normal, Vector3 u, Vector3 v, float half, int count, float length)
    {
        for (var i = 0; i < count; i++)
        for (var j = 0; j < count; j++)
        {
            var a = ((i + 0.5f) / count * 2f - 1f) * half;
            var b = ((j + 0.5f) / count * 2f - 1f) * half;
            Spike(builder, centre + u * a + v * b, normal, length * 0.3f, length);
        }
    }

    public static void Box(MeshBuilder builder, Vector3 min, Vector3 max) => Boxes.Add(builder, min, max, Surface);

    public static Mesh Build(string name, Action<MeshBuilder> pieces)
    {
        var builder = new MeshBuilder();
        pieces(builder);
        return builder.ToMesh(name);
    }
}
