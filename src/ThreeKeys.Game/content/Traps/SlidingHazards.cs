/*
 * Assembles the sliding hazards from shared meshes and materials. Register stores one builder per
 * behaviour class; a builder receives the trap's object, adds the static rail or frame, creates a
 * moving child with its drawn pieces and a tagged harm box, then adds the behaviour component and
 * returns it. Most behaviours sit on the moving child itself, while LowSaw, Crusher and BladeStar
 * put theirs on a slider whose Runner child carries the art and the harm box. Only starting poses
 * are set here, so the parent and the local axes chosen for each child matter as much as its
 * position.
 */
using System.Numerics;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.SlidingMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The sliding hazards: rollers, blades, a square trap, a spiked cube, a fire bar and three child sliders. A trap's
/// object stands in the middle of its cell facing along the corridor; each moves across the corridor, so its own
/// frame is turned to make that motion change the local coordinate the class tests.
/// </summary>
internal static class SlidingHazards
{
    /// <summary>
    /// The keys are the behaviour classes' own names, so renaming a class also changes the key its
    /// builder is found under.
    /// </summary>
    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(DuzMerdane), FlatRoller);
        registry.Add(nameof(YatayMerdane), LogRoller);
        registry.Add(nameof(DikeyMerdane), PillarRoller);
        registry.Add(nameof(DikeyMerdaneDortgen), SquareRoller);
        registry.Add(nameof(BicakHareket), Blade);
        registry.Add(nameof(KareTuzak), SquareTrap);
        registry.Add(nameof(DikenKup), SpikedCube);
        registry.Add(nameof(AtesDemirHareket), FireBar);
        registry.Add(nameof(Tuzak6), LowSaw);
        registry.Add(nameof(Tuzak8), Crusher);
        registry.Add(nameof(İleriGeriTuzak), BladeStar);
    }

    private static Meshes M => Shared;

    private static Component FlatRoller(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Rail(trap.transform, art);
        var mover = Child(trap.transform, "Roller", new Vector3(0f, 0.02882436f, 0.04705048f));
        var drum = Piece(mover.transform, "Drum", M.FlatDrum, art.Blood, Vector3.Zero);
        // The spikes hang on the drum and not on the mover, so they follow any turn given to the
        // drum.
        Piece(drum.transform, "Spikes", M.FlatDrumSpikes, art.Spikes, Vector3.Zero);
        // Full width across the spike tips. Used for both x and z, it covers the drum however it
        // is turned about its upright axis.
        var reach = (FlatRollerRadius + SpikeReach) * 2f;
        // The centre is half the height up, so the box stands on the mover's origin instead of
        // reaching below it.
        Harm(mover, TrapTag, new Vector3(0f, FlatRollerHeight / 2f, 0f), new Vector3(reach, FlatRollerHeight, reach));
        return mover.AddComponent<DuzMerdane>();
    }

    private static Component LogRoller(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        // The mover goes under the turned frame, so a change in its local z carries it across the
        // corridor.
        var frame = Across(trap, art);
        var mover = Child(frame.transform, "Roller", Vector3.Zero);
        // The log lies along the corridor and turns about its length as it rolls.
        var log = Piece(mover.transform, "Log", M.Log, art.Blood, new Vector3(0f, LogRadius + 0.05f, 0f), Rotations.Euler(0f, 0f, 90f));
        // As a child of the log, the spikes inherit its quarter turn and need no rotation of their
        // own.
        Piece(log.transform, "Spikes", M.LogSpikes, art.Spikes, Vector3.Zero);
        var reach = (LogRadius + SpikeReach) * 2f;
        // The box belongs to the mover, so it stays level while the log turns inside it. The log's
        // length lies along the mover's x, hence LogLength comes first.
        Harm(mover, TrapTag, new Vector3(0f, reach / 2f, 0f), new Vector3(LogLength, reach, reach));
        return mover.AddComponent<YatayMerdane>();
    }

    private static Component PillarRoller(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Rail(trap.transform, art);
        var mover = Child(trap.transform, "Roller", new Vector3(0f, 2.04f, 0f));
        var drum = Piece(mover.transform, "Drum", M.Pillar, art.Blood, Vector3.Zero);
        Piece(drum.transform, "Spikes", M.PillarSpikes, art.Spikes, Vector3.Zero);
        var reach = (PillarRadius + SpikeReach) * 2f;
        // Here the mover's origin is at mid-pillar, 2.04 up, so the box is centred on zero.
        // SquareRoller keeps its mover at floor level and raises drum and box instead.
        Harm(mover, TrapTag, Vector3.Zero, new Vector3(reach, PillarHeight, reach));
        return mover.AddComponent<DikeyMerdane>();
    }

    private static Component SquareRoller(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Track", M.SquareTrack, art.Stripes, new Vector3(0f, 0.01f, 0f));
        var corner = DikeyMerdaneDortgen.Corner;
        // The starting corner comes from the behaviour class's own constant, so changing Corner
        // there moves the starting place as well.
        var mover = Child(trap.transform, "Roller", new Vector3(-corner, 0f, -corner));
        // The pillar mesh is centred on its origin, so it is raised by half its height to stand on
        // the mover's floor level.
        var drum = Piece(mover.transform, "Drum", M.Pillar, art.Blood, new Vector3(0f, PillarHeight / 2f, 0f));
        Piece(drum.transform, "Spikes", M.PillarSpikes, art.Spikes, Vector3.Zero);
        var reach = (PillarRadius + SpikeReach) * 2f;
        Harm(mover, TrapTag, new Vector3(0f, PillarHeight / 2f, 0f), new Vector3(reach, PillarHeight, reach));
        return mover.AddComponent<DikeyMerdaneDortgen>();
    }

    private static Component Blade(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var frame = Across(trap, art);
        // Its own x runs along the frame's z, the coordinate it tests.
        var mover = Child(frame.transform, "Blade", Vector3.Zero, Yaw(-90f));
        // The -90 turn cancels the frame's +90, so these pieces are aligned with the trap, while
        // the mover's position is still measured in the turned frame.
        Piece(mover.transform, "Foot", M.BladeFoot, art.DarkIron, Vector3.Zero);
        Piece(mover.transform, "Edge", M.Blade, art.Spikes, Vector3.Zero);
        // Thin along the travel (x, 0.5) and long along the corridor (z, 3.4). In height it covers
        // 2.2 - 1.95 = 0.25 up to 4.15.
        Harm(mover, TrapTag, new Vector3(0f, 2.2f, 0f), new Vector3(0.5f, 3.9f, 3.4f));
        return mover.AddComponent<BicakHareket>();
    }

    private static Component SquareTrap(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var frame = Across(trap, art);
        // Turned back like the blade: the panel faces as the trap does, but slides along the
        // frame's z.
        var mover = Child(frame.transform, "Square", Vector3.Zero, Yaw(-90f));
        Piece(mover.transform, "Panel", M.Panel, art.Blood, Vector3.Zero);
        Piece(mover.transform, "Spikes", M.PanelSpikes, art.Spikes, Vector3.Zero);
        Harm(mover, TrapTag, new Vector3(0f, 1.5f, 0f), new Vector3(1.7f, 2.6f, 2.6f));
        return mover.AddComponent<KareTuzak>();
    }

    private static Component SpikedCube(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Rail(trap.transform, art);
        // The cube hangs straight on the trap with no turned frame, so its local x already runs
        // across the corridor, in line with the rail.
        var mover = Child(trap.transform, "Cube", Vector3.Zero);
        Piece(mover.transform, "Block", M.Cube, art.DarkIron, Vector3.Zero);
        Piece(mover.transform, "Spikes", M.CubeSpikes, art.Spikes, Vector3.Zero);
        // Tagged with SpikeTag, while the other builders use TrapTag or, for the fire bar,
        // LavaTag. The box reaches from the floor to 2.4.
        Harm(mover, SpikeTag, new Vector3(0f, 1.2f, 0f), new Vector3(2.7f, 2.4f, 2.7f));
        return mover.AddComponent<DikenKup>();
    }

    private static Component FireBar(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        var frame = Across(trap, art);
        // Unlike the blade and the square trap, this mover is not turned back, so its x runs along
        // the corridor and its z along the travel.
        var mover = Child(frame.transform, "FireBar", Vector3.Zero);
        // The bar lies along the corridor, across its own travel.
        var body = Child(mover.transform, "Body", Vector3.Zero, Yaw(90f));
        Piece(body.transform, "Sled", M.FireSled, art.DarkIron, Vector3.Zero);
        Piece(body.transform, "Bar", M.FireBar, art.HotIron, new Vector3(0f, 1.25f, 0f));
        // Parented to the turned body so that the flames get the same quarter turn as the bar.
        Flames(body.transform);
        // The box is on the unturned mover, so the bar's length is given in x (3.6). Inside the
        // body that same direction is z.
        Harm(mover, LavaTag, new Vector3(0f, 1.5f, 0f), new Vector3(3.6f, 2.2f, 0.9f));
        return mover.AddComponent<AtesDemirHareket>();
    }

    private static Component LowSaw(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Rail(trap.transform, art);
        var slider = Child(trap.transform, "Saw", Vector3.Zero);
        // The behaviour goes on the slider and the art on this child, so the runner can move
        // relative to the object that holds the component.
        var runner = Child(slider.transform, "Runner", Vector3.Zero);
        Piece(runner.transform, "Post", M.Post, art.DarkIron, Vector3.Zero);
        // Must come with the post already in place or not, in either order, because Saw moves its
        // disk to the front of the runner's children.
        Saw(runner.transform, art, SawHeight);
        // The disc's full width plus 0.15 on each side. The box is 0.8 tall, centred on the disc,
        // so the post's lower part is outside it.
        var reach = (SawRadius + 0.15f) * 2f;
        Harm(runner, TrapTag, new Vector3(0f, SawHeight, 0f), new Vector3(reach, 0.8f, reach));
        return slider.AddComponent<Tuzak6>();
    }

    private static Component Crusher(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Frame", M.LiftFrame, art.DarkIron, Vector3.Zero, Yaw(90f));
        Piece(trap.transform, "Plate", M.Rail, art.Stripes, new Vector3(0f, 0.01f, 0f));
        var slider = Child(trap.transform, "Crusher", Vector3.Zero);
        // The runner's own z points up, so sliding along it changes its height.
        var up = Rotations.Euler(-90f, 0f, 0f);
        var runner = Child(slider.transform, "Runner", new Vector3(0f, 0.7f, 0f), up);
        // The inverse turn cancels the runner's, so the drum keeps its modelled pose while the
        // runner's z points up.
        var drum = Piece(runner.transform, "Drum", M.CrusherDrum, art.Blood, Vector3.Zero, Quaternion.Inverse(up));
        Piece(drum.transform, "Spikes", M.CrusherSpikes, art.Spikes, Vector3.Zero);
        // Sizes are in the runner's turned frame, so the third, 1.3, is the height. At the
        // starting height of 0.7 the box covers 0.05 to 1.35.
        Harm(runner, TrapTag, Vector3.Zero, new Vector3(2.6f, 2.6f, 1.3f));
        return slider.AddComponent<Tuzak8>();
    }

    private static Component BladeStar(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Rail(trap.transform, art);
        var slider = Child(trap.transform, "Star", Vector3.Zero);
        var runner = Child(slider.transform, "Runner", Vector3.Zero);
        var post = Piece(runner.transform, "Post", M.Post, art.DarkIron, Vector3.Zero);
        // Stretches the post mesh that LowSaw uses unscaled. The blades hang on the runner and not
        // on the post, so the scale does not reach them.
        post.transform.localScale = new Vector3(1.2f, 2f, 1.2f);
        var star = Piece(runner.transform, "Blades", M.StarBlades, art.Steel, new Vector3(0f, 2.4f, 0f));
        // A child of the blades, so the hub turns with them.
        Piece(star.transform, "Hub", M.StarHub, art.Blood, Vector3.Zero);
        Harm(runner, TrapTag, new Vector3(0f, 2.4f, 0f), new Vector3(2.7f, 0.6f, 2.7f));
        return slider.AddComponent<İleriGeriTuzak>();
    }

    /// <summary>A striped rail across the corridor, along the trap's own x.</summary>
    private static void Rail(Transform trap, TrapMaterials art) =>
        Piece(trap, "Rail", M.Rail, art.Stripes, new Vector3(0f, 0.01f, 0f));

    /// <summary>A frame turned a quarter so its z runs across the corridor, with the rail under it.</summary>
    private static GameObject Across(GameObject trap, TrapMaterials art)
    {
        var frame = Child(trap.transform, "Frame", Vector3.Zero, Yaw(90f));
        // The rail mesh lies along x, which the frame has turned to run along the corridor. A
        // second quarter turn brings it back across, on the same line that Rail gives.
        Piece(frame.transform, "Rail", M.Rail, art.Stripes, new Vector3(0f, 0.01f, 0f), Yaw(90f));
        return frame;
    }

    /// <summary>A toothed disc spinning flat at the given height: child 0 of the runner.</summary>
    private static void Saw(Transform runner, TrapMaterials art, float height)
    {
        var disk = Child(runner, "Disk", new Vector3(0f, height, 0f));
        // LowSaw adds the post first, which would leave the disk as child 1. Moving it to index 0
        // keeps the child order stated above; the teeth go under the disk and turn with it.
        disk.transform.SetSiblingIndex(0);
        Show(disk, M.SawDisk, art.Steel);
        Piece(disk.transform, "Teeth", M.SawTeeth, art.Spikes, Vector3.Zero);
    }

    private static void Flames(Transform bar)
    {
        // Sits 0.2 above the bar, which is at 1.25 in the same body.
        var flames = Child(bar, "Flames", new Vector3(0f, 1.45f, 0f)).AddComponent<ParticleSystem>();
        flames.kind = ParticleKind.Fire;
        flames.shape = ParticleShape.Box;
        // The long side, 3.4, is on z because the body's quarter turn lays z along the corridor.
        flames.shapeScale = new Vector3(0.35f, 0.1f, 3.4f);
        flames.startColor = new Color(1f, 0.55f, 0.15f);
        flames.startSize = 0.85f;
        flames.startSpeed = 2.2f;
        flames.startLifetime = 0.6f;
        // At 140 particles a second living 0.6 seconds, about 84 are alive at once, under the cap
        // of 100. A lifetime of 0.75 would need 105 and reach the cap, so change rate, lifetime
        // and maxParticles together.
        flames.emissionRate = 140f;
        flames.coneAngle = 10f;
        flames.maxParticles = 100;
    }
}
