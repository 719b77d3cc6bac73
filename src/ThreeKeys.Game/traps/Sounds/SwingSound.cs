using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// The sound of a swinging part: a whoosh each time it sweeps through the middle of its swing, started so that
/// the whoosh peaks as the part goes by at its fastest, and a knock where a fast swing is stopped short.
/// Silent while the part hangs still, swings slowly or time stands still.
/// </summary>
public sealed class SwingSound : Component
{
    /// <summary>A swing slower than this through its middle makes no whoosh, degrees per second.</summary>
    public const float QuietBelow = 60f;

    /// <summary>The swinging part (this object if none) and its own axis of swing.</summary>
    public Transform? part;
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>The middle of the swing, degrees from the part's pose when built.</summary>
    public float middle;
    public AudioClip? whoosh;
    /// <summary>Seconds into the whoosh where it is loudest.</summary>
    public float whooshPeak;
    public AudioClip? knock;
    /// <summary>A swing at least this fast that all but stops within a tenth of a second knocks; 0 never knocks.</summary>
    public float knockSpeed;

    private TrapVoice _voice;
    private Quaternion _rest;
    private float _angle;
    private bool _measured;
    private int _heading;
    private bool _whooshed;
    private float _sinceFast = float.PositiveInfinity;

    protected override void Awake()
    {
        part ??= transform;
        _rest = part.localRotation;
    }

    protected override void Start() => _voice.Find(this);

    protected override void OnEnable() => _measured = false;

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || part is null) return;
        var angle = TrapVoice.AngleAbout(part, _rest, Vector3.Normalize(axis));
        if (!_measured)
        {
            _angle = angle;
            _measured = true;
            return;
        }
        var speed = TrapVoice.Wrap(angle - _angle) / dt;
        _angle = angle;

        var heading = MathF.Abs(speed) < 5f ? 0 : MathF.Sign(speed);
        if (heading != 0 && heading != _heading)
        {
            _heading = heading;
            _whooshed = false;
        }
        var toMiddle = TrapVoice.Wrap(middle - angle);
        if (!_whooshed && MathF.Abs(speed) >= QuietBelow && toMiddle * speed > 0f && toMiddle / speed <= whooshPeak)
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
}
