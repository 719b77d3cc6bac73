/*
 * After donmeZamani seconds turns the propeller in one of two ways, chosen by animasyonAktif. With
 * it set, the delayed call switches the animator on and the physics step does nothing; otherwise
 * each physics step goes to RampedRotation.Step, which works on the speed and clock kept here.
 */
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A bladed propeller turning about its own z axis, one way or rocking, or turned by its animation.</summary>
public sealed class Pervane : Component
{
    public static readonly RampKind Kind = new(Axis.Z, 150f, -150f);

    public float donmeZamani;
    public float donmeHizi;
    public bool tersDuzDonmeAktif;
    public float duzDonmeZamani;
    public float tersDonmeZamani;
    public float duzDonmeHiziZamani;
    public float tersDonmeHiziZamani;
    public bool yumusakGecisAktif;
    public float donmeHizLimiti;
    public bool animasyonAktif;
    public float animasyonHiz;
    private bool donmeAktif;
    private float tersDuzDonmeZamaniEsittir;

    public bool Armed => donmeAktif;

    protected override void Start()
    {
        donmeAktif = false;
        Invoke(nameof(PervaneCagir), donmeZamani);
    }

    public void PervaneCagir()
    {
        // Without an animator nothing here turns the propeller in animation mode, though Armed
        // still becomes true.
        if (animasyonAktif && GetComponent<Animator>() is { } animator)
        {
            animator.enabled = true;
            animator.speed = animasyonHiz;
        }
        donmeAktif = true;
    }

    protected override void FixedUpdate()
    {
        if (animasyonAktif || !donmeAktif) return;
        // Both ramp times count from the start of the cycle: with parts ending at 2 and 4 s, ramp
        // times of 1 and 3 let each part speed up for a second and slow down for a second.
        RampedRotation.Step(transform, Kind, ref donmeHizi, ref tersDuzDonmeZamaniEsittir, tersDuzDonmeAktif,
            duzDonmeZamani, tersDonmeZamani, duzDonmeHiziZamani, tersDonmeHiziZamani, yumusakGecisAktif, donmeHizLimiti,
            Time.fixedDeltaTime);
    }
}
