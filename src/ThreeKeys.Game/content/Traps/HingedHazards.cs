using System.Numerics;
using ThreeKeys.Game.Traps;
using ThreeKeys.Game.Traps.Rotating;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using static ThreeKeys.Game.Content.Traps.HingedMeshes;
using static ThreeKeys.Game.Content.Traps.TrapParts;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The hazards on hinges, both on the left half of the corridor (its −x) so the right half stays a way past: a
/// spiked seesaw on a physics hinge, rocked by torque, and a flap that turns over, spikes up, when the player comes.
/// </summary>
internal static class HingedHazards
{
    public const float SeesawSide = -2.6f;
    /// <summary>How far the seesaw tips either way.</summary>
    public const float SeesawTilt = 26f;
    public const float SeesawMass = 6f;
    public const float FlapSide = -3.2f;

    public static void Register(TrapRegistry registry)
    {
        registry.Add(nameof(Tuzak1), Seesaw);
        registry.Add(nameof(TuzakDondur), TurningFlap);
    }

    private static Meshes H => Shared;

    private static Component Seesaw(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "Fulcrum", H.Fulcrum, art.DarkIron, new Vector3(SeesawSide, 0f, 0f));
        // The beam lies along the corridor and tips about an axle across it: its own z points across (+x).
        var beam = Child(trap.transform, "Seesaw", new Vector3(SeesawSide, AxleHeight, 0f), Yaw(90f));
        Show(beam, H.Beam, art.Wood);
        Piece(beam.transform, "Bands", H.BeamBands, art.DarkIron, Vector3.Zero);
        Piece(beam.transform, "Weights", H.Weights, art.Spikes, Vector3.Zero);
        var plank = beam.AddComponent<BoxCollider>();
        plank.size = new Vector3(BeamHalf * 2f, 0.44f, 1f);
        var ends = Child(beam.transform, "Ends", Vector3.Zero);
        Harm(ends, TrapTag, new Vector3(BeamHalf - 0.5f, 0.75f, 0f), new Vector3(2f, 2f, 2f));
        Harm(ends, TrapTag, new Vector3(-BeamHalf + 0.5f, 0.75f, 0f), new Vector3(2f, 2f, 2f));
        var body = beam.AddComponent<Rigidbody>();
        body.mass = SeesawMass;
        body.angularDrag = 0.5f;
        var hinge = beam.AddComponent<HingeJoint>();
        hinge.axis = Vector3.UnitZ;
        hinge.limits = new JointLimits(-SeesawTilt, SeesawTilt);
        hinge.useLimits = true;
        TrapSoundParts.Swing(beam, beam.transform, Vector3.UnitZ, 0f, TrapSoundParts.HeavyWhoosh, quietBelow: 30f, knockSpeed: 40f);
        return beam.AddComponent<Tuzak1>();
    }

    private static Component TurningFlap(GameObject trap)
    {
        var art = TrapMaterials.For(trap.World);
        Piece(trap.transform, "HingePlate", H.HingePlate, art.Stripes, new Vector3(FlapSide, 0f, 0f), Yaw(90f));
        // The turner's own z runs across the corridor along the hinge line; its volume spans the whole corridor,
        // centred on it so that it covers the same ground however it is turned.
        var turner = Child(trap.transform, "Turner", new Vector3(0f, 0.12f, 0f), Yaw(90f));
        var sensor = turner.AddComponent<BoxCollider>();
        sensor.isTrigger = true;
        sensor.size = new Vector3(8f, 4f, 10f);
        // The flap lies on one side of the hinge, spikes down into the floor, until it is turned over.
        var flap = Child(turner.transform, "Flap", new Vector3(0f, 0f, FlapSide));
        Show(flap, H.Flap, art.Wood);
        Piece(flap.transform, "Straps", H.FlapStraps, art.DarkIron, Vector3.Zero);
        Piece(flap.transform, "Spikes", H.FlapSpikes, art.Spikes, Vector3.Zero);
        Harm(flap, SpikeTag, new Vector3(FlapLength * 0.5f, -0.7f, 0f), new Vector3(FlapLength - 0.2f, 1.1f, FlapHalfWidth * 2f));
        TrapSoundParts.Source(flap);
        var turn = flap.AddComponent<FlapTurn>();
        turn.tip = new Vector3(FlapLength, 0f, 0f);
        turn.clank = TrapSoundParts.Clip(TrapSoundParts.Clank);
        return turner.AddComponent<TuzakDondur>();
    }
}
