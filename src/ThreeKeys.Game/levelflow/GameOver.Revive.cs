using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class GameOver
{
    /// <summary>Health bar fill of two hits.</summary>
    public const float TwoHitsFill = 0.284f;

    /// <summary>The offer turned down (its cross, Escape or pad B): the countdown ends now and the results follow as when it runs out.</summary>
    public void ReviveDecline()
    {
        if (!Offer.activeInHierarchy || adsPiece > 0) return;
        OyunLevel.Settings.PlayClick();
        adsRecoveryTime = 0f;
    }

    /// <summary>The revive: the current stage again with its full time, and a short protection.</summary>
    public void AdsWatchRecoveryCharacter()
    {
        var hub = OyunLevel;
        PlayerLink.MobileInputs(hub, true);
        Offer.SetActive(false);
        PlayerLink.Fall(hub, false);
        LevelHud.TouchField(hub)?.gameObject.SetActive(true);
        PlayerLink.KeyboardBack(hub);
        oyunTamamenBitti = false;

        AsamayiYenidenBaslat(hub);
        hub.SureAktif = true;
        if (PlayerLink.HealthAtLeastTwo(hub)) SaglikIkiVurus(hub);

        protectionActive = true;
        KorumaEfekti(true);
        hub.Settings.normalSes[LevelSounds.StartOrRevive].Play();

        LevelHud.ShowPlayControls(hub, true);
        LevelHud.ClockColoursNormal(hub);
        LevelObjects.KeysAndDoors(hub, true);

        gameOverActive = false;
        gameOverZombieStop = false;
        adsPiece += 1;
        adsRecoveryTime = OfferSeconds;
    }

    /// <summary>The stage the run was in starts again with its full limit.</summary>
    internal static void AsamayiYenidenBaslat(OyunLevel hub)
    {
        switch (hub.YildizAdet)
        {
            case 0: hub.BolumSureler.AnahtarKapiSure_1(); break;
            case 1: hub.BolumSureler.AnahtarKapiSure_2(); break;
            case 2: hub.BolumSureler.AnahtarKapiSure_3(); break;
        }
    }

    /// <summary>Health raised to two hits: its bar shows it and damage waits for the protection to end.</summary>
    internal static void SaglikIkiVurus(OyunLevel hub)
    {
        if (ChildPath.Find(LevelHud.Of(hub), [LevelHud.HealthBar, 0, 0])?.GetComponent<ThreeKeys.Platform.UI.Image>() is { } fill)
            fill.fillAmount = TwoHitsFill;
        hub.canAzalmaKapali = false;
    }
}
