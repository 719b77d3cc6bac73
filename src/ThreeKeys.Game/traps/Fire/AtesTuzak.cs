using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// A fire jet: after its delay it alternates a flame phase and a pause phase. The nozzle's animation turns at the
/// end of a phase and the flame's emission at the start of the next, a step later.
/// </summary>
public sealed class AtesTuzak : Component
{
    public const string Closed = "AtesKapali";
    public const string Open = "AtesAcik";

    private ParticleSystem? ps;
    public bool atesAktif;
    public bool aktif;
    public bool BeklemeSureAktif;
    public float atesCikisZamani;
    public float atesGirisZamani;
    public float atesBeklemeEsit;
    public float atesiCagirZaman;

    /// <summary>True while the flame is out.</summary>
    public bool Burning => ps is { isEmitting: true };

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
        ps = GetComponentInChildren<ParticleSystem>(includeInactive: true);
        atesBeklemeEsit = 0f;
        atesAktif = false;
        aktif = false;
        Emit(false);
        Nozzle()?.SetBool(Closed, true);
        Invoke(nameof(AtesiCagir), atesiCagirZaman);
    }

    public void AtesiCagir()
    {
        atesAktif = true;
        aktif = true;
    }

    protected override void FixedUpdate()
    {
        if (atesAktif) Phase(true, atesGirisZamani);
        else Phase(false, atesCikisZamani);
    }

    private void Phase(bool flame, float length)
    {
        if (aktif)
        {
            Emit(flame);
            aktif = false;
            BeklemeSureAktif = true;
        }
        else if (!BeklemeSureAktif) return;
        atesBeklemeEsit += Time.fixedDeltaTime;
        if (atesBeklemeEsit <= length) return;
        atesBeklemeEsit = 0f;
        BeklemeSureAktif = false;
        atesAktif = !flame;
        aktif = true;
        var nozzle = Nozzle();
        nozzle?.SetBool(Closed, flame);
        nozzle?.SetBool(Open, !flame);
    }

    private void Emit(bool on)
    {
        if (ps is not null) ps.emissionEnabled = on;
    }

    /// <summary>The animation controller on child 0's child 0.</summary>
    private Animator? Nozzle() =>
        transform.childCount > 0 && transform.GetChild(0).childCount > 0 ? transform.GetChild(0).GetChild(0).GetComponent<Animator>() : null;
}
