/*
 * Shapes plants, rocks and a snowman from the turned surfaces, blobs and blades of SceneryMesh.
 * Nothing is kept here between calls: callers place the mesh with At first, and the shapes are
 * built round that local origin with their feet near y = 0. Where a plant takes two meshes, both
 * need the same placement or its crown parts from its trunk. Variation comes from
 * SceneryMesh.Hash, so a given seed and size repeat the same shape.
 */
using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>The landscapes' plants and rocks, each added to a scenery mesh at its current placement.</summary>
internal static class Props
{
    private static readonly Color Bark = new(0.42f, 0.3f, 0.2f);
    private static readonly Color PalmBark = new(0.62f, 0.5f, 0.34f);

    /// <summary>A leaning palm: ringed trunk, a crown of drooping fronds and a few coconuts.</summary>
    public static void Palm(SceneryMesh trunk, SceneryMesh fronds, int seed, float height = 26f)
    {
        // Between 0.18 and 0.3. Turned shifts a ring by lean * h * h / height, so the trunk
        // curves: at height 26 and lean 0.24 the top moves 6.24 toward +Z but the middle only
        // 1.56. The crown's centre below must match that top shift.
        var lean = 0.18f + 0.12f * SceneryMesh.Hash(seed, 1, 0);
        Span<Vector2> rings = stackalloc Vector2[7];
        for (var i = 0; i < rings.Length; i++)
        {
            var t = i / (rings.Length - 1f);
            rings[i] = new Vector2(1.1f - 0.45f * t, height * t);
        }
        // The lean bends the trunk toward +Z; the crown sits on its top.
        var top = new Vector3(0f, height, height * lean);
        trunk.Turned(rings, 7, r => SceneryMesh.Shade(PalmBark, (r % 2 == 0 ? 1f : 0.82f), 1f), lean: lean);
        for (var f = 0; f < 9; f++)
        {
            // The jitter is at most 0.4 of the 40 degrees between fronds, so they look uneven but
            // keep their order round the crown.
            var angle = MathF.Tau * (f + SceneryMesh.Hash(seed, f, 2) * 0.4f) / 9f;
            var (s, c) = MathF.SinCos(angle);
            var outward = new Vector3(c, 0f, s);
            var length = 11f + 4f * SceneryMesh.Hash(seed, f, 3);
            var tip = top + outward * length + new Vector3(0f, 1.5f, 0f);
            var green = new Color(0.18f + 0.1f * SceneryMesh.Hash(seed, f, 4), 0.52f, 0.16f);
            // The tip is set 1.5 above the crown, but Blade then lowers it by the full droop of
            // 6.5, so a frond ends 5 below its root.
            fronds.Blade(top, tip, new Vector3(-s, 0f, c), 3.4f, 6.5f, SceneryMesh.Shade(green, 0.7f, 1f), green, segments: 5);
        }
        // Steps of 2.1 radians are about a third of a turn, which spreads the three evenly under
        // the crown.
        for (var n = 0; n < 3; n++)
            trunk.Blob(top + new Vector3(0.9f * MathF.Cos(n * 2.1f), -1.1f, 0.9f * MathF.Sin(n * 2.1f)), new Vector3(0.75f), new Color(0.35f, 0.25f, 0.12f), seed + n, 0.1f, 6, 4);
    }

    /// <summary>A broad-leaf tree: trunk and a canopy of three lumpy balls.</summary>
    public static void Tree(SceneryMesh trunk, SceneryMesh leaves, int seed, float height = 18f)
    {
        Span<Vector2> rings = [new(1.3f, 0f), new(0.9f, height * 0.45f), new(0.6f, height * 0.75f)];
        trunk.Turned(rings, 6, _ => Bark);
        // White vertices leave the hue to the material the leaves are drawn with; the two side
        // balls are only shaded down to 0.92 and 0.96.
        var green = Color.white;
        leaves.Blob(new Vector3(0f, height * 0.78f, 0f), new Vector3(height * 0.38f, height * 0.3f, height * 0.38f), green, seed, 0.28f, 8, 5);
        leaves.Blob(new Vector3(height * 0.2f, height * 0.62f, height * 0.1f), new Vector3(height * 0.26f), SceneryMesh.Shade(green, 0.92f, 1f), seed + 7, 0.3f, 6, 4);
        leaves.Blob(new Vector3(-height * 0.18f, height * 0.66f, -height * 0.12f), new Vector3(height * 0.24f), SceneryMesh.Shade(green, 0.96f, 1f), seed + 11, 0.3f, 6, 4);
    }

