using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Skill;

/// <summary>The skill purchase panel: single uses of a skill for coins.</summary>
public sealed class SkillSatinAl : Component
{
    public const string PiecePrefix = "Piece : ";
    public const int CardCountLabel = 2;

    public OyunLevel OyunLevel = null!;

    /// <summary>Buys one use of the skill a word names, if the coins reach its price.</summary>
    public void skillAdet(string skillName)
    {
        var so = OyunLevel.so;
        var (skill, price) = SkillWords.Purchase(skillName);
        if (skill >= 0 && so.CoinPara > price - 1)
        {
            ShopCoins.CountPurchase(OyunLevel, price);
            SesCagir();
            so.CoinPara -= price;
            so.skillAdet[skill]++;
            ShowCount(skill);
            OyunLevel.Skills.SkillsAdet();
            Card(skill)?.GetComponent<Animator>()?.SetTrigger("SatinAl");
        }
        OyunLevel.CoinLabelsYaz();
        OyunLevel.SaveManager.Save(so);
    }

    /// <summary>Every purchase card's count from the record.</summary>
    public void skillAdetCagir()
    {
        for (var i = 0; i < SkillLayout.Count; i++) ShowCount(i);
    }

    public void SesCagir()
    {
        var sounds = OyunLevel.Settings.normalSes;
        if (SkillLayout.PurchaseSound < sounds.Length) sounds[SkillLayout.PurchaseSound]?.Play();
    }

    private void ShowCount(int skill)
    {
        if (ChildPath.Find(Card(skill)?.transform, [CardCountLabel])?.GetComponent<Text>() is { } label)
            label.text = PiecePrefix + OyunLevel.so.skillAdet[skill];
    }

    private GameObject? Card(int skill) => ChildPath.Object(OyunLevel.skillSatinAlTablo?.transform, [skill]);
}
