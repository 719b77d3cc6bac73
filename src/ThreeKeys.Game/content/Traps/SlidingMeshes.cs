/*
 * Builds the static geometry of the sliding hazards and hands it out as one shared set. The first
 * read of the shared property runs a single factory, which makes every mesh in turn by passing a
 * name and a drawing callback to a build helper; later reads return the same set. The callbacks
 * add boxes, drums, spikes or a lathed bar to the builder they are given. Bodies and their spikes
 * are separate meshes in the same local space, so both must be placed at the same origin to fit.
 */
using System.Numerics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The meshes of the sliding hazards, made once for the run. Sizes are in units, the floor at height 0.</summary>
internal static class SlidingMeshes
{
    /// <summary>How far the spikes of drums and blocks reach past their surface, for the harmful volume.</summary>
    public const float SpikeReach = 0.3f;
    /// <summary>
    /// Each size here feeds both a body and its spikes or teeth where it has them, so a change
    /// keeps the two together.
    /// </summary>
    public const float FlatRollerRadius = 1.3f;
    public const float FlatRollerHeight = 1.1f;
    public const float LogRadius = 1f;
    public const float LogLength = 3.4f;
    public const float PillarRadius = 0.8f;
    public const float PillarHeight = 4.1f;
    public const float SawRadius = 1.05f;
    /// <summary>
    /// This height does not move the saw's mesh: SawDisk is made round its own origin, from -0.06
    /// to 0.06.
    /// </summary>
    public const float SawHeight = 1.15f;

    /// <summary>
    /// Lazy runs Make at most once, even when several threads ask together. If Make throws, the
    /// exception is kept and thrown again at each later read.
    /// </summary>
    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    /// <summary>
    /// All the parameters have the same type, so swapped positional arguments would still compile;
    /// Make names each one to prevent that.
    /// </summary>
    internal sealed record Meshes(
        Mesh FlatDrum, Mesh FlatDrumSpikes, Mesh Log, Mesh LogSpikes, Mesh Pillar, Mesh PillarSpikes,
        Mesh Rail, Mesh SquareTrack, Mesh Blade, Mesh BladeFoot, Mesh Panel, Mesh PanelSpikes, Mesh Cube, Mesh CubeSpikes,
        Mesh FireBar, Mesh FireSled, Mesh Post, Mesh SawDisk, Mesh SawTeeth, Mesh LiftFrame, Mesh CrusherDrum, Mesh CrusherSpikes,
        Mesh StarHub, Mesh StarBlades);

