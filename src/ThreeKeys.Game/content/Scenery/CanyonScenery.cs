/*
 * Builds the canyon landscape as seven merged meshes under one root, which is returned inactive.
 * The order of the Piece calls fixes the child indices, so a new piece in the middle would
 * renumber those after it. A single running seed passes through cliffs, mesas and boulders, giving
 * each its own shape while the same canyon comes out on each build. Height shapes the floor and
 * also sets the level of boulders and nearer mesas, so they follow the ground if it changes.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Scenery.LandscapeKit;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The canyon: 0 the red dirt floor, 1 the rock walls round it, 2 the far mesas, 3 the boulders and dry
/// brush the menu looks over, 4 and 5 rock piles in the bands the growing mazes take over, 6 boulders
/// round the biggest maze.
/// </summary>
internal static class CanyonScenery
{
    private static readonly Color Rock = new(0.72f, 0.36f, 0.22f);
    private static readonly Color PaleRock = new(0.8f, 0.52f, 0.34f);
    private static readonly Color Dirt = new(0.78f, 0.5f, 0.33f);
    private static readonly Color DarkDirt = new(0.62f, 0.36f, 0.24f);
    private static readonly Color Brush = new(0.5f, 0.48f, 0.26f);

    public static GameObject Build(World world, Registry<Texture2D> textures, Material paint)
    {
        var root = world.CreateObject("Canyon");
        var t = root.transform;
        // Each prop uses up one value, so adding or removing one alters the look of those built
        // after it.
        var seed = 5000;

        var floor = new SceneryMesh();
        // The noise shifts the colour around an even mix: 0 gives half Dirt and half DarkDirt, 0.5
        // gives 0.8 of DarkDirt, and results outside 0 to 1 are clamped.
        floor.Sheet(new Vector2(-1400f, -1400f), new Vector2(1900f, 1900f), 100, Height,
            (x, _, z) => Color.Lerp(Dirt, DarkDirt, Mathf.Clamp01(0.5f + 0.6f * Noise(x, z, 70f, 41))), GroundTile);
        // The floor has a textured material of its own, while the other pieces share the paint
        // material. The registry throws if "OpenGround" is not registered.
        Piece(t, "Floor", floor, Paint("CanyonFloor", textures["OpenGround"]));

        var walls = new SceneryMesh();
        // A ring of cliffs, opened where the menu looks out between two walls.
        for (var i = 0; i < 28; i++)
        {
            var a0 = MathF.Tau * i / 28f;
            var a1 = MathF.Tau * (i + 1) / 28f;
            // The radius depends only on the index, so segment i ends at the very point where
            // segment i + 1 begins and the cliffs join up.
            var r0 = 760f + 90f * Noise(i, 0f, 3f, 42);
            var r1 = 760f + 90f * Noise(i + 1, 0f, 3f, 42);
            var from = MazeCentre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * r0;
            var to = MazeCentre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * r1;
            // Ridge is given world positions, so the mesh's placement is put at the origin first;
            // the two cliffs after the loop rely on this as well.
            walls.At(Vector3.Zero);
            Props.Ridge(walls, On(from, Ground), On(to, Ground), seed++, 110f + 60f * SceneryMesh.Hash(i, 1, 43), i % 3 == 0 ? PaleRock : Rock);
        }
        // Cliffs on both sides of the view from the menu.
        Props.Ridge(walls, new Vector3(234f, Ground, -185f), new Vector3(580f, Ground, -385f), seed++, 90f, PaleRock);
        Props.Ridge(walls, new Vector3(114f, Ground, -393f), new Vector3(450f, Ground, -610f), seed++, 110f, Rock);
        Piece(t, "Walls", walls, paint);

        var mesas = new SceneryMesh();
        foreach (var p in Ring(1000f, 1500f, 26, 44))
        {
            mesas.At(On(p, Ground), SceneryMesh.Hash(seed, 1, 1) * 360f, 1f);
            // Arguments are evaluated from left to right, so the sizes use the seed after its
            // increment. The first mesa is turned and shaped by 5030 but sized by 5031; reordering
            // these expressions would change the skyline.
            Props.Mesa(mesas, seed++, 40f + 60f * SceneryMesh.Hash(seed, 2, 1), 90f + 110f * SceneryMesh.Hash(seed, 3, 1), Rock);
        }
        foreach (var p in Box(new Vector2(550f, -650f), new Vector2(800f, -450f), 6, 45))
        {
            mesas.At(On(p, Height(p.X, p.Y)), SceneryMesh.Hash(seed, 4, 1) * 360f, 1f);
            // Much smaller than the far mesas, and set at the floor's own height because they
            // stand nearer.
            Props.Mesa(mesas, seed++, 14f + 16f * SceneryMesh.Hash(seed, 5, 1), 35f + 45f * SceneryMesh.Hash(seed, 6, 1), PaleRock);
        }
        Piece(t, "Mesas", mesas, paint);

        var near = new SceneryMesh();
        foreach (var p in Box(new Vector2(120f, -380f), new Vector2(420f, -220f), 60, 46))
            Boulder(near, p, ref seed);
        Piece(t, "Boulders", near, paint);

        // The two bands become separate pieces, children 4 and 5, so that each can be hidden by
        // itself as the mazes grow.
        for (var band = 0; band < 2; band++)
        {
            var pile = new SceneryMesh();
            foreach (var p in Band(band == 0 ? 1 : 3, 22, 47 + band)) Boulder(pile, p, ref seed);
            Piece(t, "RockPile" + band, pile, paint);
        }

        var outer = new SceneryMesh();
        foreach (var p in Ring(520f, 720f, 140, 48)) Boulder(outer, p, ref seed);
        Piece(t, "OuterBoulders", outer, paint);

        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Places one boulder or clump of brush and advances the caller's seed by one, whichever it
    /// makes.
    /// </summary>
    private static void Boulder(SceneryMesh mesh, Vector2 p, ref int seed)
    {
        // Sunk by 0.4 so that no gap shows under it on sloping ground. A size hash of 0.5 gives a
        // scale of 1.9.
        mesh.At(On(p, Height(p.X, p.Y) - 0.4f), SceneryMesh.Hash(seed, 7, 2) * 360f, 0.8f + 2.2f * SceneryMesh.Hash(seed, 8, 2));
        // A hash below 0.3 gives brush, otherwise rock. The hashes share one seed and differ in
        // their second argument, so kind, turn, size and colour vary independently.
        if (SceneryMesh.Hash(seed, 9, 2) < 0.3f) mesh.Blob(new Vector3(0f, 0.8f, 0f), new Vector3(1.6f, 1f, 1.6f), Brush, seed, 0.45f, 7, 4);
        else Props.Rock(mesh, seed, Color.Lerp(Rock, PaleRock, SceneryMesh.Hash(seed, 10, 2)));
        seed++;
    }

    /// <summary>Flat round the mazes, the floor of the canyon rising and cracking toward its walls.</summary>
    public static float Height(float x, float z)
    {
        var outside = OutsideMazes(x, z);
        // The rise starts 20 units outside the mazes and is complete at 270. At 145 the factor is
        // 0.5, so with MenuFlat at 1 and noise at 0 the floor is 3 above Ground; a MenuFlat of 0
        // keeps it level.
        return Ground + Mathf.Clamp01((outside - 20f) / 250f) * MenuFlat(x, z) * (6f + 5f * Noise(x, z, 120f, 49));
    }
}
