using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Enemies;

/// <summary>Throws out a burst of its particles when it comes alive, and again each time a pooled copy of it is put out anew.</summary>
public sealed class BurstOnStart : Component
{
    public int count = 40;

    private bool _started;

    protected override void Start()
    {
        _started = true;
        Burst();
    }

    protected override void OnEnable()
    {
        if (_started) Burst();
    }

    private void Burst() => GetComponent<ParticleSystem>()?.Emit(count);
}
