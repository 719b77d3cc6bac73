using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>An animated hazard that, once its delay is over, asks every frame for one of its two motions.</summary>
public sealed class Tuzak5 : Component
{
    private Animator? ani;
    public float animasyonHiz;
    public bool tuzaklar;
    public bool tuzakAktif;
    public float baslamaZamani;

    protected override void Start()
    {
        tuzakAktif = false;
        ani = GetComponent<Animator>();
        if (ani is not null)
        {
            ani.enabled = false;
            ani.speed = animasyonHiz;
        }
        Invoke(nameof(zamaniCagir), baslamaZamani);
    }

    public void zamaniCagir()
    {
        tuzakAktif = true;
        if (ani is not null) ani.enabled = true;
    }

    protected override void Update()
    {
        if (tuzakAktif) ani?.SetTrigger(tuzaklar ? Bicak.SecondMotion : Bicak.FirstMotion);
    }
}
