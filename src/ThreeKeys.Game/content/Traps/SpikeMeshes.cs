using System.Numerics;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Content.Traps.TrapMeshes;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// The meshes of the spike traps, made once for the run. Spikes are made at the size of their trap's own moving frame,
/// which the models scale up, so that the local distances the traps test stay those of the level files.
/// </summary>
internal static class SpikeMeshes
{
    /// <summary>How much bigger a floor or wall spike's frame is than its local units.</summary>
    public const float SpikeScale = 3f;
    /// <summary>The frame scale of the spike blocks that shoot out of the wall at head height.</summary>
    public const float BlockScale = 1.8f;
    /// <summary>The frame scale of the spiked platform, whose spikes travel less.</summary>
    public const float PlatformScale = 4f;

    /// <summary>Floor spike bed, in spike frame units: half its width across and its depth along the corridor.</summary>
    public const float BedHalfX = 1.43f, BedHalfZ = 0.76f;
    public const float SpikeLength = 0.7f;
    public const float WallHalfX = 0.8f, WallLow = 0.15f, WallHigh = 1.45f;
    public const float BlockHalfX = 1.25f, BlockHalfY = 0.62f;
    public const float PlatformHalfX = 1.07f, PlatformHalfZ = 0.6f, PlatformSpike = 0.4f;
    public const float ExtendingHalfX = 2.4f, ExtendingLow = 0.3f, ExtendingHigh = 4.8f, ExtendingPlate = 1.2f, ExtendingSpikes = 1.5f;
    /// <summary>Where the extending plate's four rods stand on its back: across and up.</summary>
    private static readonly float[] RodAcross = [-1.5f, 1.5f];
    private static readonly float[] RodHeights = [1.3f, 3.8f];

    /// <summary>The spear that rides with another trap, tip to tip: about as long as what it rides on is deep.</summary>
    public const float SpearLength = 3.6f;

    private static readonly Lazy<Meshes> Cache = new(Make);

    public static Meshes Shared => Cache.Value;

    internal sealed record Meshes(
        Mesh FloorSpikes, Mesh FloorPlate, Mesh WallSpikes, Mesh WallFrame, Mesh BlockSpikes, Mesh LongBlockSpikes, Mesh BlockPlate,
        Mesh PlatformSpikes, Mesh PlatformSlab, Mesh ExtendingPlate, Mesh ExtendingSpikes, Mesh ExtendingRods, Mesh SpearShaft, Mesh SpearHeads);

    private static Meshes Make() => new(
        FloorSpikes: Build("FloorSpikes", b => Field(b, BedHalfX, BedHalfZ, 9, 5, SpikeLength, 0.085f)),
        FloorPlate: Build("FloorPlate", b => Grate(b, BedHalfX * SpikeScale + 0.2f, BedHalfZ * SpikeScale + 0.2f, 9, 5)),
        WallSpikes: Build("WallSpikes", b => Wall(b, WallHalfX, WallLow, WallHigh, 5, 5, SpikeLength, 0.085f)),
        WallFrame: Build("WallFrame", b =>
        {
            // A steel frame round the holes in the wall, standing proud of it a little.
            var x = WallHalfX * SpikeScale + 0.3f;
            var low = WallLow * SpikeScale - 0.3f;
            var high = WallHigh * SpikeScale + 0.3f;
            Box(b, new Vector3(-x, low, 0f), new Vector3(x, low + 0.25f, 0.12f));
            Box(b, new Vector3(-x, high - 0.25f, 0f), new Vector3(x, high, 0.12f));
            Box(b, new Vector3(-x, low, 0f), new Vector3(-x + 0.25f, high, 0.12f));
            Box(b, new Vector3(x - 0.25f, low, 0f), new Vector3(x, high, 0.12f));
        }),
        BlockSpikes: Build("BlockSpikes", b => Wall(b, BlockHalfX, -BlockHalfY, BlockHalfY, 6, 3, 0.8f, 0.09f)),
        LongBlockSpikes: Build("LongBlockSpikes", b => Wall(b, BlockHalfX, -BlockHalfY, BlockHalfY, 6, 3, 1.5f, 0.1f)),
        BlockPlate: Build("BlockPlate", b => Box(b, new Vector3(-BlockHalfX - 0.05f, -BlockHalfY - 0.05f, -0.12f), new Vector3(BlockHalfX + 0.05f, BlockHalfY + 0.05f, 0f))),
        PlatformSpikes: Build("PlatformSpikes", b => Field(b, PlatformHalfX, PlatformHalfZ, 11, 6, PlatformSpike, 0.06f)),
        PlatformSlab: Build("PlatformSlab", b =>
        {
            // A low stone slab with an iron rim, its top just over the floor.
            var x = PlatformHalfX * PlatformScale + 0.25f;
            var z = PlatformHalfZ * PlatformScale + 0.25f;
            Box(b, new Vector3(-x, 0f, -z), new Vector3(x, 0.06f, z));
            Box(b, new Vector3(-x - 0.15f, 0f, -z - 0.15f), new Vector3(x + 0.15f, 0.12f, -z));
            Box(b, new Vector3(-x - 0.15f, 0f, z), new Vector3(x + 0.15f, 0.12f, z + 0.15f));
            Box(b, new Vector3(-x - 0.15f, 0f, -z), new Vector3(-x, 0.12f, z));
            Box(b, new Vector3(x, 0f, -z), new Vector3(x + 0.15f, 0.12f, z));
        }),
        ExtendingPlate: Build("ExtendingPlate", b => Box(b, new Vector3(-ExtendingHalfX, ExtendingLow, -ExtendingPlate), new Vector3(ExtendingHalfX, ExtendingHigh, 0f))),
        ExtendingSpikes: Build("ExtendingSpikes", b => Wall(b, ExtendingHalfX - 0.25f, ExtendingLow + 0.25f, ExtendingHigh - 0.25f, 6, 6, ExtendingSpikes, 0.16f)),
        ExtendingRods: Build("ExtendingRods", b =>
        {
            foreach (var x in RodAcross)
            foreach (var y in RodHeights)
                Box(b, new Vector3(x - 0.17f, y - 0.17f, -ExtendingPlate - 8.5f), new Vector3(x + 0.17f, y + 0.17f, -ExtendingPlate));
        }),
        SpearShaft: Build("SpearShaft", b => Drum(b, 0.09f, SpearLength - 1f, (1f - SpearLength) / 2f)),
        SpearHeads: Build("SpearHeads", b =>
        {
            var head = SpearLength / 2f - 0.55f;
            Spike(b, new Vector3(0f, head, 0f), Vector3.UnitY, 0.22f, 0.55f);
            Spike(b, new Vector3(0f, -head, 0f), -Vector3.UnitY, 0.22f, 0.55f);
        }));

