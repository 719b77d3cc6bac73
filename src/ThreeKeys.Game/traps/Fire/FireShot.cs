using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Traps.Fire;

/// <summary>
/// A fireball: flies along its forward axis until it meets a wall or its time is up, then rests in its pool. Meeting
/// the player it bursts a moment later, so it burns once and does not ride along with a player running its way.
/// Resting it keeps its physics body (making one again would allocate) and waits hidden at its pool, under the floor.
/// </summary>
public sealed class FireShot : Component
{
    public const string WallTag = "wall";
    public const string PlayerTag = "Player";
    /// <summary>How long it burns on in the player, long enough for one burn.</summary>
    public const float BurstAfter = 0.1f;

    /// <summary>Slower than the character, so it can be outrun or stepped aside from.</summary>
    public float hiz = 7f;
    public float omur = 3.5f;
    private float _age;
    private MeshRenderer[] _looks = [];
    private ParticleSystem[] _flames = [];

    public ShotPool? Pool { get; internal set; }
    public bool Flying { get; private set; }

    protected override void Awake()
    {
        _looks = GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        _flames = GetComponentsInChildren<ParticleSystem>(includeInactive: true);
    }

    public void Fly()
    {
        _age = 0f;
        Flying = true;
        Show(true);
    }

    public void Rest()
    {
        Flying = false;
        Show(false);
        transform.localPosition = Vector3.Zero;
    }

    protected override void FixedUpdate()
    {
        if (!Flying) return;
        var d = Time.fixedDeltaTime;
        transform.Translate(Vector3.UnitZ * (hiz * d));
        _age += d;
        if (_age >= omur) Rest();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Flying) return;
        if (other.CompareTag(WallTag)) Rest();
        else if (other.CompareTag(PlayerTag)) _age = MathF.Max(_age, omur - BurstAfter);
    }

    private void Show(bool flying)
    {
        foreach (var look in _looks) look.enabled = flying;
        foreach (var flame in _flames)
        {
            flame.emissionEnabled = flying;
            if (!flying) flame.Clear();
        }
    }
}