    /// <summary>A fir: trunk and three stacked cones, the leaf material tinting them.</summary>
    public static void Fir(SceneryMesh trunk, SceneryMesh leaves, int seed, float height = 22f)
    {
        Span<Vector2> stem = [new(0.8f, 0f), new(0.5f, height * 0.3f)];
        trunk.Turned(stem, 5, _ => Bark);
        for (var tier = 0; tier < 3; tier++)
        {
            // Each cone is 0.42 of the height tall but the next starts only 0.24 higher, so they
            // overlap and hide the trunk's open top at 0.3. The last apex is at 1.08 of the
            // height: 23.76 for a height of 22.
            var bottom = height * (0.18f + tier * 0.24f);
            var radius = height * (0.3f - tier * 0.07f);
            // Ring order sets which way the faces look: from the raised centre out to the rim
            // makes an underside facing down, then up to the apex makes the side.
            Span<Vector2> cone = [new(0f, bottom + 0.5f), new(radius, bottom), new(0f, bottom + height * 0.42f)];
            leaves.Turned(cone, 8, r => r == 0 ? SceneryMesh.Shade(Color.white, 0.7f, 1f) : Color.white, 0.12f, seed + tier);
        }
    }

    /// <summary>A tuft of grass blades.</summary>
    public static void Tuft(SceneryMesh grass, int seed, float size = 2.2f)
    {
        for (var b = 0; b < 5; b++)
        {
            var angle = MathF.Tau * (b / 5f + SceneryMesh.Hash(seed, b, 1) * 0.2f);
            var (s, c) = MathF.SinCos(angle);
            // After the droop of 0.15 * size, blades end between 0.65 and 1.15 of the size above
            // the ground.
            var tip = new Vector3(c * size * 0.5f, size * (0.8f + 0.5f * SceneryMesh.Hash(seed, b, 2)), s * size * 0.5f);
            grass.Blade(Vector3.Zero, tip, new Vector3(-s, 0f, c), size * 0.3f, size * 0.15f, SceneryMesh.Shade(Color.white, 0.6f, 1f), Color.white, segments: 2);
        }
    }

