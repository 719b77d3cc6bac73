using System.Numerics;

namespace ThreeKeys.Game.Content.Art;

/// <summary>How a masonry surface looks: its coursing, stone and mortar colours and its wear.</summary>
internal sealed record MasonryStyle
{
    public required Coursing Layout { get; init; }
    public required Vector3 Stone { get; init; }
    /// <summary>Each block mixes <see cref="Stone"/> with this by a random amount.</summary>
    public required Vector3 StoneAlternate { get; init; }
    public required Vector3 Mortar { get; init; }
    /// <summary>Half the width of a mortar joint, in pixels.</summary>
    public float MortarWidth { get; init; } = 1.5f;
    /// <summary>How far from the joint a block's edge rounds off, in pixels.</summary>
    public float Bevel { get; init; } = 4f;
    /// <summary>How far block edges wander, in pixels: 0 for sawn bricks, more for rough stones.</summary>
    public float Jagged { get; init; }
    /// <summary>Brightness spread between blocks.</summary>
    public float BlockSpread { get; init; } = 0.2f;
    /// <summary>Broken corners and edges, 0 to 1.</summary>
    public float Chips { get; init; } = 0.3f;
    /// <summary>Speckle and roughness within a block.</summary>
    public float Grain { get; init; } = 0.25f;
    /// <summary>Dirt patches and rain streaks, 0 to 1.</summary>
    public float Grime { get; init; } = 0.3f;
    public int Seed { get; init; }
}
