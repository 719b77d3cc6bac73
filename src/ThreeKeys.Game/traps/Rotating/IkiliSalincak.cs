/*
 * Waits donmeZamani seconds, then hands each physics step to RampedRotation.Step, which turns the
 * transform. The speed and the cycle clock live here and go in by ref, so both carry over from
 * step to step.
 */
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>Two pendulums on one axle rocking about its own z axis, speeding up and slowing down in each swing.</summary>
public sealed class IkiliSalincak : Component
{
    /// <summary>
    /// In degrees per second per second: below the limit, one second of speeding up adds 100 and
    /// one of slowing down takes 80, so equal ramps leave the swing 20 faster.
    /// </summary>
    public static readonly RampKind Kind = new(Axis.Z, 100f, -80f);

    public float donmeZamani;
    public float donmeHizi;
    public bool tersDuzDonmeAktif;
    public float duzDonmeZamani;
    public float tersDonmeZamani;
    public float duzDonmeHiziZamani;
    public float tersDonmeHiziZamani;
    public bool yumusakGecisAktif;
    public float donmeHizLimiti;
    private bool donmeAktif;
    private float tersDuzDonmeZamaniEsittir;

    public bool Armed => donmeAktif;

    protected override void Start()
    {
        donmeAktif = false;
        Invoke(nameof(IkiliSalincakCagir), donmeZamani);
    }

    public void IkiliSalincakCagir() => donmeAktif = true;

    protected override void FixedUpdate()
    {
        if (!donmeAktif) return;
        RampedRotation.Step(transform, Kind, ref donmeHizi, ref tersDuzDonmeZamaniEsittir, tersDuzDonmeAktif,
            duzDonmeZamani, tersDonmeZamani, duzDonmeHiziZamani, tersDonmeHiziZamani, yumusakGecisAktif, donmeHizLimiti,
            Time.fixedDeltaTime);
    }
}
