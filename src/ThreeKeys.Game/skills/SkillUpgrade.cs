/*
 * Sells skill levels against the saved record and mirrors that record on the cards.
 * YetenekSeviyeArrtir turns a button's word into a skill and checks level and coins; LevelUp then
 * pays, raises the level, the next price and the skill's value, and redraws the card.
 * YetenekKayitCagir rebuilds the cards from the record alone, so its hint and closing rules must
 * match those in LevelUp.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Skill;

/// <summary>The skill upgrade panel: five levels per skill, each making it last longer (health: one more point).</summary>
public sealed class SkillUpgrade : Component
{
    public const int MaxLevel = 5;
    public const float LevelFill = 0.2f;
    public const float SecondsPerLevel = 2f;
    public const float LastLevelExtra = 3f;

    public OyunLevel OyunLevel = null!;

    /// <summary>Buys the next level of the skill a word names, if it is below the top and the coins reach its price.</summary>
    public void YetenekSeviyeArrtir(string skillname)
    {
        var so = OyunLevel.so;
        var (skill, rise) = SkillWords.Upgrade(skillname);
        // Levels 0 to 4 can be raised, 5 is refused, and coins equal to the price are enough. The
        // index is tested first because an unknown word gives -1, which must not reach the arrays.
        if (skill >= 0 && so.skillSeviyeler[skill] <= MaxLevel - 1 && so.CoinPara >= so.gerekCoinPara[skill])
            LevelUp(so, skill, rise);
        OyunLevel.SaveManager.Save(so);
    }

    private void LevelUp(SaveObject so, int skill, int rise)
    {
        // Copied before the entry is raised below: with 100 due and a rise of 50, 100 is paid and
        // the next level costs 150.
        var price = so.gerekCoinPara[skill];
        ShopCoins.CountUpgrade(OyunLevel, price);
        SesCagir();
        so.skillSeviyeler[skill]++;
        so.CoinPara -= price;
        so.gerekCoinPara[skill] += rise;
        var level = so.skillSeviyeler[skill];
        var card = Card(skill);
        so.seviyeFillAmount[skill] += LevelFill;
        if (skill == SkillLayout.Health)
        {
            // Health keeps its point count in skillDegerler where the other skills keep seconds.
            so.canFillAmount += Hp.PointOfBar;
            so.canAdet++;
            so.skillDegerler[SkillLayout.Health] = so.canAdet;
            OyunLevel.Hp.HpCall();
        }
        else
        {
            so.skillDegerler[skill] += SecondsPerLevel;
            // Levels 1 to 4 add 2 seconds each and level 5 adds 2 + 3, so all five together give
            // 13 seconds.
            if (level == MaxLevel) so.skillDegerler[skill] += LastLevelExtra;
            if (level == MaxLevel - 1) card.ShowLastStepHint();
        }
        card.Show(so, skill);
        card.Celebrate();
        OyunLevel.CoinLabelsYaz();
        if (level == MaxLevel) card.Close();
    }

    /// <summary>Every upgraded card from the record, closed at the top level.</summary>
    public void YetenekKayitCagir()
    {
        var so = OyunLevel.so;
        for (var skill = 0; skill < SkillLayout.Count; skill++)
        {
            var level = so.skillSeviyeler[skill];
            if (level <= 0) continue;
            var card = Card(skill);
            card.Show(so, skill);
            if (level == MaxLevel - 1 && skill != SkillLayout.Health) card.ShowLastStepHint();
            if (level == MaxLevel) card.Close();
        }
    }

    public void SesCagir()
    {
        var sounds = OyunLevel.Settings.normalSes;
        if (SkillLayout.PurchaseSound < sounds.Length) sounds[SkillLayout.PurchaseSound]?.Play();
    }

    private UpgradeCard Card(int skill) => new(ChildPath.Find(OyunLevel.skillUpgradeTablo?.transform, [skill]));
}
