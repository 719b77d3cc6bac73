namespace ThreeKeys.Game.Skill;

/// <summary>Skill indices and the children of the in-game display and the player root the skills address.</summary>
public static class SkillLayout
{
    public const int Count = 6;
    public const int Hint = 0;
    public const int Health = 1;
    public const int SlowTime = 2;
    public const int FastRun = 3;
    public const int Shield = 4;
    public const int ExtraJump = 5;

    /// <summary>In-game display child: child 0 the arrow, 1 the buttons, 2 the allowance (0 its label, 1 the endless mark).</summary>
    public const int SkillBar = 5;
    public const int Arrow = 0;
    public const int Buttons = 1;
    public const int Allowance = 2;
    /// <summary>Child of a skill button: 0 its timer label, 1 its count (0 the label, 1 the endless mark).</summary>
    public const int ButtonTimer = 0;
    public const int ButtonCount = 1;
    /// <summary>In-game display child: 0 the slider, 1 the icon.</summary>
    public const int TimerBar = 8;
    public const int TimerSlider = 0;
    public const int TimerIcon = 1;
    /// <summary>In-game display child: 0 the outline, 1 the fill.</summary>
    public const int ShieldIcon = 13;
    public const int ShieldFill = 1;
    public const int FirstPersonShield = 14;
    /// <summary>In-game display child: 0 the hearts it can hold, its child 0 the hearts left.</summary>
    public const int HealthBarChild = 9;

    /// <summary>Player root children.</summary>
    public const int ShieldBubble = 6;
    public const int SkillEffect = 7;

    /// <summary>Entries of the effect sound table.</summary>
    public const int UseSound = 7;
    public const int EndSound = 11;
    public const int HealthSound = 12;
    public const int PurchaseSound = 6;
}
