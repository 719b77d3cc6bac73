/*
 * Takes the player from one level to the next across a scene reload. SonrakiSeviyeEsitCagir opens
 * the confirmation, SonrakiSeviyeEsit spends the energy and starts a coroutine, and that ends in
 * SonrakiSeviye, which stores the request and reloads. Afterwards SonrakiSeviyeCagir advances the
 * level, while BolumAcildi reopens the stored one for a restart. PlayerPrefs carries the level
 * numbers and the request over the reload.
 */
using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class BolumAc
{
    // Energy-cost panel: 0 the restart confirm, 1 the next-level confirm, 2 its energy display.
    private const int RestartConfirm = 0;
    private const int NextLevelConfirm = 1;
    private const int CostEnergyDisplay = 2;

    /// <summary>Restart after a reload: the stored level opens again, lock not consulted, nothing saved.</summary>
    public void BolumAcildi()
    {
        OyunLevel.seviyeyeEsit = PlayerPrefs.GetInt(PrefKeys.SeviyeYesit);
        PlayerPrefs.SetInt(PrefKeys.SeviyeYesit, OyunLevel.seviyeyeEsit);
        GoruntuDuzelt();
        MazeOf(OyunLevel.seviyeyeEsit)?.SetActive(true);
        // Here bolumCagir follows seviyeyeEsit; in SonrakiSeviyeCagir it is the other way round.
        OyunLevel.bolumCagir = OyunLevel.seviyeyeEsit;
        PlaceLevelPieces();
        StartCoroutine(UiCagir());
    }

    /// <summary>Next level after a reload; from the last level the menu stays.</summary>
    public void SonrakiSeviyeCagir()
    {
        // At the last level it returns before any number, stored value or maze is changed.
        // Otherwise both numbers move together: bolumCagir 7 makes both 8, and both are stored.
        if (OyunLevel.bolumCagir >= LastLevel) return;
        OyunLevel.bolumCagir += 1;
        OyunLevel.seviyeyeEsit = OyunLevel.bolumCagir;
        PlayerPrefs.SetInt(PrefKeys.BolumCagir, OyunLevel.bolumCagir);
        PlayerPrefs.SetInt(PrefKeys.SeviyeYesit, OyunLevel.seviyeyeEsit);
        GoruntuDuzelt();
        MazeOf(OyunLevel.seviyeyeEsit)?.SetActive(true);
        PlaceLevelPieces();
        StartCoroutine(UiCagir());
    }

    /// <summary>The level-end screen's next-level button: the energy confirmation, or the no-energy notice.</summary>
    public void SonrakiSeviyeEsitCagir()
    {
        if (OyunLevel.simdikiEnerji < EnergyReward.LevelCost)
        {
            Panels[MenuLayout.InGameNoEnergy].SetActive(true);
            return;
        }
        var cost = Panels[MenuLayout.EnergyCost];
        cost.SetActive(true);
        // The panel is shared with the restart confirmation, so one child is hidden as the other
        // is shown.
        ChildPath.Object(cost.transform, [RestartConfirm])?.SetActive(false);
        ChildPath.Object(cost.transform, [NextLevelConfirm])?.SetActive(true);
    }

    /// <summary>The confirmation's next-level button.</summary>
    public void SonrakiSeviyeEsit()
    {
        Settings.PlayClick();
        // Energy is checked again at the click, since the check that opened the panel does not
        // cover this call.
        if (OyunLevel.simdikiEnerji < EnergyReward.LevelCost) return;
        OyunLevel.energyReward.UseEnergy();
        StartCoroutine(EnerjiSonrakiSeviye());
        if (ChildPath.Find(Panels[MenuLayout.EnergyCost].transform, [NextLevelConfirm])?.GetComponent<Button>() is { } confirm)
            confirm.interactable = false;
        OyunLevel.OrtakReklam.BannerReklamTemizle();
        OyunLevel.OdulluReklam.OdulluReklamiTemizle();
    }

    /// <summary>Stores the request and reloads the game behind the loading cover.</summary>
    public void SonrakiSeviye()
    {
        OyunLevel.nextLevel = 1;
        // The stored 1 outlives the reload, which the field on the scene's hub does not.
        PlayerPrefs.SetInt(PrefKeys.SonrakiSeviye, 1);
        SceneManager.LoadScene(GameWorld.SceneName);
        OyunLevel.LoadingScreen.ScreenLoading(OyunLevel.LoadingScreen.loadingAktif);
    }

    private IEnumerator EnerjiSonrakiSeviye()
    {
        var cost = Panels[MenuLayout.EnergyCost].transform;
        ChildPath.Find(cost, [NextLevelConfirm])?.GetComponent<Animator>()?.SetTrigger("EnerjiButon");
        ChildPath.Find(cost, [CostEnergyDisplay])?.GetComponent<Animator>()?.SetTrigger("EnerjiUi");
        // The interstitial is skipped when the hub's rewarded-ad flag is set, but both ad counters
        // restart at 0 either way, in memory and in PlayerPrefs.
        if (!OyunLevel.OdulluReklam.OdulAlindiGecisliReklamKapali) OyunLevel.GecisliReklam.InterstitialAdCall();
        OyunLevel.GecisliReklamAdet = 0;
        PlayerPrefs.SetInt(PrefKeys.GecisliReklamKayit, 0);
        OyunLevel.GecisliRestartMainMenu = 0;
        PlayerPrefs.SetInt(PrefKeys.GecisliRestartMainMenu, 0);
        // Holds the reload back so the button and energy animations triggered above have time to
        // play.
        yield return new WaitForSeconds(MenuCloseSeconds);
        SonrakiSeviye();
    }
}
