/*
 * Builds the meadow with both its summer and its snow dressing; most snow pieces start hidden and
 * keep their place among the children. Wooded hills and loose ground cover stand on Height outside
 * the mazes, while rows and extras stand on flat Ground inside the bands that growing mazes clear.
 * Child order is part of the result, as the class summary numbers the pieces, so new ones cannot
 * be slipped in between. One running seed passes through all the steps, by ref into the helpers,
 * and sets how each prop looks.
 */
using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Scenery.LandscapeKit;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The meadow: 0 the wooded hills round it; 1 the ground: 0 its sheet, 1 snowdrifts (snow only), 2 rocks,
/// 3 and 4 grass and flowers, 5 snowmen by the menu (snow only); 2 the rows of dressing by band: R0 trees,
/// R1 firs for the snow, R2 flowers and bushes; 3 the extras E0–E3 (E1–E3 for the snow).
/// Grass, ground and leaves use the four meadow materials, so the snow dressing only retints them.
/// </summary>
internal static class MeadowScenery
{
    private static readonly Color Rockish = new(0.6f, 0.6f, 0.58f);
    private static readonly Color SnowWhite = new(0.95f, 0.97f, 1f);
    private static readonly Color[] Petals =
    {
        new(0.95f, 0.3f, 0.35f), new(1f, 0.85f, 0.25f), new(0.65f, 0.45f, 0.95f), new(1f, 1f, 1f), new(1f, 0.55f, 0.2f),
    };

    /// <summary>Dressing bands of the row pieces: R0 and R1 one band a piece, R2 as its level table thins it.</summary>
    private static readonly int[] FlowerRowBands = { 0, 1, 3, 4, 6 };

