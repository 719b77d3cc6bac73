using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Enemies;

/// <summary>
/// A straight shot: every frame it moves half a unit down its own up axis (so its template is turned to
/// point that axis backwards), and in its first flight it takes its flight sound along.
/// </summary>
public sealed class MagicShot : Component
{
    public const float StepPerFrame = 0.5f;

    public GameObject? okSes;
    private bool aktif = true;
    private Vector3 _start;

    protected override void Awake() => _start = transform.localPosition;

    /// <summary>How many times this shot was thrown: a pooled one is thrown again and again.</summary>
    public int Throws { get; private set; }

    // A pooled shot thrown again flies from its start; the flight sound it took along the first time comes with it.
    protected override void OnEnable()
    {
        transform.localPosition = _start;
        Throws++;
    }

    protected override void Update()
    {
        transform.position += transform.up * -StepPerFrame;
        if (!aktif) return;
        if (okSes is not null)
        {
            var sound = Instantiate(okSes, transform.position, transform.rotation);
            sound.transform.SetParent(transform, worldPositionStays: true);
        }
        aktif = false;
    }
}
