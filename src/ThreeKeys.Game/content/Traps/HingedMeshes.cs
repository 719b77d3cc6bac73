using System.Numerics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.RotatingMeshes;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The meshes of the seesaw and the turning flap, made once for the run.</summary>
internal static class HingedMeshes
{
    /// <summary>Height of the seesaw's axle above the floor.</summary>
    public const float AxleHeight = 2.9f;
    /// <summary>Half the length of the seesaw's beam.</summary>
    public const float BeamHalf = 4.2f;
    /// <summary>How far a flap reaches from its hinge, and half its width.</summary>
    public const float FlapLength = 3.7f;
    public const float FlapHalfWidth = 1.4f;

    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    internal sealed record Meshes(Mesh Beam, Mesh BeamBands, Mesh Weights, Mesh Fulcrum, Mesh Flap, Mesh FlapStraps, Mesh FlapSpikes, Mesh HingePlate);

    // The beam lies along its own x and turns about its own z; the flap lies along its own x from the hinge on its z.
    private static Meshes Make() => new(
        Beam: Build("SeesawBeam", b => Box(b, new Vector3(-BeamHalf, -0.22f, -0.5f), new Vector3(BeamHalf, 0.22f, 0.5f))),
        BeamBands: Build("SeesawBands", b =>
        {
            foreach (var x in (ReadOnlySpan<float>)[-3.2f, -0.45f, 0.45f, 3.2f])
                Box(b, new Vector3(x - 0.12f, -0.26f, -0.54f), new Vector3(x + 0.12f, 0.26f, 0.54f));
            Rod(b, new Vector3(0f, 0f, -0.95f), new Vector3(0f, 0f, 0.95f), 0.2f);
        }),
        Weights: Build("SeesawWeights", b =>
        {
            SpikedBall(b, new Vector3(BeamHalf - 0.5f, 0.75f, 0f), 0.55f, 0.5f);
            SpikedBall(b, new Vector3(-BeamHalf + 0.5f, 0.75f, 0f), 0.55f, 0.5f);
        }),
        Fulcrum: Build("SeesawFulcrum", b =>
        {
            Box(b, new Vector3(-1.05f, 0f, -1.5f), new Vector3(1.05f, 0.2f, 1.5f));
            foreach (var x in (ReadOnlySpan<float>)[-0.8f, 0.8f])
            {
                Rod(b, new Vector3(x, 0.1f, -1.3f), new Vector3(x, AxleHeight, 0f), 0.13f);
                Rod(b, new Vector3(x, 0.1f, 1.3f), new Vector3(x, AxleHeight, 0f), 0.13f);
            }
        }),
        Flap: Build("Flap", b =>
        {
            Box(b, new Vector3(0.12f, -0.12f, -FlapHalfWidth), new Vector3(FlapLength, 0.12f, FlapHalfWidth));
            Rod(b, new Vector3(0f, 0f, -FlapHalfWidth), new Vector3(0f, 0f, FlapHalfWidth), 0.14f);
        }),
        FlapStraps: Build("FlapStraps", b =>
        {
            foreach (var z in (ReadOnlySpan<float>)[-0.9f, 0.9f])
                Box(b, new Vector3(0.12f, 0.12f, z - 0.12f), new Vector3(FlapLength - 0.1f, 0.17f, z + 0.12f));
        }),
        FlapSpikes: Build("FlapSpikes", b =>
            FaceSpikes(b, new Vector3(FlapLength * 0.5f + 0.06f, -0.12f, 0f), -Vector3.UnitY, Vector3.UnitX, Vector3.UnitZ, 1.3f, 4, 1f)),
        HingePlate: Build("FlapHingePlate", b => Box(b, new Vector3(-0.25f, 0f, -FlapHalfWidth - 0.2f), new Vector3(0.25f, 0.05f, FlapHalfWidth + 0.2f))));
}
