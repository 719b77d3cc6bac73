namespace ThreeKeys.Platform.Rendering;

/// <summary>
/// A flat grid of solid cells under its object, each a block from the ground to <see cref="top"/>:
/// maze walls. Cell (x, z) spans local x from x·cellSize to (x+1)·cellSize and z likewise. A camera
/// below the tops cannot see past a solid cell, so the renderer skips what such cells hide.
/// </summary>
public sealed class OccluderGrid : Component
{
    public float cellSize = 10f;
    public int width;
    public int depth;
    /// <summary>Local height of the blocks' tops; nothing lower is seen over them.</summary>
    public float top;
    /// <summary>One per cell, x + z·width.</summary>
    public bool[] solid = [];

    public bool IsSolid(int x, int z) =>
        (uint)x < (uint)width && (uint)z < (uint)depth && x + z * width < solid.Length && solid[x + z * width];

    protected internal override void OnEnable() => RenderWorld.For(World).Add(this);
    protected internal override void OnDisable() => RenderWorld.For(World).Remove(this);
}
