using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Art;

/// <summary>Colours of the pickups: their materials, their doors' lock plates and their display icons.</summary>
public static class ItemColours
{
    /// <summary>Keys 1, 2 and 3: gold, steel blue and red, told apart at a glance.</summary>
    public static readonly Color[] Keys =
    [
        new(1f, 0.78f, 0.22f),
        new(0.55f, 0.75f, 1f),
        new(0.95f, 0.25f, 0.2f),
    ];

    /// <summary>The chest's lock plate and hinges.</summary>
    public static readonly Color ChestIron = new(0.55f, 0.55f, 0.6f);
}
