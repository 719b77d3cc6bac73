/*
 * Builds the fixed geometry for turning and swinging hazards and fire jets. The first read of
 * Shared runs Make, which hands Build one callback per mesh; the callback fills a MeshBuilder with
 * boxes, lathed solids, blades and spikes, and the finished set is kept for later reads. Shapes
 * are written in local coordinates about the origin, so whoever places a mesh supplies the
 * position and the turn. Parts that meet, such as arms and their weights, are separate meshes that
 * repeat the same lengths, so a size changed in one must be changed in its partner.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The meshes of the turning and swinging hazards and the fire jets, made once for the run; each round its pivot.</summary>
internal static class RotatingMeshes
{
    /// <summary>Height of a gantry's beam, where pendulums hang from.</summary>
    public const float BeamHeight = 7.2f;
    /// <summary>Half the width between a gantry's posts.</summary>
    public const float GantryHalf = 4.3f;
    /// <summary>
    /// Distance from the pivot at the origin to the foot of the axe handle. The chains stop 0.7
    /// short of it, matching the 0.7 given to the swinging log's drum. Hung from BeamHeight, the
    /// full length ends 7.2 - 5.2 = 2.0 above the gantry's foot.
    /// </summary>
    public const float PendulumLength = 5.2f;

    /// <summary>
    /// Ignores the first two arguments and doubles the turn, so the texture repeats twice per unit
    /// of turn and once per unit along the profile.
    /// </summary>
    private static readonly LatheUv Band = (_, _, turn, along) => new Vector2(turn * 2f, along);
    /// <summary>
    /// Lazy runs Make once, even if several threads ask at the same time. If Make throws, the same
    /// exception is kept and thrown again on later reads, with no second attempt.
    /// </summary>
    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    internal sealed record Meshes(
        Mesh Gantry, Mesh Chains, Mesh SwingLog, Mesh SwingLogSpikes, Mesh AxeHandle, Mesh AxeHead,
        Mesh Pillar, Mesh Hub, Mesh MaceArms, Mesh MaceHeads, Mesh PropellerBlades, Mesh Tower, Mesh Sails,
        Mesh TwinArms, Mesh TwinWeights, Mesh Pulley, Mesh PulleyArm, Mesh Star, Mesh StarSpikes,
        Mesh LongBlade, Mesh Hammer, Mesh HammerSpikes, Mesh Ball, Mesh BallSpikes, Mesh Nozzle, Mesh Grate, Mesh FireArm, Mesh Barrel);

    private static Meshes Make() => new(
        Gantry: Build("Gantry", b =>
        {
            // The gantry is built up from its foot at y = 0, not around the swing pivot. Each post
            // is 0.6 wide and centred on GantryHalf, so the clear width between them is 2 * (4.3 -
            // 0.3) = 8.
            Box(b, new Vector3(-GantryHalf - 0.3f, 0f, -0.3f), new Vector3(-GantryHalf + 0.3f, BeamHeight + 0.3f, 0.3f));
            Box(b, new Vector3(GantryHalf - 0.3f, 0f, -0.3f), new Vector3(GantryHalf + 0.3f, BeamHeight + 0.3f, 0.3f));
            // The beam is centred on BeamHeight, from 6.9 to 7.5. It is 0.05 deeper than the posts
            // on both faces, so its front and back do not share a plane with theirs.
            Box(b, new Vector3(-GantryHalf - 0.3f, BeamHeight - 0.3f, -0.35f), new Vector3(GantryHalf + 0.3f, BeamHeight + 0.3f, 0.35f));
        }),
        Chains: Build("Chains", b =>
        {
            // The step of 2 gives only z = -1 and z = 1: two chains at z = -1.2 and 1.2, each
            // ending at y = -4.5.
            for (var z = -1; z <= 1; z += 2) Rod(b, new Vector3(0f, 0f, z * 1.2f), new Vector3(0f, -PendulumLength + 0.7f, z * 1.2f), 0.07f);
        }),
        SwingLog: Build("SwingLog", b => Drum(b, 0.7f, 3.2f)),
        SwingLogSpikes: Build("SwingLogSpikes", b => DrumSpikes(b, 0.7f, 0f, 3.2f, 4, 8, 0.5f)),
        AxeHandle: Build("AxeHandle", b => Rod(b, Vector3.Zero, new Vector3(0f, -PendulumLength, 0f), 0.12f)),
        AxeHead: Build("AxeHead", b => Crescent(b, 1.9f, 0.9f, 0.12f)),
        Pillar: Build("Pillar", b => Drum(b, 0.35f, 1f)),
        Hub: Build("Hub", b => Lathe.Add(b, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Sphere(0.55f), 14, Band)),
        MaceArms: Build("MaceArms", b =>
        {
            for (var i = 0; i < 3; i++) Rod(b, Vector3.Zero, Spoke(i, 3, 2.2f), 0.12f);
        }),
        MaceHeads: Build("MaceHeads", b =>
        {
            // Uses the same spoke count and length as MaceArms; if either differs, the heads leave
            // the ends of their arms.
            for (var i = 0; i < 3; i++) SpikedBall(b, Spoke(i, 3, 2.2f), 0.45f, 0.4f);
        }),
        PropellerBlades: Build("PropellerBlades", b =>
        {
            for (var i = 0; i < 4; i++)
            {
                // Each blade lies across its spoke, pitched a little out of the turning plane.
                var spoke = Spoke(i, 4, 1f);
                // The spoke turned a quarter within the x-y plane gives the blade's breadth, and
                // the z part gives its pitch. For spoke 0, (0, 1, 0), the width is (-0.6, 0,
                // 0.25).
                var width = new Vector3(-spoke.Y * 0.6f, spoke.X * 0.6f, 0.25f);
                // Blade grows to one side of its root-tip line, so half the width is taken off
                // both ends to centre it on the spoke.
                Blade(b, spoke - width * 0.5f, Spoke(i, 4, 2.7f) - width * 0.5f, width, 0.03f);
            }
        }),
        Tower: Build("Tower", b =>
        {
            // Profile points are (radius, distance along the axis), listed from the far end back
            // to the foot like the other profiles here. Starting and ending at radius 0 closes
            // both ends.
            Lathe.Add(b, Vector3.Zero, Vector3.UnitY, Vector3.UnitX,
                LatheProfile.Creased(new Vector2(0f, 5.4f), new Vector2(0.55f, 5.4f), new Vector2(0.9f, 0f), new Vector2(0f, 0f)), 8, Band);
            // The roof cone starts where the tower's top ends. Its radius of 0.7 overhangs the
            // tower's 0.55, and its peak is at 5.4 + 1.1 = 6.5.
            Lathe.Add(b, new Vector3(0f, 5.4f, 0f), Vector3.UnitY, Vector3.UnitX,
                LatheProfile.Creased(new Vector2(0f, 1.1f), new Vector2(0.7f, 0f), new Vector2(0f, 0f)), 8, Band);
        }),
        Sails: Build("Sails", b =>
        {
            for (var i = 0; i < 4; i++)
            {
                // The sails lie in the y-z plane and so turn about x, which is why Spoke, with its
                // x-y plane, is not used. Sail 0 points along z with its cloth towards y.
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / 4f);
                var along = new Vector3(0f, sin, cos);
                var across = new Vector3(0f, cos, -sin);
                Rod(b, Vector3.Zero, along * 3.1f, 0.08f);
                Boxes.Face(b, along * 0.8f, along * 2.3f, across * 0.7f, UvMappings.World(2f));
                // The same rectangle again, started from its other edge with the breadth reversed.
                // That flips its facing, so the sail shows from behind too.
                Boxes.Face(b, along * 0.8f + across * 0.7f, along * 2.3f, -across * 0.7f, UvMappings.World(2f));
            }
        }),
        TwinArms: Build("TwinArms", b => Rod(b, new Vector3(-2.8f, 0f, 0f), new Vector3(2.8f, 0f, 0f), 0.16f)),
        TwinWeights: Build("TwinWeights", b =>
        {
            SpikedBall(b, new Vector3(-2.8f, 0f, 0f), 0.55f, 0.45f);
            SpikedBall(b, new Vector3(2.8f, 0f, 0f), 0.55f, 0.45f);
        }),
        Pulley: Build("Pulley", b => Lathe.Add(b, new Vector3(0f, -0.3f, 0f), Vector3.UnitY, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0f, 0.6f), new Vector2(0.9f, 0.6f), new Vector2(0.9f, 0.45f), new Vector2(0.65f, 0.3f),
                new Vector2(0.9f, 0.15f), new Vector2(0.9f, 0f), new Vector2(0f, 0f)), 18, Band)),
        PulleyArm: Build("PulleyArm", b =>
        {
            // Starts at x = 0.6, inside the pulley's groove radius of 0.65, so no gap opens
            // between arm and wheel.
            Box(b, new Vector3(0.6f, -0.15f, -0.12f), new Vector3(3.3f, 0.15f, 0.12f));
            // Two blades share one centre line, one going up and one down, making an edge 1.4
            // tall. Their faces lie 0.08 from the middle, inside the beam's 0.12, so they show
            // only above, below and beyond it.
            Blade(b, new Vector3(1.2f, 0f, 0f), new Vector3(3.4f, 0f, 0f), new Vector3(0f, 0.7f, 0f), 0.08f);
            Blade(b, new Vector3(1.2f, 0f, 0f), new Vector3(3.4f, 0f, 0f), new Vector3(0f, -0.7f, 0f), 0.08f);
        }),
        Star: Build("Star", b => Lathe.Add(b, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX, Sphere(0.6f), 12, Band)),
        StarSpikes: Build("StarSpikes", b =>
        {
            // The six spikes start 0.5 from the centre, inside the star's 0.6 sphere, which hides
            // their bases.
            Spike(b, new Vector3(0.5f, 0f, 0f), Vector3.UnitX, 0.3f, 1.3f);
            Spike(b, new Vector3(-0.5f, 0f, 0f), -Vector3.UnitX, 0.3f, 1.3f);
            Spike(b, new Vector3(0f, 0.5f, 0f), Vector3.UnitY, 0.3f, 1.3f);
            Spike(b, new Vector3(0f, -0.5f, 0f), -Vector3.UnitY, 0.3f, 1.3f);
            Spike(b, new Vector3(0f, 0f, 0.5f), Vector3.UnitZ, 0.3f, 1.3f);
            Spike(b, new Vector3(0f, 0f, -0.5f), -Vector3.UnitZ, 0.3f, 1.3f);
        }),
        LongBlade: Build("LongBlade", b =>
        {
            Box(b, new Vector3(-0.15f, -0.3f, -0.15f), new Vector3(0.8f, 0.3f, 0.15f));
            // The blade starts where the box ends, at x = 0.8. It reaches 0.55 up but only 0.35
            // down, so it is not symmetrical about the arm.
            Blade(b, new Vector3(0.8f, 0f, 0f), new Vector3(4.2f, 0f, 0f), new Vector3(0f, 0.55f, 0f), 0.06f);
            Blade(b, new Vector3(0.8f, 0f, 0f), new Vector3(4.2f, 0f, 0f), new Vector3(0f, -0.35f, 0f), 0.06f);
        }),
        Hammer: Build("Hammer", b =>
        {
            Rod(b, Vector3.Zero, new Vector3(0f, 4.2f, 0f), 0.14f);
            // The head begins at 4.1, overlapping the handle that ends at 4.2. HammerSpikes is
            // centred at y = 4.6 on this box's +x face, so moving or resizing the head means
            // moving the spikes.
            Box(b, new Vector3(-0.6f, 4.1f, -0.9f), new Vector3(0.6f, 5.1f, 0.9f));
        }),
        HammerSpikes: Build("HammerSpikes", b =>
            FaceSpikes(b, new Vector3(0.6f, 4.6f, 0f), Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY, 0.7f, 3, 0.45f)),
        Ball: Build("Ball", b => Lathe.Add(b, Vector3.Zero, Vector3.UnitY, Vector3.UnitX, Sphere(0.8f), 14, Band)),
        BallSpikes: Build("BallSpikes", b => SpikedBall(b, Vector3.Zero, 0.75f, 0.55f, bodyToo: false)),
        Nozzle: Build("Nozzle", b => Lathe.Add(b, Vector3.Zero, Vector3.UnitY, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0.28f, 0.5f), new Vector2(0.42f, 0.5f), new Vector2(0.55f, 0f), new Vector2(0f, 0f)), 12, Band)),
        Grate: Build("Grate", b =>
        {
            Box(b, new Vector3(-1.6f, 0f, -1.6f), new Vector3(1.6f, 0.08f, -1.4f));
            Box(b, new Vector3(-1.6f, 0f, 1.4f), new Vector3(1.6f, 0.08f, 1.6f));
            // The side bars stop at z = -1.4 and 1.4, where the other two begin, so the corners do
            // not overlap. The opening left is 2.8 square.
            Box(b, new Vector3(-1.6f, 0f, -1.4f), new Vector3(-1.4f, 0.08f, 1.4f));
            Box(b, new Vector3(1.4f, 0f, -1.4f), new Vector3(1.6f, 0.08f, 1.4f));
        }),
        FireArm: Build("FireArm", b =>
        {
            Box(b, new Vector3(0f, -0.2f, -0.2f), new Vector3(3.6f, 0.2f, 0.2f));
            // Four nozzles stand on the arm's top face at x = 0.85, 1.7, 2.55 and 3.4, the last
            // 0.2 short of the arm's end.
            for (var i = 1; i <= 4; i++) Lathe.Add(b, new Vector3(i * 0.85f, 0.2f, 0f), Vector3.UnitY, Vector3.UnitX,
                LatheProfile.Creased(new Vector2(0.1f, 0.18f), new Vector2(0.16f, 0.18f), new Vector2(0.16f, 0f), new Vector2(0f, 0f)), 8, Band);
        }),
        Barrel: Build("Barrel", b => Lathe.Add(b, Vector3.Zero, Vector3.UnitZ, Vector3.UnitX,
            LatheProfile.Creased(new Vector2(0.2f, 1.5f), new Vector2(0.32f, 1.5f), new Vector2(0.32f, 1.3f), new Vector2(0.24f, 1.2f),
                new Vector2(0.26f, 0f), new Vector2(0f, 0f)), 12, Band)));

    /// <summary>The end of spoke <paramref name="i"/> of <paramref name="count"/>, in the x-y plane.</summary>
    private static Vector3 Spoke(int i, int count, float length)
    {
        // The added quarter turn makes spoke 0 point straight up. With four spokes, spoke 1 then
        // points along -x.
        var (sin, cos) = MathF.SinCos(MathF.Tau * i / count + MathF.PI / 2f);
        return new Vector3(cos * length, sin * length, 0f);
    }

    /// <summary>
    /// Makes a closed eight-sided cylinder. The two ends must differ, because a zero length would
    /// divide by zero and put NaN into the vertices.
    /// </summary>
    internal static void Rod(MeshBuilder b, Vector3 from, Vector3 to, float radius)
    {
        var axis = to - from;
        var length = axis.Length();
        axis /= length;
        // The cross product needs a second direction that is not parallel to the axis. A hanging
        // rod has axis (0, -1, 0), which is parallel to UnitY, so above 0.9 UnitX is used and the
        // result is (0, 0, 1).
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        Lathe.Add(b, from, axis, across,
            LatheProfile.Creased(new Vector2(0f, length), new Vector2(radius, length), new Vector2(radius, 0f), new Vector2(0f, 0f)), 8, Band);
    }

    /// <summary>A flat blade from <paramref name="root"/> to <paramref name="tip"/>, <paramref name="width"/> wide, seen from both sides.</summary>
    private static void Blade(MeshBuilder b, Vector3 root, Vector3 tip, Vector3 width, float thickness)
    {
        var along = tip - root;
        // Each face is moved by the thickness, so the blade is twice that deep, and no rim joins
        // the faces. The width must not be parallel to the root-tip line, or the normal becomes
        // NaN.
        var normal = Vector3.Normalize(Vector3.Cross(along, width)) * thickness;
        var uv = UvMappings.World(2f);
        Boxes.Face(b, root + normal, along, width, uv);
        // Swapping the two edges reverses the facing, so this face looks away from the first.
        Boxes.Face(b, root - normal, width, along, uv);
    }

    /// <summary>An axe's head: a half disc below the pivot line, both faces.</summary>
    private static void Crescent(MeshBuilder b, float width, float height, float thickness)
    {
        const int Steps = 10;
        // Each side gets its own vertices because the normals are opposite. The thickness must be
        // above zero, since Sign(0) would give a zero normal.
        foreach (var side in (ReadOnlySpan<float>)[thickness, -thickness])
        {
            var normal = new Vector3(0f, 0f, MathF.Sign(side));
            var centre = b.AddVertex(new Vector3(0f, 0f, side), normal, Vector2.Zero);
            var previous = -1;
            for (var i = 0; i <= Steps; i++)
            {
                var a = MathF.PI * i / Steps;
                // The rim runs left to right through the lowest point. With width 1.9 and height
                // 0.9 it goes from (-1.9, -0.2) through (0, -1.1) to (1.9, -0.2).
                var p = new Vector3(-MathF.Cos(a) * width, -MathF.Sin(a) * height - 0.2f, side);
                var v = b.AddVertex(p, normal, new Vector2(p.X * 0.5f, p.Y * 0.5f));
                if (previous >= 0)
                {
                    // The rim is walked in the same direction on both sides, which looks reversed
                    // from behind, so the triangle order is swapped. The first rim point has no
                    // predecessor and makes no triangle.
                    if (side > 0f) b.AddTriangle(centre, v, previous);
                    else b.AddTriangle(centre, previous, v);
                }
                previous = v;
            }
        }
    }

    private static LathePoint[] Sphere(float radius)
    {
        const int Steps = 8;
        var points = new LathePoint[Steps + 1];
        for (var i = 0; i <= Steps; i++)
        {
            // Goes from the top pole to the bottom one in nine points: 90 degrees at i = 0, 0 at i
            // = 4, -90 at i = 8. The unit direction serves as the normal, which shades the ball
            // smoothly.
            var (sin, cos) = MathF.SinCos(MathF.PI * 0.5f - MathF.PI * i / Steps);
            var normal = new Vector2(cos, sin);
            points[i] = new LathePoint(normal * radius, normal);
        }
        return points;
    }

    /// <summary>
    /// With bodyToo false only the spikes are added, which lets BallSpikes be a separate mesh laid
    /// over Ball.
    /// </summary>
    internal static void SpikedBall(MeshBuilder b, Vector3 at, float radius, float spike, bool bodyToo = true)
    {
        if (bodyToo) Lathe.Add(b, at, Vector3.UnitY, Vector3.UnitX, Sphere(radius), 12, Band);
        for (var i = 0; i < 14; i++)
        {
            // Spread the spikes evenly over the ball (golden-angle spiral).
            var y = 1f - 2f * (i + 0.5f) / 14f;
            // Gives the outward direction unit length. Taking the middle of each step keeps y
            // between about 0.93 and -0.93, so no spike sits exactly on a pole.
            var r = MathF.Sqrt(1f - y * y);
            var (sin, cos) = MathF.SinCos(i * 2.39996f);
            var outward = new Vector3(cos * r, y, sin * r);
            // The spike starts 0.05 below the surface so that its base is buried in the curve.
            // BallSpikes passes radius 0.75, so its spikes start at 0.7, well inside Ball's 0.8.
            Spike(b, at + outward * (radius - 0.05f), outward, spike * 0.35f, spike);
        }
    }
}
