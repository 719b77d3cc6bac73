using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Markers;

/// <summary>Marks the sound of an enemy bursting on a trap; it does nothing itself.</summary>
public sealed class ZombiPatlamaSesi : Component
{
}
