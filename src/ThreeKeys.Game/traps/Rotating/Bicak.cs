using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A blade whose animation starts after its delay, each time its maze is shown, in one of two motions.</summary>
public sealed class Bicak : Component
{
    public const string FirstMotion = "tuzak1";
    public const string SecondMotion = "tuzak2";

    private Animator? ani;
    public float animasyonHiz;
    public float baslamaZamani;
    public int animasyonDegistir;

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
        if (ani is not null)
        {
            ani.speed = animasyonHiz;
            ani.enabled = false;
        }
        Invoke(nameof(BicakCagir), baslamaZamani);
    }

    public void BicakCagir()
    {
        if (ani is null) return;
        ani.enabled = true;
        ani.SetTrigger(animasyonDegistir <= 0 ? FirstMotion : SecondMotion);
    }
}
