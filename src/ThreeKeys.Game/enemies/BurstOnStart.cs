using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Enemies;

/// <summary>Throws out a burst of its particles once, when it comes alive.</summary>
public sealed class BurstOnStart : Component
{
    public int count = 40;

    protected override void Start() => GetComponent<ParticleSystem>()?.Emit(count);
}
