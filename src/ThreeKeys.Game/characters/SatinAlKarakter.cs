/*
 * Sells the shown character for coins: it takes the price, unlocks the card, offers the use
 * control in place of buying, and saves.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Skill;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using static ThreeKeys.Game.Characters.CharacterShop;

namespace ThreeKeys.Game.Characters;

/// <summary>The view's buy control: the shown character for 100 coins. Buying does not put it in use.</summary>
public sealed class SatinAlKarakter : Component
{
    public const int PurchaseSound = 6;

    public OyunLevel OyunLevel = null!;

    private int idKarakterEsit;

    public void SatinAlKarakteri()
    {
        var hub = OyunLevel;
        var so = hub.so;
        idKarakterEsit = hub.idKarakter;
        // Exactly 100 coins is enough and leaves 0; with 99 it returns before anything is changed.
        if (so.CoinPara < Price)
        {
            Debug.Info("Yetersiz Altın");
            return;
        }
        ShopCoins.CountPurchase(hub, Price);
        SesCagir();
        so.CoinPara -= Price;
        hub.CoinLabelsYaz();
        // SecKarakter reads this cover, not satinAlindi, to choose between buy and use.
        ShowPart(hub, idKarakterEsit, LockCover, false);
        Card(hub, idKarakterEsit)?.GetComponent<Animator>()?.SetTrigger("SatinAl");
        HideControls(hub);
        ShowControl(hub, Use);
        so.satinAlindi[idKarakterEsit] = 1;
        hub.Mission.MissionCharacter();
        hub.SaveManager.Save(so);
        Debug.Info("Alındı " + idKarakterEsit);
    }

    public void SesCagir()
    {
        var sounds = OyunLevel.Settings.normalSes;
        // With six or fewer sounds, or an empty slot, nothing plays and the purchase still goes
        // on.
        if (PurchaseSound < sounds.Length) sounds[PurchaseSound]?.Play();
    }
}
