using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The arrow traps' meshes, made once for the run: arrows along +Y, centred on their middle, and the wall fittings they leave.</summary>
internal static class ArrowMeshes
{
    public const float ArrowLength = 2.2f;

    private static readonly LatheUv Band = (_, _, turn, along) => new Vector2(turn * 2f, along);
    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    internal sealed record Meshes(Mesh Shaft, Mesh Head, Mesh Fletching, Mesh VolleyPlate, Mesh SlotHole, Mesh SlotHousing, Mesh SlotBarrel);

    private static Meshes Make() => new(
        Shaft: Build("ArrowShaft", b => Lathe.Add(b, new Vector3(0f, -ArrowLength / 2f, 0f), Vector3.UnitY, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0f, ArrowLength - 0.35f), new Vector2(0.05f, ArrowLength - 0.35f), new Vector2(0.05f, 0f), new Vector2(0f, 0f)), 6, Band)),
        Head: Build("ArrowHead", b =>
        {
            // A barbed point: a cone with a short collar behind it.
            Spike(b, new Vector3(0f, ArrowLength / 2f - 0.4f, 0f), Vector3.UnitY, 0.14f, 0.4f);
            Lathe.Add(b, new Vector3(0f, ArrowLength / 2f - 0.48f, 0f), Vector3.UnitY, Vector3.UnitX,
                LatheProfile.Creased(new Vector2(0f, 0.08f), new Vector2(0.08f, 0.08f), new Vector2(0.08f, 0f), new Vector2(0f, 0f)), 6, Band);
        }),
        Fletching: Build("ArrowFletching", b =>
        {
            for (var i = 0; i < 3; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 3f);
                var vane = new Vector3(cos, 0f, sin) * 0.2f;
                var tail = new Vector3(0f, -ArrowLength / 2f, 0f);
                Boxes.Face(b, tail, new Vector3(0f, 0.55f, 0f), vane, UvMappings.World(2f));
                Boxes.Face(b, tail, vane, new Vector3(0f, 0.55f, 0f), UvMappings.World(2f));
            }
        }),
        VolleyPlate: Build("VolleyPlate", b =>
        {
            // A plate on the wall with a raised rim round three dark slots, one over the other.
            Box(b, new Vector3(-0.9f, 0.4f, 0f), new Vector3(0.9f, 4.8f, 0.12f));
            Box(b, new Vector3(-1f, 0.3f, 0f), new Vector3(1f, 0.5f, 0.25f));
            Box(b, new Vector3(-1f, 4.7f, 0f), new Vector3(1f, 4.9f, 0.25f));
        }),
        SlotHole: Build("SlotHole", b => Box(b, new Vector3(-0.4f, -0.3f, 0f), new Vector3(0.4f, 0.3f, 0.08f))),
        SlotHousing: Build("SlotHousing", b =>
        {
            // A block out of the wall on a wider back plate.
            Box(b, new Vector3(-1.1f, -1.1f, 0f), new Vector3(1.1f, 1.1f, 0.15f));
            Box(b, new Vector3(-0.75f, -0.75f, 0.15f), new Vector3(0.75f, 0.75f, 0.9f));
        }),
        // The round barrel the arrow leaves by, open at its mouth.
        SlotBarrel: Build("SlotBarrel", b => Lathe.Add(b, new Vector3(0f, 0f, 0.9f), Vector3.UnitZ, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0.2f, 0.1f), new Vector2(0.2f, 0.55f), new Vector2(0.4f, 0.55f), new Vector2(0.4f, 0f), new Vector2(0f, 0f)), 14, Band)));
}
