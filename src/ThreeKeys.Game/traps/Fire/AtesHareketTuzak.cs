using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// A fire bar turning about its own z axis after its delay, one way or forward and back on a cycle; or, in
/// animation mode, turned by its animation with the chosen triggers.
/// </summary>
public sealed class AtesHareketTuzak : Component
{
    public static readonly string[] Triggers = ["Dortlu", "DortluTers", "Ikili", "IkiliTers"];

    public float donmeHizi;
    public bool tersDuzAktif;
    private float tersDuzZamaniEsit;
    public float duzZamani;
    public float tersZamani;
    private bool donmeAktif;
    public float baslamaZamani;
    public bool animasyonAktif;
    public float animasyonHiz;
    public bool[] animasyonDegis = new bool[4];

    public bool Turning => donmeAktif;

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
        Invoke(nameof(BaslamaZamaniCagir), baslamaZamani);
        Invoke(nameof(AnimasyonCagir), baslamaZamani);
    }

    public void BaslamaZamaniCagir()
    {
        if (!animasyonAktif) donmeAktif = true;
    }

    public void AnimasyonCagir()
    {
        if (!animasyonAktif || GetComponent<Animator>() is not { } animator) return;
        animator.enabled = true;
        for (var i = 0; i < Triggers.Length && i < animasyonDegis.Length; i++)
            if (animasyonDegis[i]) animator.SetTrigger(Triggers[i]);
        animator.speed = animasyonHiz;
    }

    protected override void FixedUpdate()
    {
        if (!donmeAktif) return;
        var d = Time.fixedDeltaTime;
        if (!tersDuzAktif)
        {
            transform.Rotate(Vector3.UnitZ, donmeHizi * d);
            return;
        }
        tersDuzZamaniEsit += d;
        var c = tersDuzZamaniEsit;
        if (c < duzZamani) transform.Rotate(Vector3.UnitZ, donmeHizi * d);
        if (c > duzZamani && c < tersZamani) transform.Rotate(Vector3.UnitZ, -donmeHizi * d);
        if (c > tersZamani) tersDuzZamaniEsit = 0f;
    }
}
