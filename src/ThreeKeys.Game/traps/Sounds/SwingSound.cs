using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// The sound of a part swung by script or physics (one swung by its animation is cued by <see cref="SwingCue"/>):
/// a whoosh each time it sweeps through the middle of its swing, started from its speed and how it is speeding up
/// so that the whoosh peaks as the part goes by at its fastest, and a knock where a fast swing is stopped short.
/// Silent while the part hangs still, swings slowly or time stands still.
/// </summary>
public sealed class SwingSound : Component
{
    /// <summary>The swinging part (this object if none) and its own axis of swing.</summary>
    public Transform? part;
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>The middle of the swing, degrees from the part's pose when built.</summary>
    public float middle;
    /// <summary>A swing slower than this through its middle makes no whoosh, degrees per second.</summary>
    public float quietBelow = 60f;
    public AudioClip? whoosh;
    /// <summary>Seconds into the whoosh where it is loudest.</summary>
    public float whooshPeak;
    public AudioClip? knock;
    /// <summary>A swing at least this fast that all but stops within a tenth of a second knocks; 0 never knocks.</summary>
    public float knockSpeed;

    private TrapVoice _voice;
    private PartTurn _turn;
    private float _speed;
    private bool _measuredSpeed;
    private int _heading;
    private bool _whooshed;
    private float _sinceFast = float.PositiveInfinity;

    protected override void Awake()
    {
        part ??= transform;
        _turn.Rest(part);
    }

    protected override void Start() => _voice.Find(this);

    protected override void OnEnable()
    {
        _turn.Restart();
        _measuredSpeed = false;
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || part is null) return;
        if (!_turn.Read(part, axis, out var angle, out var step)) return;
        var speed = step / dt;
        var speeding = _measuredSpeed ? (speed - _speed) / dt : 0f;
        _speed = speed;
        _measuredSpeed = true;

        var heading = MathF.Abs(speed) < 5f ? 0 : MathF.Sign(speed);
        if (heading != 0 && heading != _heading)
        {
            _heading = heading;
            _whooshed = false;
        }
        // Half a frame early on average, so that the frame the whoosh starts on is as likely early as late.
        if (!_whooshed && MathF.Abs(speed) >= quietBelow && TimeTo(TrapVoice.Wrap(middle - angle), speed, speeding) <= whooshPeak + dt * 0.5f)
        {
            _whooshed = true;
            _voice.Play(whoosh, part.position);
        }

        if (knockSpeed <= 0f) return;
        _sinceFast += dt;
        if (MathF.Abs(speed) >= knockSpeed) _sinceFast = 0f;
        else if (MathF.Abs(speed) < knockSpeed * 0.3f && _sinceFast <= 0.1f)
        {
            _sinceFast = float.PositiveInfinity;
            _voice.Play(knock, part.position);
        }
    }

    /// <summary>
    /// Seconds until a part <paramref name="distance"/> degrees short of a point reaches it, going at
    /// <paramref name="speed"/> and speeding up at <paramref name="speeding"/>; infinity if it turns back first.
    /// </summary>
    private static float TimeTo(float distance, float speed, float speeding)
    {
        if (distance * speed <= 0f) return float.PositiveInfinity;
        if (MathF.Abs(speeding) < 1e-3f) return distance / speed;
        var square = speed * speed + 2f * speeding * distance;
        if (square < 0f) return float.PositiveInfinity;
        var root = MathF.Sqrt(square) * MathF.Sign(speed);
        var t = (root - speed) / speeding;
        return t > 0f ? t : float.PositiveInfinity;
    }
}
