using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

public sealed partial class GamePauseScript
{
    /// <summary>Every third restart or menu exit (after a run short of three stars) is an interstitial's turn.</summary>
    public const int ExitsPerInterstitial = 3;
    public const float RestartDelay = 0.8f;
    // Energy-cost panel: 0 the restart confirm, 1 the next-level confirm, 2 the energy display.
    private const int RestartConfirm = 0;
    private const int NextLevelConfirm = 1;
    private const int CostEnergyDisplay = 2;

    /// <summary>The energy-cost panel's restart button: spends the energy and reloads into the same level.</summary>
    public void yenidenBaslaGame()
    {
        OyunLevel.Settings.PlayClick();
        if (OyunLevel.simdikiEnerji < Rewards.EnergyReward.LevelCost) return;
        OyunLevel.energyReward.UseEnergy();
        StartCoroutine(Restart());
        if (ChildPath.Find(Menu.uiObjeler[MenuLayout.EnergyCost].transform, [RestartConfirm])?.GetComponent<Button>() is { } confirm)
            confirm.interactable = false;
        ClearAds();
    }

    private IEnumerator Restart()
    {
        var cost = Menu.uiObjeler[MenuLayout.EnergyCost].transform;
        ChildPath.Find(cost, [RestartConfirm])?.GetComponent<Animator>()?.SetTrigger("EnerjiButon");
        ChildPath.Find(cost, [CostEnergyDisplay])?.GetComponent<Animator>()?.SetTrigger("EnerjiUi");
        CountExit();
        yield return new WaitForSecondsRealtime(RestartDelay);
        OyunLevel.yenidenBaslatKayit = 1;
        PlayerPrefs.SetInt(PrefKeys.YenidenBaslatKayit, 1);
        Reload();
    }

    private void BackToMenu()
    {
        SceneManager.LoadScene(GameWorld.SceneName);
        ClearAds();
        if (OyunLevel.YildizAdet <= 2) CountExit();
        else if (OyunLevel.seviyeyeEsit != 0)
        {
            ResetExitCounters();
            if (!OyunLevel.OdulluReklam.OdulAlindiGecisliReklamKapali) OyunLevel.GecisliReklam.InterstitialAdCall();
            else OyunLevel.GecisliReklam.GecisliReklamTemizle();
        }
        OyunLevel.LoadingScreen.ScreenLoading(OyunLevel.LoadingScreen.loadingAktif);
    }

    private void CountExit()
    {
        OyunLevel.GecisliRestartMainMenu += 1;
        PlayerPrefs.SetInt(PrefKeys.GecisliRestartMainMenu, OyunLevel.GecisliRestartMainMenu);
        if (OyunLevel.GecisliRestartMainMenu >= ExitsPerInterstitial)
        {
            OyunLevel.GecisliReklam.InterstitialAdCall();
            ResetExitCounters();
        }
        // Not this exit's turn: the loaded interstitial goes with the scene.
        else OyunLevel.GecisliReklam.GecisliReklamTemizle();
    }

    /// <summary>The banner and the rewarded ad live for one scene; they go before it is loaded again.</summary>
    private void ClearAds()
    {
        OyunLevel.OrtakReklam.BannerReklamTemizle();
        OyunLevel.OdulluReklam.OdulluReklamiTemizle();
    }

    private void ResetExitCounters()
    {
        OyunLevel.GecisliReklamAdet = 0;
        PlayerPrefs.SetInt(PrefKeys.GecisliReklamKayit, 0);
        OyunLevel.GecisliRestartMainMenu = 0;
        PlayerPrefs.SetInt(PrefKeys.GecisliRestartMainMenu, 0);
    }

    private void Reload()
    {
        SceneManager.LoadScene(GameWorld.SceneName);
        OyunLevel.LoadingScreen.ScreenLoading(OyunLevel.LoadingScreen.loadingAktif);
    }
}
