using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// A flying arrow: every frame it moves a fixed distance along its own forward axis (not scaled by time, so it goes on
/// while the game is paused), whistles in its first frame, and breaks on the first wall it stays against. Broken, it
/// rests hidden in its slot until the slot sends it again; one that finds no wall breaks after a while.
/// </summary>
public sealed class Tuzak4_Ok : Component
{
    public const string WallTag = "wall";
    /// <summary>Frames an arrow flies at most: far longer than any corridor takes.</summary>
    public const int MostFrames = 900;

    public GameObject? okSes;
    private bool aktif;
    public float okHiz = 0.5f;
    private int _frames;
    private ArrowLooks _looks;
    private AudioSource? _whistle;

    public bool Flying { get; private set; }

    protected override void Awake() => _whistle = okSes?.GetComponent<AudioSource>();

    public void Fly()
    {
        aktif = true;
        _frames = 0;
        Flying = true;
        _looks.Show(gameObject, true);
    }

    public void Break()
    {
        Flying = false;
        _looks.Show(gameObject, false);
        if (transform.parent is { } slot) ArrowLooks.Stow(transform, slot);
    }

    protected override void Update()
    {
        if (!Flying) return;
        transform.Translate(Vector3.UnitZ * okHiz);
        if (aktif)
        {
            _whistle?.Play();
            aktif = false;
        }
        if (++_frames >= MostFrames) Break();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (Flying && other.CompareTag(WallTag)) Break();
    }

    protected override void OnCollisionStay(Collision collision)
    {
        if (Flying && collision.gameObject.CompareTag(WallTag)) Break();
    }
}
