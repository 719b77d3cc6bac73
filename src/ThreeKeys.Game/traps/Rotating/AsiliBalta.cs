using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A hanging axe whose animation starts after its delay, again each time its maze is shown.</summary>
public sealed class AsiliBalta : Component
{
    private Animator? ani;
    public float animasyonHiz;
    public float baslamaZamani;

    private bool _started;

    // The first enable step waits for Start, so it reads the scene values set after the component was added.
    protected override void Start()
    {
        _started = true;
        Enabled();
    }

    protected override void OnEnable()
    {
        if (_started) Enabled();
    }

    private void Enabled()
    {
        ani ??= GetComponent<Animator>();
        if (ani is not null) ani.enabled = false;
        Invoke(nameof(AsiliBaltaCagir), baslamaZamani);
    }

    public void AsiliBaltaCagir()
    {
        if (ani is null) return;
        ani.enabled = true;
        ani.speed = animasyonHiz;
    }
}
