using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>Marks the fire turret's base.</summary>
public sealed class AtesEtTuzak : Component
{
}
