using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// The sound of a turning part: one clip each time one of its arms comes round to a mark (the lowest point of its
/// circle, say), started so that the clip peaks as the arm passes. Turning either way; silent while it turns
/// slowly or time stands still.
/// </summary>
public sealed class SpinSound : Component
{
    /// <summary>The turning part (this object if none) and its own axis.</summary>
    public Transform? part;
    public Vector3 axis = Vector3.UnitZ;
    /// <summary>Arms on the part, evenly spaced: this many passes a turn.</summary>
    public int arms = 1;
    /// <summary>The turn, from the part's pose when built, at which an arm is on the mark.</summary>
    public float mark;
    /// <summary>Turning slower than this, degrees per second, it makes no sound.</summary>
    public float quietBelow = 30f;
    public AudioClip? clip;
    /// <summary>Seconds into the clip where it is loudest.</summary>
    public float peak;

    private TrapVoice _voice;
    private PartTurn _turn;
    private float _turned;
    private int _laps;
    private int _lastPass = int.MinValue;

    protected override void Awake()
    {
        part ??= transform;
        _turn.Rest(part);
    }

    protected override void Start() => _voice.Find(this);

    protected override void OnEnable() => _turn.Restart();

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f || part is null) return;
        if (!_turn.Read(part, axis, out var angle, out var step))
        {
            _turned = angle;
            return;
        }
        // Kept within half a turn of the mark, with the whole turns counted apart.
        _turned += step;
        if (_turned - mark >= 180f) { _turned -= 360f; _laps++; }
        else if (_turned - mark < -180f) { _turned += 360f; _laps--; }
        var speed = step / dt;
        if (MathF.Abs(speed) < quietBelow) return;

        var count = Math.Max(arms, 1);
        var spacing = 360f / count;
        var at = (_turned - mark) / spacing;
        var next = speed > 0f ? MathF.Floor(at) + 1f : MathF.Ceiling(at) - 1f;
        var seconds = (next - at) * spacing / speed;
        var pass = _laps * count + (int)next;
        if (seconds > peak || pass == _lastPass) return;
        _lastPass = pass;
        _voice.Play(clip, part.position);
    }
}
