using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// The sounds of a part swung by an animation, cued by the animation's own events: "Whoosh" comes a little ahead
/// of the swing's fastest moment and says how far ahead in clip time, so the whoosh can be started to peak right
/// on it at any animation speed; "Knock" comes where the part hits its stop.
/// </summary>
public sealed class SwingCue : Component
{
    public AudioClip? whoosh;
    /// <summary>Seconds into the whoosh where it is loudest.</summary>
    public float whooshPeak;
    public AudioClip? knock;

    private TrapVoice _voice;
    private Animator? _animator;
    private float _due = float.NegativeInfinity;

    protected override void Start()
    {
        _voice.Find(this);
        _animator = GetComponent<Animator>();
    }

    protected override void OnDisable() => _due = float.NegativeInfinity;

    /// <summary>Animation event: the swing is at its fastest this many seconds of clip time from now.</summary>
    public void Whoosh(float clipSecondsAhead)
    {
        var speed = _animator?.speed ?? 1f;
        if (speed <= 0f) return;
        _due = clipSecondsAhead / speed - whooshPeak;
        if (_due <= 0f) Sound();
    }

    /// <summary>Animation event: the part has hit its stop.</summary>
    public void Knock() => _voice.Play(knock, transform.position);

    protected override void Update()
    {
        if (_due <= 0f) return;
        _due -= Time.deltaTime;
        // Started on the frame nearest the moment, early or late by half a frame at most.
        if (_due <= Time.deltaTime * 0.5f) Sound();
    }

    private void Sound()
    {
        _due = float.NegativeInfinity;
        _voice.Play(whoosh, transform.position);
    }
}
