namespace ThreeKeys.Game.Skill;

/// <summary>The shop buttons' words: which skill each names, its price and its price rise per upgrade.</summary>
public static class SkillWords
{
    /// <summary>Skill index and price of a purchase word; index -1 for an unknown word.</summary>
    public static (int Skill, int Price) Purchase(string word) => word switch
    {
        "ipucu" => (SkillLayout.Hint, 50),
        "hp" => (SkillLayout.Health, 50),
        "zaman" => (SkillLayout.SlowTime, 50),
        "hiz" => (SkillLayout.FastRun, 25),
        "kalkan" => (SkillLayout.Shield, 25),
        "ziplama" => (SkillLayout.ExtraJump, 25),
        _ => (-1, 0),
    };

    /// <summary>Skill index and price rise of an upgrade word; index -1 for an unknown word.</summary>
    public static (int Skill, int PriceRise) Upgrade(string word) => word switch
    {
        "ipucu" => (SkillLayout.Hint, 100),
        "can" => (SkillLayout.Health, 200),
        "zaman" => (SkillLayout.SlowTime, 100),
        "hiz" => (SkillLayout.FastRun, 50),
        "hayalet" => (SkillLayout.Shield, 50),
        "ziplama" => (SkillLayout.ExtraJump, 50),
        _ => (-1, 0),
    };

    public static readonly string[] PurchaseWords = { "ipucu", "hp", "zaman", "hiz", "kalkan", "ziplama" };
    public static readonly string[] UpgradeWords = { "ipucu", "can", "zaman", "hiz", "hayalet", "ziplama" };
}
