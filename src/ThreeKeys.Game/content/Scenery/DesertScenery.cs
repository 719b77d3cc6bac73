/*
 * Builds the desert as four pieces under one root, in the order the class summary numbers them.
 * Height shapes the dune sheet, and the cacti and stones ask it for their own footing, so they
 * follow a change in the dunes. Scatter points come from fixed seeds and the props' looks from a
 * running seed, so each build gives the same desert.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Scenery.LandscapeKit;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>The desert: 0 the dunes, 1 the cacti, 2 the sandstone pillars and rocks, 3 the far buttes.</summary>
internal static class DesertScenery
{
    private static readonly Color Sand = new(0.95f, 0.8f, 0.52f);
    private static readonly Color ShadedSand = new(0.85f, 0.66f, 0.42f);
    private static readonly Color Sandstone = new(0.86f, 0.6f, 0.38f);
    private static readonly Color PaleStone = new(0.92f, 0.76f, 0.55f);

    public static GameObject Build(World world, Registry<Texture2D> textures, Material paint)
    {
        var root = world.CreateObject("Desert");
        var t = root.transform;
        // Each prop uses up one number. Placing more cacti therefore changes the turn, kind and
        // size of the stones and buttes after them, though not their positions.
        var seed = 7000;

        var dunes = new SceneryMesh();
        dunes.Sheet(new Vector2(-1400f, -1400f), new Vector2(1900f, 1900f), 120, Height,
            (x, y, z) => Color.Lerp(ShadedSand, Sand, Mathf.Clamp01(0.55f + (y - Ground) * 0.03f + 0.3f * Noise(x, z, 60f, 51))), GroundTile);
        Piece(t, "Dunes", dunes, Paint("DesertSand", textures["OpenGround"]));

        var cacti = new SceneryMesh();
        foreach (var p in Ring(520f, 1000f, 110, 52).Concat(Box(new Vector2(-560f, -420f), new Vector2(-260f, -190f), 30, 53)))
        {
            // Sunk 0.3 so that the foot does not hang free on a slope. The hashes must be read
            // before seed++ in the next line.
            cacti.At(On(p, Height(p.X, p.Y) - 0.3f), SceneryMesh.Hash(seed, 1, 1) * 360f, 0.8f + 0.7f * SceneryMesh.Hash(seed, 2, 1));
            Props.Cactus(cacti, seed++);
        }
        Piece(t, "Cacti", cacti, paint);

        var stones = new SceneryMesh();
        foreach (var p in Ring(560f, 1100f, 40, 54).Concat(Box(new Vector2(-640f, -520f), new Vector2(-300f, -260f), 8, 55)))
        {
            stones.At(On(p, Height(p.X, p.Y) - 1f), SceneryMesh.Hash(seed, 3, 1) * 360f, 1f);
            if (SceneryMesh.Hash(seed, 4, 1) < 0.5f)
                Props.Mesa(stones, seed, 6f + 8f * SceneryMesh.Hash(seed, 5, 1), 18f + 30f * SceneryMesh.Hash(seed, 6, 1), Sandstone);
            else Props.Rock(stones, seed, PaleStone, 3f + 6f * SceneryMesh.Hash(seed, 7, 1));
            seed++;
        }
        Piece(t, "Sandstone", stones, paint);

        var buttes = new SceneryMesh();
        foreach (var p in Ring(1150f, 1550f, 18, 56))
        {
            // Buttes stand on Ground, not on Height, so dunes can bury their feet. Their ring ends
            // 1550 from the centre, still over the sheet.
            buttes.At(On(p, Ground), SceneryMesh.Hash(seed, 8, 1) * 360f, 1f);
            Props.Mesa(buttes, seed++, 50f + 50f * SceneryMesh.Hash(seed, 9, 1), 70f + 70f * SceneryMesh.Hash(seed, 10, 1), Sandstone);
        }
        Piece(t, "Buttes", buttes, paint);

        root.SetActive(false);
        return root;
    }

    /// <summary>Flat round the mazes, long dunes beyond, their crests across the wind.</summary>
    public static float Height(float x, float z)
    {
        var outside = OutsideMazes(x, z);
        var rise = Mathf.Clamp01((outside - 15f) / 160f) * MenuFlat(x, z);
        var warp = 40f * Noise(x, z, 300f, 57);
        // The factors 0.6 and 0.8 form a unit direction, so crests lie about 346 m apart (2π ×
        // 55). The power narrows crests and widens troughs: a sine of 0 gives 0.22, not 0.5.
        var crest = MathF.Pow(0.5f + 0.5f * MathF.Sin((x * 0.6f + z * 0.8f + warp) / 55f), 2.2f);
        return Ground + rise * (crest * (12f + 8f * Noise(x, z, 400f, 58)) + 4f * Noise(x, z, 150f, 59));
    }
}
