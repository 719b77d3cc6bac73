using ThreeKeys.Platform;

namespace ThreeKeys.Game.Skill;

/// <summary>The timer bar's tint and icon for each timed skill, and the sparkle colours.</summary>
public static class SkillColours
{
    /// <summary>By skill index; the health skill has no timer bar.</summary>
    public static readonly Color[] TimerTint =
    {
        new(0.94f, 0.97f, 0.71f), Color.white, new(0.76f, 1f, 0.8f), new(1f, 0.43f, 0.81f), new(0.3f, 0.9f, 1f), new(0.5f, 1f, 0.4f),
    };

    /// <summary>Entry of the hub's skill icons shown on the timer bar, by skill index; -1 for none.</summary>
    public static readonly int[] TimerIcon = { 4, -1, 3, 2, 1, 0 };

    public static readonly Color SlowTimeSparkle = new(1f, 0.9f, 0.6f);
    public static readonly Color FastRunSparkle = new(1f, 0.6f, 1f);
}
