/*
 * Builds the island: sea planes, a land sheet, coast dressing and seven groves, created in the
 * order of the child numbers in the class summary. CoastAt defines the wobbling shoreline; Height
 * uses it to run the beach under the water and Coast uses it to scatter palms and rocks, so both
 * move together. Trunks and fronds go into separate meshes because they take different materials,
 * and each palm has to be placed alike in both.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Scenery.LandscapeKit;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// The island: 0 the sea (its child 0 the water, tinted by "Renk"), 1 the sand and grass of the island,
/// 2 the palms and rocks of the coast, 3–9 palm groves in the bands the growing mazes take over.
/// </summary>
internal static class IslandScenery
{
    public const float SeaLevel = Ground - 1.6f;
    /// <summary>Distance of the coast from the mazes' centre, before its wobble.</summary>
    private const float CoastRadius = 880f;

    private static readonly Color Sand = new(0.93f, 0.84f, 0.62f);
    private static readonly Color WetSand = new(0.7f, 0.6f, 0.42f);
    private static readonly Color Turf = new(0.46f, 0.66f, 0.3f);
    private static readonly Color Stone = new(0.55f, 0.52f, 0.48f);

    public static GameObject Build(World world, Registry<Texture2D> textures, Material sea, Material shallows, Material paint, Material fronds)
    {
        var root = world.CreateObject("Island");
        var t = root.transform;

        var seaGroup = Child(t, "Sea");
        var water = Child(seaGroup.transform, "Water");
        water.transform.position = new Vector3(MazeCentre.X, SeaLevel, MazeCentre.Y);
        Draw(water, Primitives.Plane(7000f, 7000f, 8, 8), sea);
        // The lighter water over the sand along the coast.
        var shore = Child(seaGroup.transform, "Shallows");
        // Lifted 0.15 above the sea so the two planes do not fight for the same depth. The half
        // side of 1140 passes the furthest coast, 990, by 150.
        shore.transform.position = new Vector3(MazeCentre.X, SeaLevel + 0.15f, MazeCentre.Y);
        Draw(shore, Primitives.Plane(2 * (CoastRadius + 260f), 2 * (CoastRadius + 260f), 4, 4), shallows);

        var ground = new SceneryMesh();
        ground.Sheet(new Vector2(-1250f, -1250f), new Vector2(1750f, 1750f), 110, Height, Colour, GroundTile);
        Piece(t, "Land", ground, Paint("IslandSand", textures["OpenGround"]));

        var coastTrunks = new SceneryMesh();
        var coastFronds = new SceneryMesh();
        var seed = 100;
        foreach (var p in Coast(150, 60f, 1))
        {
            // A skipped point uses up no seed, so the palms that are planted have consecutive
            // seeds.
            if (InMazeSquare(p, 12f)) continue;
            coastTrunks.At(On(p, Height(p.X, p.Y) - 0.5f), SceneryMesh.Hash(seed, 0, 0) * 360f, 0.8f + 0.5f * SceneryMesh.Hash(seed, 1, 0));
            // Same hashes as the trunk above, read before seed++; a different turn or scale here
            // would part the fronds from their trunk.
            coastFronds.At(On(p, Height(p.X, p.Y) - 0.5f), SceneryMesh.Hash(seed, 0, 0) * 360f, 0.8f + 0.5f * SceneryMesh.Hash(seed, 1, 0));
            Props.Palm(coastTrunks, coastFronds, seed++);
        }
        // The beach the menu looks along.
        foreach (var p in Box(new Vector2(-470f, 40f), new Vector2(-300f, 520f), 45, 2))
        {
            var yaw = SceneryMesh.Hash(seed, 2, 0) * 360f;
            var scale = 0.8f + 0.5f * SceneryMesh.Hash(seed, 3, 0);
            coastTrunks.At(On(p, Height(p.X, p.Y) - 0.5f), yaw, scale);
            coastFronds.At(On(p, Height(p.X, p.Y) - 0.5f), yaw, scale);
            Props.Palm(coastTrunks, coastFronds, seed++);
        }
        foreach (var p in Coast(70, 20f, 3))
        {
            if (InMazeSquare(p, 12f)) continue;
            coastTrunks.At(On(p, Height(p.X, p.Y)), SceneryMesh.Hash(seed, 4, 0) * 360f, 1f + 2f * SceneryMesh.Hash(seed, 5, 0));
            // Rocks join the trunk mesh because they share its paint material, which saves a
            // piece.
            Props.Rock(coastTrunks, seed++, Stone);
        }
        var coast = Piece(t, "Coast", coastTrunks, paint);
        Part(coast, "Fronds", coastFronds, fronds);

        // Seven bands lie between the eight MazeEdges. Raising the count alone would read past
        // that array in Band.
        for (var band = 0; band < 7; band++)
        {
            var trunks = new SceneryMesh();
            var leaves = new SceneryMesh();
            foreach (var p in Band(band, 10 + band * 2, 200 + band))
            {
                var yaw = SceneryMesh.Hash(band, (int)p.X, 7) * 360f;
                var scale = 0.75f + 0.45f * SceneryMesh.Hash(band, (int)p.Y, 8);
                // Ground is enough here: the bands lie within the mazes' square and far from the
                // coast, where Height gives the same value.
                trunks.At(On(p, Ground), yaw, scale);
                leaves.At(On(p, Ground), yaw, scale);
                if (SceneryMesh.Hash(band, (int)p.X, 9) < 0.75f) Props.Palm(trunks, leaves, seed++);
                else Props.Rock(trunks, seed++, Stone, 3f);
            }
            var grove = Piece(t, "Grove" + band, trunks, paint);
            Part(grove, "Fronds", leaves, fronds);
        }
        return root;
    }

    /// <summary>Points just inland of the coast.</summary>
    private static IEnumerable<Vector2> Coast(int count, float inland, int seed)
    {
        for (var i = 0; i < count; i++)
        {
            // One point falls in each of count equal slices of the circle, shifted at random
            // within its slice, so the coast has neither large gaps nor heaps.
            var angle = MathF.Tau * (i + SceneryMesh.Hash(seed, i, 1)) / count;
            var direction = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var radius = CoastAt(direction) - inland - 50f * SceneryMesh.Hash(seed, i, 2);
            yield return MazeCentre + direction * radius;
        }
    }

    private static float CoastAt(Vector2 direction)
    {
        // The waves run 3 and 7 whole times round the circle, so the line closes without a step
        // where Atan2 jumps from π to -π. The radius stays between 770 and 990.
        var angle = MathF.Atan2(direction.Y, direction.X);
        return CoastRadius + 70f * MathF.Sin(angle * 3f + 0.6f) + 40f * MathF.Sin(angle * 7f + 1.3f);
    }

    /// <summary>Flat round the mazes, low dunes further out, then the beach running down under the sea.</summary>
    public static float Height(float x, float z)
    {
        var offset = new Vector2(x, z) - MazeCentre;
        var distance = offset.Length();
        // At the exact centre there is no direction to divide out, so a fixed one stands in and
        // avoids NaN.
        var coast = CoastAt(distance > 1e-3f ? offset / distance : Vector2.UnitX);
        var outside = OutsideMazes(x, z);
        var dunes = Mathf.Clamp01(outside / 120f) * MenuFlat(x, z) * (2.5f + 2.5f * Noise(x, z, 90f, 11));
        var toCoast = coast - distance;
        if (toCoast > 60f) return Ground + dunes;
        var beach = Mathf.Clamp01(toCoast / 60f);
        var land = Ground + dunes * beach;
        // The branches meet at SeaLevel - 1 on the coastline, so the ground has no step. With 30 m
        // to the coast and dunes of 4, beach is 0.5, land is Ground + 2 and the result Ground -
        // 0.3. Beyond the coast the bed falls 6 cm a metre.
        return toCoast > 0f ? Mathf.Lerp(SeaLevel - 1f, land, beach) : SeaLevel - 1f + toCoast * 0.06f;
    }

    private static Color Colour(float x, float y, float z)
    {
        // Tested first, so the seabed and the foot of the beach are wet sand whatever the noise
        // says.
        if (y < SeaLevel + 0.6f) return WetSand;
        var grass = Mathf.Clamp01((LandscapeKit.Noise(x, z, 140f, 12) - 0.1f) * 2f) * Mathf.Clamp01((OutsideMazes(x, z) - 20f) / 60f);
        var dist = (new Vector2(x, z) - MazeCentre).Length();
        // Grass thins from 610 m off the centre and ends at 730, at least 40 m inside the nearest
        // coast.
        grass *= Mathf.Clamp01((CoastRadius - 150f - dist) / 120f);
        return Color.Lerp(Sand, Turf, grass);
    }
}
