using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// The flat trigger box of an interface target that catches flying icons: its element's rectangle.
/// Switched off, it lets icons pass without catching them.
/// </summary>
public sealed class IconCatchBox : Component
{
}