    public static GameObject Build(World world, Material[] meadow, Material paint)
    {
        // The order of this array is fixed: two grasses, ground, leaves. Fewer than four entries
        // throws.
        var (grassA, grassB, ground, leaves) = (meadow[0], meadow[1], meadow[2], meadow[3]);
        var root = world.CreateObject("Meadow");
        var t = root.transform;
        var seed = 3000;

        var hillTrunks = new SceneryMesh();
        var hillLeaves = new SceneryMesh();
        foreach (var p in Ring(560f, 1300f, 190, 31))
        {
            var scale = 0.9f + 0.8f * SceneryMesh.Hash(seed, 1, 1);
            hillTrunks.At(On(p, Height(p.X, p.Y) - 0.3f), SceneryMesh.Hash(seed, 2, 1) * 360f, scale);
            // Turn, height and scale repeat the trunk's, because trunk and leaves are separate
            // meshes for separate materials and must line up.
            hillLeaves.At(On(p, Height(p.X, p.Y) - 0.3f), SceneryMesh.Hash(seed, 2, 1) * 360f, scale);
            // About 55% broad trees, the rest firs. Either branch advances the seed once, after
            // the hashes above have used it.
            if (SceneryMesh.Hash(seed, 3, 1) < 0.55f) Props.Tree(hillTrunks, hillLeaves, seed++);
            else Props.Fir(hillTrunks, hillLeaves, seed++);
        }
        // The wood the menu looks into.
        foreach (var p in Box(new Vector2(120f, -420f), new Vector2(520f, -60f), 70, 32))
        {
            var scale = 0.8f + 0.6f * SceneryMesh.Hash(seed, 1, 2);
            hillTrunks.At(On(p, Height(p.X, p.Y) - 0.3f), SceneryMesh.Hash(seed, 2, 2) * 360f, scale);
            hillLeaves.At(On(p, Height(p.X, p.Y) - 0.3f), SceneryMesh.Hash(seed, 2, 2) * 360f, scale);
            if (SceneryMesh.Hash(seed, 3, 2) < 0.6f) Props.Tree(hillTrunks, hillLeaves, seed++);
            else Props.Fir(hillTrunks, hillLeaves, seed++);
        }
        var hills = Piece(t, "Woods", hillTrunks, paint);
        Part(hills, "Leaves", hillLeaves, leaves);

        var groundGroup = Child(t, "Ground").transform;
        var sheet = new SceneryMesh();
        // The vertex colour is white shaded by about 0.5 to 0.82, with no hue of its own, so the
        // ground material decides between grass and snow.
        sheet.Sheet(new Vector2(-1300f, -1300f), new Vector2(1800f, 1800f), 110, Height,
            (x, _, z) => SceneryMesh.Shade(Color.white, 0.66f + 0.16f * Noise(x, z, 45f, 23), 1f), 40f);
        Piece(groundGroup, "Sheet", sheet, ground);

        var drifts = new SceneryMesh();
        foreach (var p in Ring(520f, 1100f, 160, 33))
        {
            // Stretched differently on each axis: 6 to 14 by 1.2 by 4 to 9. Sinking it by 0.8
            // leaves a low mound instead of a ball resting on the grass.
            drifts.At(On(p, Height(p.X, p.Y) - 0.8f), SceneryMesh.Hash(seed, 4, 3) * 360f, new Vector3(6f + 8f * SceneryMesh.Hash(seed, 5, 3), 1.2f, 4f + 5f * SceneryMesh.Hash(seed, 6, 3)));
            drifts.Blob(Vector3.Zero, Vector3.One, SnowWhite, seed++, 0.15f, 8, 4);
        }
        // Hidden, not left out: the rocks and grass after it would otherwise move up one child
        // number.
        Piece(groundGroup, "Drifts", drifts, paint).SetActive(false);

        var rocks = new SceneryMesh();
        foreach (var p in Ring(540f, 1000f, 90, 34))
        {
            rocks.At(On(p, Height(p.X, p.Y) - 0.5f), SceneryMesh.Hash(seed, 7, 4) * 360f, 0.8f + 1.6f * SceneryMesh.Hash(seed, 8, 4));
            Props.Rock(rocks, seed++, Rockish);
        }
        Piece(groundGroup, "Rocks", rocks, paint);

        var tuftsA = new SceneryMesh();
        var tuftsB = new SceneryMesh();
        var flowerField = new SceneryMesh();
        foreach (var p in Ring(515f, 760f, 380, 35).Concat(Box(new Vector2(150f, -300f), new Vector2(480f, -10f), 380, 36)))
        {
            // The tufts are split about evenly over two meshes so that each half can take its own
            // grass material.
            var target = SceneryMesh.Hash(seed, 9, 5) < 0.5f ? tuftsA : tuftsB;
            target.At(On(p, Height(p.X, p.Y) - 0.1f), SceneryMesh.Hash(seed, 10, 5) * 360f, 0.8f + 0.8f * SceneryMesh.Hash(seed, 11, 5));
            Props.Tuft(target, seed++);
        }
        foreach (var p in Box(new Vector2(170f, -260f), new Vector2(420f, -15f), 260, 37))
        {
            flowerField.At(On(p, Height(p.X, p.Y) - 0.1f), SceneryMesh.Hash(seed, 12, 6) * 360f, 2.2f);
            // The seed rises by one a flower, so the five petal colours come in strict rotation.
            Props.Flower(flowerField, seed, Petals[seed % Petals.Length]);
            seed++;
        }
        Piece(groundGroup, "GrassA", tuftsA, grassA);
        var grassPiece = Piece(groundGroup, "GrassB", tuftsB, grassB);
        Part(grassPiece, "Flowers", flowerField, paint);

        var snowmen = new SceneryMesh();
        foreach (var p in Box(new Vector2(200f, -140f), new Vector2(330f, -40f), 4, 38))
        {
            // Turned between 180 and 240 degrees, so the snowmen all face roughly the same way.
            snowmen.At(On(p, Height(p.X, p.Y) - 0.3f), 180f + SceneryMesh.Hash(seed, 13, 7) * 60f, 1.1f);
            Props.Snowman(snowmen, seed++);
        }
        Piece(groundGroup, "Snowmen", snowmen, paint).SetActive(false);

        var rows = Child(t, "Rows").transform;
        var trees = Child(rows, "Trees").transform;
        var firs = Child(rows, "Firs").transform;
        var flowers = Child(rows, "Flowers").transform;
        firs.gameObject.SetActive(false);
        for (var band = 0; band < 7; band++)
        {
            BandTrees(trees, band, 40 + band, paint, leaves, fir: false, ref seed);
            // The same band seed as the trees gives the firs the same points, so swapping the rows
            // for snow changes the kind of tree and not where it stands. Sizes and turns differ,
            // as the running seed has moved on.
            BandTrees(firs, band, 40 + band, paint, leaves, fir: true, ref seed);
        }
        for (var i = 0; i < FlowerRowBands.Length; i++)
        {
            // A bed is named and seeded by its place in the table, not by its band: Bed2 stands in
            // band 3.
            var band = FlowerRowBands[i];
            var bed = new SceneryMesh();
            foreach (var p in Band(band, 40, 60 + i))
            {
                bed.At(On(p, Ground), SceneryMesh.Hash(seed, 14, 8) * 360f, 1.4f);
                // About one in five is a bush, the rest flowers.
                if (SceneryMesh.Hash(seed, 15, 8) < 0.2f) bed.Blob(new Vector3(0f, 1f, 0f), new Vector3(2.2f, 1.6f, 2.2f), new Color(0.25f, 0.55f, 0.2f), seed, 0.3f);
                else Props.Flower(bed, seed, Petals[seed % Petals.Length]);
                seed++;
            }
            Piece(flowers, "Bed" + i, bed, paint);
        }

        var extras = Child(t, "Extras").transform;
        Extra(extras, "Fence", 1, paint, ref seed, (mesh, s) =>
        {
            for (var post = 0; post < 6; post++)
            {
                Span<Vector2> rings = [new(0.3f, 0f), new(0.3f, 3f), new(0f, 3.3f)];
                mesh.Offset(new Vector3(post * 4f, 0f, 0f));
                mesh.Turned(rings, 5, _ => new Color(0.55f, 0.4f, 0.25f));
                // Takes back the post's shift, so the next post and the rails start again from the
                // fence's own origin. The rails are centred on x 10, midway between the first post
                // at 0 and the last at 20.
                mesh.Offset(new Vector3(-post * 4f, 0f, 0f));
            }
            mesh.Blob(new Vector3(10f, 2.2f, 0f), new Vector3(11f, 0.2f, 0.15f), new Color(0.58f, 0.42f, 0.27f), s, 0f, 6, 3);
            mesh.Blob(new Vector3(10f, 1.2f, 0f), new Vector3(11f, 0.2f, 0.15f), new Color(0.58f, 0.42f, 0.27f), s, 0f, 6, 3);
        });
        // Shown or hidden by the meadow's look with the weather.
        Extra(extras, "SnowPines", 2, leaves, ref seed, (mesh, s) => Props.Fir(mesh, mesh, s, 16f));
        Extra(extras, "Snowman", 1, paint, ref seed, (mesh, s) => Props.Snowman(mesh, s)).SetActive(false);
        Extra(extras, "SnowRocks", 2, paint, ref seed, (mesh, s) =>
        {
            Props.Rock(mesh, s, Rockish, 3f);
            mesh.Blob(new Vector3(0f, 2.1f, 0f), new Vector3(3.2f, 0.8f, 2.8f), SnowWhite, s, 0.1f);
        }).SetActive(false);

        root.SetActive(false);
        return root;
    }

