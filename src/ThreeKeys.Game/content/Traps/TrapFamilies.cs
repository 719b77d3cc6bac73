using ThreeKeys.Game.Traps;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The one list of trap families the game builds: a new family adds its line here.</summary>
public static class TrapFamilies
{
    public static TrapRegistry Registry { get; } = Register(new TrapRegistry());

    private static TrapRegistry Register(TrapRegistry registry)
    {
        SlidingHazards.Register(registry);
        SpikeTraps.Register(registry);
        Platforms.Register(registry);
        FireTraps.Register(registry);
        RotatingHazards.Register(registry);
        HingedHazards.Register(registry);
        return registry;
    }
}
