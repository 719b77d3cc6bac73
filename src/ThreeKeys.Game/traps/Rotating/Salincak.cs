/*
 * Start sets the animator's speed and holds it switched off, and a delayed call switches it on
 * after baslamaZamani seconds; without an animator the call changes nothing.
 */
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A swing whose animation starts once, after its delay.</summary>
public sealed class Salincak : Component
{
    private Animator? ani;
    public float animasyonHiz;
    public float baslamaZamani;

    protected override void Start()
    {
        ani = GetComponent<Animator>();
        if (ani is not null)
        {
            ani.speed = animasyonHiz;
            ani.enabled = false;
        }
        Invoke(nameof(SalincakCagir), baslamaZamani);
    }

    public void SalincakCagir()
    {
        if (ani is not null) ani.enabled = true;
    }
}
