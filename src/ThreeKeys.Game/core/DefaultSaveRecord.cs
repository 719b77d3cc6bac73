/*
 * Builds a complete starting save in one call, sizing its arrays from SaveRecordShape. Create
 * prepares the three arrays whose slots differ from one another, then fills the rest with a single
 * value or leaves them at zero. Each call allocates new arrays, so changing one record does not
 * touch another.
 */
namespace ThreeKeys.Game.Core;

/// <summary>
/// The record a new player starts with: some coins, no character yet (the first start lets the
/// player choose one), the tutorial and level 1 open, the island landscape owned, two uses of each skill.
/// </summary>
public static class DefaultSaveRecord
{
    public const int StartingCoins = 200;
    /// <summary>
    /// Fills both canAdet and the health slot of skillDegerler. StartingHealthBar is worked out
    /// from the same three points, so change the two together: four points would need 4 × 0.142 =
    /// 0.568.
    /// </summary>
    public const int StartingHealth = 3;
    /// <summary>The health bar at full health: 0.142 of the bar per point, three points.</summary>
    public const float StartingHealthBar = 0.426f;
    public const float StartingSkillSeconds = 5f;
    public const int StartingUpgradePrice = 100;
    public const int StartingSkillUses = 2;

    private const int HealthSkill = 1;
    private const int IslandLandscape = 0;

    public static SaveObject Create()
    {
        // Every skill first gets 5 seconds; the health slot is then overwritten, because its value
        // is a number of points. The result begins 5, 3, 5 when there are three skills or more.
        var skillSeconds = Filled(SaveRecordShape.SkillCount, StartingSkillSeconds);
        skillSeconds[HealthSkill] = StartingHealth;

        var levels = new int[SaveRecordShape.LevelEntryCount];
        // Entries 0 and 1 are set to 1 and the others stay 0, so LevelEntryCount must be at least
        // 2.
        levels[0] = 1;
        levels[1] = 1;

        var landscapes = new int[SaveRecordShape.LandscapeCount];
        landscapes[IslandLandscape] = 1;

        return new SaveObject
        {
            karakterId = 0,
            CoinPara = StartingCoins,
            satinAlindi = new int[SaveRecordShape.CharacterCount],
            gizliKarakterAlindi = 0,
            skillSeviyeler = new int[SaveRecordShape.SkillCount],
            skillDegerler = skillSeconds,
            gerekCoinPara = Filled(SaveRecordShape.SkillCount, StartingUpgradePrice),
            seviyeFillAmount = new float[SaveRecordShape.SkillCount],
            skillAdet = Filled(SaveRecordShape.SkillCount, StartingSkillUses),
            canFillAmount = StartingHealthBar,
            canAdet = StartingHealth,
            bolum = levels,
            manzaraId = IslandLandscape,
            havaDurumuId = 0,
            ManzaraSatinAlindi = landscapes,
            hedefGorevlerAdet = new int[SaveRecordShape.MissionLineCount],
            CharacterOdulTopla = MissionStages(),
            characterOdulIslemOnceligi = MissionStages(),
            CharacterOdulAl = 0,
            SkillOdulTopla = MissionStages(),
            skillOdulIslemOnceligi = MissionStages(),
            SkillOdulAl = 0,
            StarOdulTopla = MissionStages(),
            starOdulIslemOnceligi = MissionStages(),
            StarOdulAl = 0,
            CoinOdulTopla = MissionStages(),
            coinOdulIslemOnceligi = MissionStages(),
            CoinOdulAl = 0,
            TreasureOdulTopla = MissionStages(),
            treasureOdulIslemOnceligi = MissionStages(),
            TreasureOdulAl = 0,
            SpinOdulTopla = MissionStages(),
            spinOdulIslemOnceligi = MissionStages(),
            SpinOdulAl = 0,
        };
    }

    /// <summary>
    /// Returns a new zeroed array per call, so no two mission fields share one and a write to one
    /// stage list leaves the others alone.
    /// </summary>
    private static int[] MissionStages() => new int[SaveRecordShape.MissionStageCount];

    private static T[] Filled<T>(int length, T value)
    {
        var array = new T[length];
        Array.Fill(array, value);
        return array;
    }
}
