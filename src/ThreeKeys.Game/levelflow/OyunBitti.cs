/*
 * Holds the state of the end-of-run display and sets it up when a run ends. OyunBittiCagir starts
 * the finish camera and calls OyunBittiYildizlarCagir, which shows the stars, locks or opens the
 * next level and freezes the enemies. Short of three stars, that method then either makes the
 * revive offer or records the result. Update plays out the timers started by these flags, and
 * ReklamDirilme leads back into the run.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// A second end-of-run display on the same panels: a finish camera with the victory pose, the enemies
/// frozen, a revive offer with its own bar, a protection after a revive and the coin count-up.
/// </summary>
public sealed partial class OyunBitti : Component
{
    private const float OfferSeconds = 5f;
    private const float ProtectionSeconds = 5f;
    private const float CountStep = 0.15f;
    private const float LossDelay = 2.3f;
    private const float WinDelay = 3.5f;
    // Child 8 of the player root: the protection effect after a revive.
    private const int ProtectionEffect = 8;

    public OyunLevel OyunLevel = null!;
    public Slider? bar;
    public float kameraFinishZaman;
    public Joystick? FixedJoystick;
    public bool yenidenDirilmeKorumaAktif;

    private bool reklamSureAktif;
    /// <summary>
    /// Seconds left of the offer, also shown on the bar; OlduReklamSureAktif lowers it each frame.
    /// </summary>
    private float reklamTekrarDirilmeBeklemeSuresi = OfferSeconds;
    private int gelenParaAdet;
    private bool paraAdetAktif;
    private float artanParaSure;
    private bool kameraAktif;
    private bool kameraAniAktif;
    /// <summary>
    /// Counts the ends short of three stars: the first brings the offer, later ones go straight to
    /// recording.
    /// </summary>
    private int dirilmeReklamAdet;
    private float cikisZamani;
    private float yenidenDirilmeKorumaSuresi;

    private GameObject Results => OyunLevel.oyunBittiTablo[0];
    private GameObject Offer => OyunLevel.oyunBittiTablo[1];
    private GameObject Hud => OyunLevel.Menu.uiObjeler[MenuLayout.InGame];

    public void OyunBittiCagir()
    {
        kameraAktif = true;
        // Must run before the coin check below, because it may raise reklamSureAktif; the count
        // then waits until the offer's countdown ends.
        OyunBittiYildizlarCagir();
        if (!reklamSureAktif && OyunLevel.geciciCoin > 0) paraAdetAktif = true;
        if (OyunLevel.geciciCoin == 0) Icerik(ResultsLayout.DoubleCoins)?.SetActive(false);
    }

    public void OyunBittiYildizlarCagir()
    {
        var hub = OyunLevel;
        var stars = hub.YildizAdet;
        // With two stars, entries 0 and 1 are shown and the rest hidden.
        for (var i = 0; i < hub.oyunBittiYildizTablo.Length; i++) hub.oyunBittiYildizTablo[i].SetActive(i < stars);
        PlayerLink.MobileInputs(hub, false);
        FixedJoystick?.ResetToCentre();
        // One star or none locks the next level, both the button and its label colour. Two or
        // three open it, and the coin doubling is left alone for three.
        if (stars <= 1)
        {
            Icerik(ResultsLayout.DoubleCoins)?.SetActive(false);
            if (Icerik(ResultsLayout.NextLevel) is { } next)
            {
                if (next.GetComponent<Button>() is { } button) button.interactable = false;
                if (ChildPath.Find(next.transform, [0])?.GetComponent<Text>() is { } label) label.color = GameOver.LockedLabel;
            }
            PlayerLink.Fall(hub, true);
            cikisZamani = LossDelay;
        }
        else
        {
            if (stars == 2) Icerik(ResultsLayout.DoubleCoins)?.SetActive(false);
            if (Icerik(ResultsLayout.NextLevel)?.GetComponent<Button>() is { } button) button.interactable = true;
            cikisZamani = LossDelay;
        }
        if (stars == 3)
        {
            if (Icerik(ResultsLayout.CoinRow)?.GetComponent<RectTransform>() is { } row)
            {
                row.anchoredPosition = new Vector2(-145f, -24f);
                row.transform.localPosition = row.transform.localPosition with { Z = 0f };
            }
            LevelHud.Child(hub, LevelHud.SkillBar)?.gameObject.SetActive(false);
            // Makes BitisKamerasi change the camera rig and play the victory pose once, on its
            // next frame.
            kameraAniAktif = true;
            cikisZamani = WinDelay;
        }

        // Disabling the agents stops the movement but leaves the Animator flags as they were, so
        // the walking, running and attacking poses are cleared separately.
        DusmanlarCalisir(false);
        zombiAnimasyonDurdur();
        LevelHud.ShowPlayControls(hub, false);
        // Reads the coins spent, not the stars: a refresh only, which the menu repeats on its next start.
        if (hub.so.hedefGorevlerAdet[MissionLine.Coin.Index] <= 150) hub.Mission.MissionStar();
        if (stars == 3) return;

        dirilmeReklamAdet += 1;
        if (dirilmeReklamAdet == 1)
        {
            reklamSureAktif = true;
            Offer.SetActive(true);
        }
        if (dirilmeReklamAdet >= 2)
        {
            Hud.SetActive(false);
            // Must be set before Yildizlar, which returns without touching the lasting records
            // while yildizAktif is false.
            hub.yildizAktif = true;
            hub.YildizSistemi.Yildizlar();
            if (hub.so.hedefGorevlerAdet[MissionLine.Coin.Index] <= Mission.CoinPurchaseCap) hub.Mission.MissionCoin();
            hub.SaveManager.Save(hub.so);
        }
    }

    private GameObject? Icerik(int child) => ChildPath.Object(Results.transform, [ResultsLayout.Content, child]);

    private void KorumaEfekti(bool shown) => ChildPath.Object(OyunLevel.Settings.player?.transform, [ProtectionEffect])?.SetActive(shown);
}