    private static Meshes Make() => new(
        FlatDrum: Build("FlatDrum", b => Drum(b, FlatRollerRadius, FlatRollerHeight)),
        FlatDrumSpikes: Build("FlatDrumSpikes", b => DrumSpikes(b, FlatRollerRadius, 0f, FlatRollerHeight, 2, 10, 0.45f)),
        Log: Build("Log", b => Drum(b, LogRadius, LogLength, -LogLength / 2f)),
        LogSpikes: Build("LogSpikes", b => DrumSpikes(b, LogRadius, -LogLength / 2f, LogLength, 5, 8, 0.45f)),
        Pillar: Build("Pillar", b => Drum(b, PillarRadius, PillarHeight, -PillarHeight / 2f)),
        PillarSpikes: Build("PillarSpikes", b => DrumSpikes(b, PillarRadius, -PillarHeight / 2f, PillarHeight, 6, 7, 0.45f)),
        Rail: Build("Rail", b => Box(b, new Vector3(-4.8f, 0f, -0.45f), new Vector3(4.8f, 0.06f, 0.45f))),
        SquareTrack: Build("SquareTrack", b =>
        {
            // The track's centre line lies c from the middle and w is half its width, so each
            // strip covers 1.35 to 2.05.
            const float c = 1.7f, w = 0.35f;
            Box(b, new Vector3(-c - w, 0f, -c - w), new Vector3(c + w, 0.06f, -c + w));
            Box(b, new Vector3(-c - w, 0f, c - w), new Vector3(c + w, 0.06f, c + w));
            // These two sides stop at the inner edges of the first two, z -1.35 to 1.35, so that
            // the corners are not covered twice by faces at the same height.
            Box(b, new Vector3(-c - w, 0f, -c + w), new Vector3(-c + w, 0.06f, c - w));
            Box(b, new Vector3(c - w, 0f, -c + w), new Vector3(c + w, 0.06f, c - w));
        }),
        Blade: Build("Blade", b =>
        {
            // A broad cleaver standing edge-on to its travel, its sharpened rim wider than the plate.
            Box(b, new Vector3(-0.1f, 0.6f, -1.4f), new Vector3(0.1f, 4f, 1.4f));
            // The top strip spans the full 3.4 and closes both upper corners; the side strips end
            // at 4, where it begins. Everything starts at 0.6, the top of BladeFoot.
            Box(b, new Vector3(-0.05f, 4f, -1.7f), new Vector3(0.05f, 4.4f, 1.7f));
            Box(b, new Vector3(-0.05f, 0.6f, -1.7f), new Vector3(0.05f, 4f, -1.4f));
            Box(b, new Vector3(-0.05f, 0.6f, 1.4f), new Vector3(0.05f, 4f, 1.7f));
        }),
        BladeFoot: Build("BladeFoot", b => Box(b, new Vector3(-0.3f, 0f, -1.5f), new Vector3(0.3f, 0.6f, 1.5f))),
        Panel: Build("Panel", b => Box(b, new Vector3(-0.3f, 0.2f, -1.3f), new Vector3(0.3f, 2.8f, 1.3f))),
        PanelSpikes: Build("PanelSpikes", b =>
        {
            // The height 1.5 is the middle of the panel's 0.2 to 2.8, and x = 0.3 is its face;
            // moving the Panel box means moving these too.
            FaceSpikes(b, new Vector3(0.3f, 1.5f, 0f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1.1f, 3, 0.7f);
            FaceSpikes(b, new Vector3(-0.3f, 1.5f, 0f), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 1.1f, 3, 0.7f);
        }),
        Cube: Build("Cube", b => Box(b, new Vector3(-1f, 0f, -1f), new Vector3(1f, 2f, 1f))),
        CubeSpikes: Build("CubeSpikes", b =>
        {
            // The cube's half size is 1, so adding a unit vector to its centre lands exactly on a
            // face. The underside, resting at height 0, gets no spikes.
            var centre = new Vector3(0f, 1f, 0f);
            FaceSpikes(b, centre + Vector3.UnitX, Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.7f, 3, 0.45f);
            FaceSpikes(b, centre - Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.7f, 3, 0.45f);
            FaceSpikes(b, centre + Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.7f, 3, 0.45f);
            FaceSpikes(b, centre - Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY, 0.7f, 3, 0.45f);
            FaceSpikes(b, centre + Vector3.UnitY, Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.7f, 3, 0.45f);
        }),
        FireBar: Build("FireBar", b => Lathe(b, 0.28f, 3.6f)),
        FireSled: Build("FireSled", b =>
        {
            Box(b, new Vector3(-0.5f, 0f, -1.4f), new Vector3(0.5f, 0.25f, 1.4f));
            Box(b, new Vector3(-0.12f, 0.25f, -1.3f), new Vector3(0.12f, 1.1f, -1.06f));
            Box(b, new Vector3(-0.12f, 0.25f, 1.06f), new Vector3(0.12f, 1.1f, 1.3f));
        }),
        Post: Build("Post", b => Drum(b, 0.16f, 1.2f)),
        SawDisk: Build("SawDisk", b => Drum(b, SawRadius, 0.12f, -0.06f)),
        SawTeeth: Build("SawTeeth", b =>
        {
            for (var i = 0; i < 16; i++)
            {
                // Teeth stand 22.5 degrees apart. For i = 4, outward is (0, 0, 1) and along is
                // (-1, 0, 0), so the tooth points to about (-0.62, 0, 0.78), leaning some 39
                // degrees round the rim.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 16f);
                var outward = new Vector3(cos, 0f, sin);
                var along = new Vector3(-sin, 0f, cos);
                // The base sits at radius 1, sunk 0.05 into the disk so that no gap shows under
                // the slanted tooth.
                Spike(b, outward * (SawRadius - 0.05f), Vector3.Normalize(outward + along * 0.8f), 0.08f, 0.3f);
            }
        }),
        LiftFrame: Build("LiftFrame", b =>
        {
            Box(b, new Vector3(-0.3f, 0f, -4.5f), new Vector3(0.3f, 8f, -3.9f));
            Box(b, new Vector3(-0.3f, 0f, 3.9f), new Vector3(0.3f, 8f, 4.5f));
            // The beam overlaps the posts by 0.1 in height and is 0.05 wider on each side, which
            // keeps their faces from coinciding.
            Box(b, new Vector3(-0.35f, 7.9f, -4.5f), new Vector3(0.35f, 8.5f, 4.5f));
            // The guide the block rides up and down.
            Box(b, new Vector3(-0.12f, 0f, -0.12f), new Vector3(0.12f, 7.9f, 0.12f));
        }),
        CrusherDrum: Build("CrusherDrum", b => Box(b, new Vector3(-1.1f, -0.4f, -1.1f), new Vector3(1.1f, 0.4f, 1.1f))),
        CrusherSpikes: Build("CrusherSpikes", b =>
        {
            // Only the underside and the two x faces carry spikes. The sides are just 0.8 high,
            // hence their smaller figures.
            FaceSpikes(b, new Vector3(0f, -0.4f, 0f), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 0.75f, 3, 0.45f);
            FaceSpikes(b, new Vector3(1.1f, 0f, 0f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.25f, 2, 0.2f);
            FaceSpikes(b, new Vector3(-1.1f, 0f, 0f), -Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.25f, 2, 0.2f);
        }),
        StarHub: Build("StarHub", b => Drum(b, 0.35f, 0.5f, -0.25f)),
        StarBlades: Build("StarBlades", b =>
        {
            // The arms begin at 0.3, within the hub's radius of 0.35, so they meet it without a
            // visible gap.
            Box(b, new Vector3(0.3f, -0.05f, -0.2f), new Vector3(1.25f, 0.05f, 0.2f));
            Box(b, new Vector3(-1.25f, -0.05f, -0.2f), new Vector3(-0.3f, 0.05f, 0.2f));
            Box(b, new Vector3(-0.2f, -0.05f, 0.3f), new Vector3(0.2f, 0.05f, 1.25f));
            Box(b, new Vector3(-0.2f, -0.05f, -1.25f), new Vector3(0.2f, 0.05f, -0.3f));
        }));

    /// <summary>
    /// The profile pairs a radius with a distance along the bar. Its first and last points have
    /// radius 0, which closes both ends; starting at -length / 2 puts the 3.6 long FireBar between
    /// -1.8 and 1.8.
    /// </summary>
    private static void Lathe(MeshBuilder b, float radius, float length)
    {
        // A round bar lying along Z, centred on its origin.
        Art.Lathe.Add(b, new Vector3(0f, 0f, -length / 2f), Vector3.UnitZ, Vector3.UnitX,
            Art.LatheProfile.Creased(new Vector2(0f, length), new Vector2(radius, length), new Vector2(radius, 0f), new Vector2(0f, 0f)), 12,
            (_, _, turn, along) => new Vector2(turn, along * 3f));
    }
}
