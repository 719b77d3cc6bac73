using System.Numerics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The meshes of the platforms, made once for the run. A deck's top is a little above the floor, so it is stepped onto.</summary>
internal static class PlatformMeshes
{
    public const float DeckTop = 0.3f;
    public const float DeckThickness = 0.5f;
    /// <summary>A moving deck: across the corridor and along it.</summary>
    public const float DeckWidth = 4f, DeckLength = 9.8f;
    public const float CollapsingWidth = 6f;
    public const int Planks = 5;
    /// <summary>Loose planks are thinner than a deck, so that lying on the floor they do not reach into it.</summary>
    public const float PlankThickness = 0.26f;
    public const float TurntableRadius = 4.5f;
    public const float CrateSize = 2.2f;
    public const float LiftHeight = 7f;

    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    internal sealed record Meshes(Mesh Deck, Mesh DeckRim, Mesh Plank, Mesh Turntable, Mesh TurntableStripe, Mesh Crate, Mesh CrateBands, Mesh LiftFrame);

    private static Meshes Make() => new(
        Deck: Build("PlatformDeck", b => Slab(b, DeckWidth, DeckLength)),
        DeckRim: Build("PlatformDeckRim", b => Rim(b, DeckWidth, DeckLength)),
        Plank: Build("PlatformPlank", b => Box(b, new Vector3(-CollapsingWidth / 2f, -PlankThickness / 2f, -DeckLength / Planks / 2f + 0.04f),
            new Vector3(CollapsingWidth / 2f, PlankThickness / 2f, DeckLength / Planks / 2f - 0.04f))),
        Turntable: Build("Turntable", b => Drum(b, TurntableRadius, DeckThickness, DeckTop - DeckThickness)),
        TurntableStripe: Build("TurntableStripe", b =>
        {
            // A warning band across the disc and an arrow head at one end, so its turning is seen.
            Box(b, new Vector3(-0.5f, DeckTop, -TurntableRadius + 0.4f), new Vector3(0.5f, DeckTop + 0.03f, TurntableRadius - 1.4f));
            Spike(b, new Vector3(0f, DeckTop + 0.015f, TurntableRadius - 1.5f), Vector3.UnitZ, 0.9f, 1.1f);
        }),
        Crate: Build("Crate", b => Box(b, new Vector3(-CrateSize / 2f), new Vector3(CrateSize / 2f))),
        CrateBands: Build("CrateBands", b =>
        {
            var h = CrateSize / 2f + 0.03f;
            Box(b, new Vector3(-h, -h, -0.15f), new Vector3(h, h, 0.15f));
            Box(b, new Vector3(-0.15f, -h, -h), new Vector3(0.15f, h, h));
        }),
        LiftFrame: Build("LiftFrame", b =>
        {
            // Four posts at the deck's corners and a beam over each end, the lift's shaft.
            var x = DeckWidth / 2f + 0.2f;
            var z = DeckLength / 2f - 0.3f;
            foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
                Box(b, new Vector3(sx * x - 0.2f, 0f, sz * z - 0.2f), new Vector3(sx * x + 0.2f, LiftHeight, sz * z + 0.2f));
            foreach (var sz in new[] { -1f, 1f })
                Box(b, new Vector3(-x - 0.2f, LiftHeight - 0.4f, sz * z - 0.2f), new Vector3(x + 0.2f, LiftHeight, sz * z + 0.2f));
        }));

    private static void Slab(MeshBuilder b, float width, float length) =>
        Box(b, new Vector3(-width / 2f, DeckTop - DeckThickness, -length / 2f), new Vector3(width / 2f, DeckTop, length / 2f));

    /// <summary>A striped edge a little over the deck's top round its rim.</summary>
    private static void Rim(MeshBuilder b, float width, float length)
    {
        const float band = 0.3f, lift = 0.02f;
        var x = width / 2f;
        var z = length / 2f;
        Box(b, new Vector3(-x, DeckTop, -z), new Vector3(x, DeckTop + lift, -z + band));
        Box(b, new Vector3(-x, DeckTop, z - band), new Vector3(x, DeckTop + lift, z));
        Box(b, new Vector3(-x, DeckTop, -z), new Vector3(-x + band, DeckTop + lift, z));
        Box(b, new Vector3(x - band, DeckTop, -z), new Vector3(x, DeckTop + lift, z));
    }
}