    /// <summary>A flower on a stem: a small bright head of petals.</summary>
    public static void Flower(SceneryMesh mesh, int seed, Color petals)
    {
        var height = 1.4f + SceneryMesh.Hash(seed, 0, 9);
        mesh.Blade(Vector3.Zero, new Vector3(0f, height, 0.1f), Vector3.UnitX, 0.25f, 0f, new Color(0.2f, 0.5f, 0.15f), new Color(0.25f, 0.6f, 0.2f), 1);
        // Must equal the stem's tip; the stem has no droop, so the head sits exactly on it.
        var head = new Vector3(0f, height, 0.1f);
        for (var p = 0; p < 5; p++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * p / 5f);
            mesh.Blade(head, head + new Vector3(c * 0.7f, 0.15f, s * 0.7f), new Vector3(-s, 0f, c), 0.55f, 0f, petals, petals, 1);
        }
        mesh.Blob(head + new Vector3(0f, 0.1f, 0f), new Vector3(0.22f), new Color(1f, 0.85f, 0.2f), seed, 0f, 5, 3);
    }

    /// <summary>A boulder.</summary>
    public static void Rock(SceneryMesh mesh, int seed, Color colour, float size = 4f) =>
        mesh.Blob(new Vector3(0f, size * 0.3f, 0f), new Vector3(size, size * 0.65f, size * 0.85f), colour, seed, 0.3f, 7, 5);

    /// <summary>A saguaro: a ribbed column with one or two upturned arms.</summary>
    public static void Cactus(SceneryMesh mesh, int seed, float height = 9f)
    {
        var green = new Color(0.32f, 0.55f, 0.26f);
        Column(mesh, Vector3.Zero, height, 0.9f, green, seed);
        // Hash stays below 1, so this gives one arm under 0.5 and two from 0.5 up, never three.
        var arms = 1 + (int)(SceneryMesh.Hash(seed, 5, 5) * 2f);
        for (var a = 0; a < arms; a++)
        {
            var side = a == 0 ? 1f : -1f;
            var at = height * (0.35f + 0.2f * SceneryMesh.Hash(seed, a, 6));
            var elbow = new Vector3(side * 2.2f, at, 0f);
            // Centred at x = 1.1 with a half-width of 1.3, the joint reaches from inside the trunk
            // to just past the elbow at 2.2.
            mesh.Blob((new Vector3(0f, at, 0f) + elbow) * 0.5f, new Vector3(1.3f, 0.6f, 0.6f), SceneryMesh.Shade(green, 0.95f, 1f), seed + a, 0.05f, 6, 4);
            Column(mesh, elbow, height * 0.35f, 0.6f, SceneryMesh.Shade(green, 1.05f, 1f), seed + a);
        }
    }

    private static void Column(SceneryMesh mesh, Vector3 foot, float height, float radius, Color colour, int seed)
    {
        // The last two rings round off and close the top, while the foot stays open. The height
        // must exceed the radius to keep the rings rising.
        Span<Vector2> rings = [new(radius, 0f), new(radius, height - radius), new(radius * 0.7f, height - radius * 0.3f), new(0f, height)];
        mesh.Offset(foot);
        mesh.Turned(rings, 10, r => SceneryMesh.Shade(colour, (r == 0 ? 0.85f : 1f), 1f), 0.08f, seed);
        // Offsets add up until the next At, so leaving this one in place would shift every later
        // shape.
        mesh.Offset(-foot);
    }

    /// <summary>A flat-topped mesa or butte in bands of red rock.</summary>
    public static void Mesa(SceneryMesh mesh, int seed, float radius, float height, Color rock)
    {
        // The skirt starts 2 below the local ground to hide its open foot, and the centre ring of
        // radius 0 closes the top.
        Span<Vector2> rings =
        [
            new(radius * 1.35f, -2f), new(radius * 1.15f, height * 0.12f), new(radius * 1.02f, height * 0.35f),
            new(radius, height * 0.8f), new(radius * 0.96f, height), new(0f, height + 0.5f),
        ];
        mesh.Turned(rings, 14, r => Strata(rock, r), 0.16f, seed, 4f);
    }

    /// <summary>A long rock wall: a row of merged buttes.</summary>
    public static void Ridge(SceneryMesh mesh, Vector3 from, Vector3 to, int seed, float height, Color rock)
    {
        var length = Vector3.Distance(from, to);
        // At least two steps, so at least three buttes, even for a short wall. A length of 200
        // gives six buttes 40 apart; 70 gives three, 35 apart.
        var steps = Math.Max(2, (int)(length / 40f));
        for (var i = 0; i <= steps; i++)
        {
            var t = (float)i / steps;
            var h = height * (0.7f + 0.5f * SceneryMesh.Hash(seed, i, 1));
            // Offset moves the vertices but not the chosen square, so the whole ridge stays in the
            // chunk picked by the last At.
            mesh.Offset(Vector3.Lerp(from, to, t));
            Mesa(mesh, seed + i, 26f + 14f * SceneryMesh.Hash(seed, i, 2), h, rock);
            mesh.Offset(-Vector3.Lerp(from, to, t));
        }
    }

    /// <summary>
    /// Rings 4 and 5, the rim and centre of the top, share the last colour. Alpha is set to 1 after
    /// the blending, whatever the arithmetic did to it.
    /// </summary>
    private static Color Strata(Color rock, int ring) => ring switch
    {
        0 => rock * 0.8f,
        1 => rock * 1.05f,
        2 => Color.Lerp(rock, new Color(0.95f, 0.78f, 0.6f), 0.35f),
        3 => rock,
        _ => Color.Lerp(rock, new Color(0.9f, 0.7f, 0.5f), 0.5f),
    } with { a = 1f };

    /// <summary>A snowman: three balls, a carrot nose and coal eyes.</summary>
    public static void Snowman(SceneryMesh mesh, int seed)
    {
        var white = new Color(0.95f, 0.97f, 1f);
        // The balls overlap to leave no gaps: 2.2 round 1.8 reaches 4.0, and the next begins at
        // 3.0. The face looks toward -Z, with nose and eyes partly sunk in the head.
        mesh.Blob(new Vector3(0f, 1.8f, 0f), new Vector3(2.2f), white, seed, 0.04f);
        mesh.Blob(new Vector3(0f, 4.6f, 0f), new Vector3(1.6f), white, seed + 1, 0.04f);
        mesh.Blob(new Vector3(0f, 6.8f, 0f), new Vector3(1.1f), white, seed + 2, 0.04f);
        mesh.Blob(new Vector3(0f, 6.9f, -1.3f), new Vector3(0.18f, 0.18f, 0.7f), new Color(0.95f, 0.45f, 0.1f), seed, 0f, 5, 3);
        mesh.Blob(new Vector3(0.4f, 7.3f, -0.95f), new Vector3(0.15f), new Color(0.08f, 0.08f, 0.08f), seed, 0f, 4, 3);
        mesh.Blob(new Vector3(-0.4f, 7.3f, -0.95f), new Vector3(0.15f), new Color(0.08f, 0.08f, 0.08f), seed, 0f, 4, 3);
    }
}
