using System.Runtime;

namespace ThreeKeys.Desktop.Window;

/// <summary>
/// After a frame that made a lot (a level built, its batches merged, its textures painted) the collector
/// compacts the heap once, so the space the making freed goes back to the system before more comes on
/// top. Steady frames allocate nothing and never set it off.
/// </summary>
internal static class LoadCompaction
{
    /// <summary>What a frame must allocate to count as a load.</summary>
    private const long LoadBytes = 16L << 20;

    /// <summary>Compacts if more than a load's worth was allocated since <paramref name="allocatedBefore"/>.</summary>
    public static void After(long allocatedBefore)
    {
        if (GC.GetTotalAllocatedBytes() - allocatedBefore < LoadBytes) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
