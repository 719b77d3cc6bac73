using System.Numerics;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>
/// Lets a flap follow its turner over in a quick swing rather than in one jump, with a clank as it goes: when the
/// turner's pose changes, the flap starts from where it was and swings round the turner's origin, up and over, to
/// its place in <see cref="Seconds"/>. Its spikes, on its underside, harm only while they point up.
/// </summary>
internal sealed class FlapTurn : Component
{
    public const float Seconds = 0.3f;

    /// <summary>A point at the flap's free end, in its own space: the swing keeps it above the hinge.</summary>
    public Vector3 tip = Vector3.UnitX;
    public AudioClip? clank;

    private Quaternion _turnerPose;
    private Vector3 _home;
    private Vector3 _axis = Vector3.UnitZ;
    private float _angle;
    private float _turning = Seconds;
    private BoxCollider? _spikes;
    private TrapVoice _voice;

    public bool Turning => _turning < Seconds;

    protected override void Awake()
    {
        _turnerPose = transform.parent!.localRotation;
        _home = transform.localPosition;
        _spikes = GetComponent<BoxCollider>();
        if (_spikes is not null) _spikes.enabled = SpikesUp();
    }

    protected override void Start() => _voice.Find(this);

    protected override void LateUpdate()
    {
        var pose = transform.parent!.localRotation;
        if (pose != _turnerPose)
        {
            var change = Quaternion.Normalize(Quaternion.Inverse(pose) * _turnerPose * transform.localRotation);
            _turnerPose = pose;
            // A change of a whole turn or none (from 180° to −180°, say) leaves the flap as it lies.
            if (MathF.Abs(change.W) < 0.999f) Begin(change);
        }
        if (_turning < Seconds)
        {
            _turning = MathF.Min(Seconds, _turning + Time.deltaTime);
            var t = _turning / Seconds;
            Place(Rotations.AngleAxis(_angle * (1f - t * t * (3f - 2f * t)), _axis));
        }
        if (_spikes is not null && _spikes.enabled != SpikesUp()) _spikes.enabled = !_spikes.enabled;
    }

    private void Begin(Quaternion from)
    {
        if (from.W < 0f) from = new Quaternion(-from.X, -from.Y, -from.Z, -from.W);
        var half = MathF.Acos(Math.Clamp(from.W, -1f, 1f));
        _axis = Vector3.Normalize(new Vector3(from.X, from.Y, from.Z) / MathF.Sin(half));
        _angle = 2f * half * (180f / MathF.PI);
        // Half a turn can go either way round: the way that lifts the free end over the hinge.
        if (_angle > 179f && TipHeight(-_angle * 0.5f) > TipHeight(_angle * 0.5f)) _angle = -_angle;
        _turning = 0f;
        Place(Rotations.AngleAxis(_angle, _axis));
        _voice.Play(clank, transform.position);
    }

    /// <summary>The flap turned by <paramref name="turn"/> about the turner's origin from where it belongs.</summary>
    private void Place(Quaternion turn)
    {
        transform.localPosition = Vector3.Transform(_home, turn);
        transform.localRotation = turn;
    }

    private float TipHeight(float degrees) =>
        transform.parent!.TransformPoint(Vector3.Transform(_home + tip, Rotations.AngleAxis(degrees, _axis))).Y;

    /// <summary>The spikes point along the flap's −y: they point up once it is over past upright.</summary>
    private bool SpikesUp() => transform.TransformDirection(-Vector3.UnitY).Y > 0.1f;
}
