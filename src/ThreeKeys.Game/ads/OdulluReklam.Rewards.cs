using System.Numerics;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Ads;

public sealed partial class OdulluReklam
{
    public const int GiftCoins = 50;
    public const int GiftEnergy = 5;
    private static readonly Vector3 DoubledCoinRow = new(0f, -24f, 0f);

    private void Ode(int kind)
    {
        switch (kind)
        {
            case Revive:
                DirilmeOdulu(2);
                BeceriSuresiBitti();
                break;
            case DoubleCoins:
                IkiXKatlaOdulu();
                OdulAlindiGecisliReklamKapali = true;
                IkiKatButonu()?.SetActive(false);
                break;
            case WheelSpin:
                OyunLevel.Cark.TurnWheel();
                break;
            case HourlyGift:
                GiftOdulu();
                OyunLevel.Sandik.CoinEffect();
                break;
            case AdCharacter:
                ReklamKarakterAlindi();
                break;
        }
    }

    /// <summary>2: the revive. 1: after any close, a revive offer still counting ends shortly.</summary>
    public void DirilmeOdulu(int sayi)
    {
        var gameOver = OyunLevel.GameOver;
        if (sayi == 2)
        {
            gameOver.AdsWatchRecoveryCharacter();
            return;
        }
        // Only an open offer is cut short; otherwise the next run's offer would start at 0.2 s.
        if (OyunLevel.oyunBittiTablo.Length > 1 && OyunLevel.oyunBittiTablo[1].activeSelf) gameOver.adsRecoveryTime = 0.2f;
        gameOver.FixedJoystick?.ResetToCentre();
    }

    /// <summary>The run's coins once more (the results paid them once), and the label shows the doubled sum.</summary>
    public void IkiXKatlaOdulu()
    {
        var hub = OyunLevel;
        hub.so.CoinPara += hub.geciciCoin;
        var row = Icerik(ResultsLayout.CoinRow);
        if (row?.GetComponent<RectTransform>() is { } rect) rect.anchoredPosition = new Vector2(DoubledCoinRow.X, DoubledCoinRow.Y);
        else if (row is not null) row.transform.localPosition = DoubledCoinRow;
        hub.SaveManager.Save(hub.so);
        hub.geciciCoin *= 2;
        if (ChildPath.Find(row?.transform, [ResultsLayout.CoinLabel])?.GetComponent<Text>() is { } label) label.text = hub.geciciCoin.ToString();
        hub.CoinLabelsYaz();
    }

    /// <summary>The hourly gift: coins and energy (energy may pass the maximum), then the gift is used up.</summary>
    public void GiftOdulu()
    {
        var hub = OyunLevel;
        hub.so.CoinPara += GiftCoins;
        hub.simdikiEnerji += GiftEnergy;
        PlayerPrefs.SetInt(PrefKeys.CurrentEnergy, hub.simdikiEnerji);
        hub.energyReward.UpdateEnergy();
        hub.CoinLabelsYaz();
        hub.HourlyReward.ChestClick();
        hub.SaveManager.Save(hub.so);
    }

    /// <summary>The character shown in the shop becomes owned and can be put in use.</summary>
    public void ReklamKarakterAlindi()
    {
        var hub = OyunLevel;
        var id = hub.idKarakter;
        if (id < 0 || id >= hub.so.satinAlindi.Length) return;
        hub.so.satinAlindi[id] = 1;
        CharacterShop.ShowPart(hub, id, CharacterShop.LockCover, false);
        CharacterShop.Card(hub, id)?.GetComponent<Animator>()?.SetTrigger("SatinAl");
        CharacterShop.HideControls(hub);
        CharacterShop.ShowControl(hub, CharacterShop.Use);
        hub.Mission.MissionCharacter();
        hub.SaveManager.Save(hub.so);
    }

    private void BeceriSuresiBitti()
    {
        OyunLevel.Skills.skillSaniye = 0f;
        OyunLevel.Skills.zamanYavaslatmaAktif = false;
    }

    private GameObject? IkiKatButonu() => Icerik(ResultsLayout.DoubleCoins);

    private GameObject? Icerik(int child) =>
        OyunLevel.oyunBittiTablo.Length > 0 ? ChildPath.Object(OyunLevel.oyunBittiTablo[0].transform, [ResultsLayout.Content, child]) : null;
}
