using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>How a board surface looks: its wood, its boards and the iron strapped across them.</summary>
internal sealed record PlankStyle
{
    public required Vector3 Wood { get; init; }
    public required Vector3 WoodDark { get; init; }
    public required Vector3 Iron { get; init; }
    public int Boards { get; init; } = 5;
    /// <summary>Boards run up and down; the straps run across them at these heights (0 top to 1 bottom).</summary>
    public float[] Straps { get; init; } = [0.18f, 0.82f];
    /// <summary>Strap width as a share of the tile.</summary>
    public float StrapWidth { get; init; } = 0.09f;
    /// <summary>Grey weathering of the wood, 0 to 1.</summary>
    public float Weathering { get; init; }
    /// <summary>Rust on the iron, 0 to 1.</summary>
    public float Rust { get; init; } = 0.3f;
    public int Seed { get; init; }
}
