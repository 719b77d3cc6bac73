namespace ThreeKeys.Game.Content.SkillPieces;

/// <summary>The skills' names, units and descriptions, by skill index.</summary>
internal static class SkillTexts
{
    public static readonly string[] Names = { "Hint", "Health", "Slow Time", "Fast Run", "Shield", "Extra Jump" };

    /// <summary>What the upgrade card's value counts.</summary>
    public static readonly string[] ValueCaptions = { "Seconds", "Hearts", "Seconds", "Seconds", "Seconds", "Seconds" };

    /// <summary>What the next upgrade adds, before the last step.</summary>
    public static readonly string[] StepHints = { "(+2)", "(+1)", "(+2)", "(+2)", "(+2)", "(+2)" };

    public static readonly string[] Descriptions =
    {
        "A glowing arrow walks the way to your next key or door. Follow it!",
        "Gives back one heart at once. Upgrades give you one more heart in every run.",
        "The maze, its traps and the clock slow down while you keep your own pace.",
        "Run much faster for a while. Great for beating the clock.",
        "The next hit costs no heart, and traps can't knock you back.",
        "Jump higher, and jump once more in the air.",
    };
}
