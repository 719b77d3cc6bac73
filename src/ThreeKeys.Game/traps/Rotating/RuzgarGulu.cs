/*
 * Turns the sails through RampedRotation.Step from Update once donmeZamani seconds have passed.
 * Because it runs per frame it passes Time.deltaTime, so turn, clock and ramps scale with each
 * frame's length.
 */
using ThreeKeys.Game.Traps.Sliding;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Rotating;

/// <summary>A windmill's sails turning about its own x axis, timed by frames.</summary>
public sealed class RuzgarGulu : Component
{
    public static readonly RampKind Kind = new(Axis.X, 100f, -100f);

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
        Invoke(nameof(PervaneCagir), donmeZamani);
    }

    public void PervaneCagir() => donmeAktif = true;

    protected override void Update()
    {
        if (!donmeAktif) return;
        // The limit is tested before the ramp is added, so the speed can pass donmeHizLimiti by
        // one frame's share: at 0.02 s that is 100 × 0.02 = 2 degrees per second.
        RampedRotation.Step(transform, Kind, ref donmeHizi, ref tersDuzDonmeZamaniEsittir, tersDuzDonmeAktif,
            duzDonmeZamani, tersDonmeZamani, duzDonmeHiziZamani, tersDonmeHiziZamani, yumusakGecisAktif, donmeHizLimiti,
            Time.deltaTime);
    }
}