    /// <summary>Extras stand in the bands their level table keeps them to: E0 and E2 band 1, E1 and E3 band 2.</summary>
    private static GameObject Extra(Transform extras, string name, int band, Material material, ref int seed, Action<SceneryMesh, int> add)
    {
        var mesh = new SceneryMesh();
        // The seed counts the extras made so far, as the new piece is added only at the end: Fence
        // gets 70, Snowman 72. The two share band 1, and the different seeds keep them off the
        // same points. Reordering the calls moves the extras.
        foreach (var p in Band(band, 6, 70 + extras.childCount))
        {
            mesh.At(On(p, Ground), SceneryMesh.Hash(seed, 16, 9) * 360f, 1f);
            add(mesh, seed++);
        }
        return Piece(extras, name, mesh, material);
    }

    private static void BandTrees(Transform row, int band, int bandSeed, Material paint, Material leaves, bool fir, ref int seed)
    {
        var trunks = new SceneryMesh();
        var crowns = new SceneryMesh();
        // Outer bands are longer, so the count grows from 9 in band 0 to 15 in band 6; Band may
        // give fewer if it runs out of attempts.
        foreach (var p in Band(band, 9 + band, bandSeed))
        {
            var scale = 0.8f + 0.5f * SceneryMesh.Hash(seed, 17, 10);
            trunks.At(On(p, Ground), SceneryMesh.Hash(seed, 18, 10) * 360f, scale);
            crowns.At(On(p, Ground), SceneryMesh.Hash(seed, 18, 10) * 360f, scale);
            if (fir) Props.Fir(trunks, crowns, seed++);
            else Props.Tree(trunks, crowns, seed++);
        }
        var piece = Piece(row, (fir ? "Firs" : "Trees") + band, trunks, paint);
        Part(piece, "Crowns", crowns, leaves);
    }

    /// <summary>Flat round the mazes, rolling hills beyond.</summary>
    public static float Height(float x, float z)
    {
        var outside = OutsideMazes(x, z);
        var rise = Mathf.Clamp01((outside - 15f) / 200f) * MenuFlat(x, z);
        // Hills start 15 m outside the mazes and reach full height at 215. At 115 m, with noise 0
        // and no menu camera near, rise is 0.5 and the ground stands 7 + 2.3 = 9.3 above Ground.
        // The last term is a steady climb that MenuFlat does not flatten.
        return Ground + rise * (14f + 12f * Noise(x, z, 260f, 21) + 5f * Noise(x, z, 80f, 22)) + outside * 0.02f;
    }
}
