using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A launcher of a volley group: <see cref="time"/> seconds after it is switched on it sends an arrow out along its
/// own up axis, counts it with its group, plays its twang and switches itself off until the group re-arms it.
/// </summary>
public sealed class OkCikis : Component
{
    /// <summary>The arrow's scale as it leaves: thin across, long along its flight.</summary>
    public static readonly System.Numerics.Vector3 ArrowScale = new(0.25f, 8f, 0.25f);

    public ArrowQuiver? ok;
    private float timeEsit;
    public float time;
    public bool aktif;
    private OkKomponentAktif? _group;
    private AudioSource? _twang;

    protected override void Awake()
    {
        aktif = true;
        _group = GetComponentInParent<OkKomponentAktif>();
        _twang = GetComponentInChildren<AudioSource>();
    }

    protected override void FixedUpdate()
    {
        if (aktif) timeEsit += Time.fixedDeltaTime;
        if (timeEsit < time) return;
        if (_group is not null) _group.okSayiEsit++;
        ok?.Launch();
        timeEsit = 0f;
        aktif = false;
        enabled = false;
        _twang?.Play();
    }

    protected override void OnDisable() => timeEsit = 0f;
}
