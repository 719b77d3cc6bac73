using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Markers;

/// <summary>Marks an obstacle of the maze; it does nothing itself.</summary>
public sealed class Engeller : Component
{
}
