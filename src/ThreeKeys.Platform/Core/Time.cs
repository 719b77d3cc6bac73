/*
 * Holds the clock values that World.Step writes each frame and game code reads, with deltaTime
 * switching to the fixed step while InFixedStep is set.
 */
namespace ThreeKeys.Platform;

/// <summary>Per-world time. Inside FixedUpdate, deltaTime is the fixed step.</summary>
public sealed class Time
{
    public const float DefaultFixedDeltaTime = 0.02f;

    private float _timeScale = 1f;
    internal bool InFixedStep;
    /// <summary>
    /// Real frame time, capped at maximumDeltaTime and then multiplied by timeScale: a 1 s frame at
    /// scale 2 gives about 0.667.
    /// </summary>
    internal float FrameDeltaTime;

    public float deltaTime => InFixedStep ? fixedDeltaTime : FrameDeltaTime;
    public float unscaledDeltaTime { get; internal set; }
    public float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
    /// <summary>Longest scaled frame time the loop catches up with.</summary>
    public float maximumDeltaTime { get; set; } = 0.3333333f;
    /// <summary>
    /// Advanced after the frame's fixed steps, so FixedUpdate still sees the previous frame's
    /// value.
    /// </summary>
    public float time { get; internal set; }
    public float fixedTime { get; internal set; }
    public float unscaledTime { get; internal set; }
    public float realtimeSinceStartup => unscaledTime;
    public int frameCount { get; internal set; }
    public bool inFixedTimeStep => InFixedStep;

    public float timeScale
    {
        get => _timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value), "The time scale cannot be negative.");
            _timeScale = value;
        }
    }
}