    /// <summary>Spikes pointing up from y = 0 on a grid of <paramref name="nx"/> by <paramref name="nz"/>.</summary>
    private static void Field(MeshBuilder b, float halfX, float halfZ, int nx, int nz, float length, float radius)
    {
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < nz; j++)
        {
            var x = ((i + 0.5f) / nx * 2f - 1f) * halfX;
            var z = ((j + 0.5f) / nz * 2f - 1f) * halfZ + (i % 2 == 0 ? 0f : halfZ / nz * 0.5f);
            Spike(b, new Vector3(x, 0f, z), Vector3.UnitY, radius, length * (0.9f + 0.1f * ((i * 7 + j * 3) % 3)));
        }
    }

    /// <summary>Spikes pointing along +Z from z = 0, on a grid across x and up y.</summary>
    private static void Wall(MeshBuilder b, float halfX, float low, float high, int nx, int ny, float length, float radius)
    {
        for (var i = 0; i < nx; i++)
        for (var j = 0; j < ny; j++)
        {
            var x = ((i + 0.5f) / nx * 2f - 1f) * halfX;
            var y = low + (high - low) * (j + 0.5f) / ny;
            Spike(b, new Vector3(x, y, 0f), Vector3.UnitZ, radius, length);
        }
    }

    /// <summary>A thin plate on the floor with a dark hole under each spike.</summary>
    private static void Grate(MeshBuilder b, float halfX, float halfZ, int nx, int nz)
    {
        Box(b, new Vector3(-halfX, 0f, -halfZ), new Vector3(halfX, 0.05f, -halfZ + 0.2f));
        Box(b, new Vector3(-halfX, 0f, halfZ - 0.2f), new Vector3(halfX, 0.05f, halfZ));
        Box(b, new Vector3(-halfX, 0f, -halfZ), new Vector3(-halfX + 0.2f, 0.05f, halfZ));
        Box(b, new Vector3(halfX - 0.2f, 0f, -halfZ), new Vector3(halfX, 0.05f, halfZ));
        // Bars between the rows of holes.
        for (var i = 1; i < nx; i++)
        {
            var x = (i / (float)nx * 2f - 1f) * (halfX - 0.2f);
            Box(b, new Vector3(x - 0.06f, 0f, -halfZ), new Vector3(x + 0.06f, 0.04f, halfZ));
        }
        for (var j = 1; j < nz; j++)
        {
            var z = (j / (float)nz * 2f - 1f) * (halfZ - 0.2f);
            Box(b, new Vector3(-halfX, 0f, z - 0.06f), new Vector3(halfX, 0.04f, z + 0.06f));
        }
    }
}
