/*
 * Carries a run from its last moment to the results, driven by flags that Update polls.
 * FinishActive takes the controls away and sets gameOverActive; Bitis then counts down each frame,
 * either the revive offer or a short pause before the results. adsPiece decides between the two
 * for a loss: at 0 it gets the offer, above 0 it goes to the results. A revive clears
 * gameOverActive and sets protectionActive, so Koruma takes over until the protection ends.
 */
using System.Collections;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// Ends a run: at door 3, when the clock runs out or when health is gone. A run under three stars
/// first offers one revive for five seconds; then, and after a second loss, the results are shown.
/// </summary>
public sealed partial class GameOver : Component
{
    public const float OfferSeconds = 5f;
    private const float FinishSeconds = 3f;
    private const float ProtectionSeconds = 4f;
    // Child 8 of the player root: the protection effect after a revive.
    private const int ProtectionEffect = 8;

    public OyunLevel OyunLevel = null!;
    public float adsRecoveryTime = OfferSeconds;
    public Slider? adsBarSlider;
    public Joystick? FixedJoystick;
    public bool finishCameraAktive;
    public bool gameOverActive;
    public bool gameOverZombieStop;
    public bool protectionActive;
    public bool oyunTamamenBitti;

    /// <summary>
    /// Raised by one when the offer runs out or the revive is taken.
    /// </summary>
    private int adsPiece;
    private float finishTime = FinishSeconds;
    private float protectionTime = ProtectionSeconds;

    private GameObject Hud => OyunLevel.Menu.uiObjeler[MenuLayout.InGame];
    private GameObject Results => OyunLevel.oyunBittiTablo[0];
    private GameObject Offer => OyunLevel.oyunBittiTablo[1];

    public void FinishActive()
    {
        var hub = OyunLevel;
        hub.Skills.skillSaniye = 0f;
        hub.Skills.zamanYavaslatmaAktif = false;
        FixedJoystick?.ResetToCentre();
        PlayerLink.ReleaseControls(hub);
        if (LevelHud.TouchField(hub) is { } look)
        {
            look.Release();
            look.gameObject.SetActive(false);
        }

        oyunTamamenBitti = true;
        gameOverActive = true;
        gameOverZombieStop = true;

        if (hub.YildizAdet <= 2)
        {
            // Only shows the offer; Bitis counts it down and calls GameOverCall if it expires.
            if (adsPiece == 0) Offer.SetActive(true);
            if (adsPiece > 0)
            {
                // A loss adds its coins here or in Bitis; the win branch does not, because
                // Kazanildi has added them before calling this method.
                hub.so.CoinPara += hub.geciciCoin;
                GameOverCall();
            }
            LevelObjects.KeysAndDoors(hub, false);
        }
        else
        {
            GameOverCall();
            StartCoroutine(sonYildizSaniye());
        }
        Enemies.EnemyActive.IlkNoktayaDon(hub);
        LevelHud.ShowPlayControls(hub, false);
    }

    private IEnumerator sonYildizSaniye()
    {
        yield return new WaitForSeconds(1f);
        Hud.SetActive(false);
    }

    protected override void Update()
    {
        var t = Time.deltaTime;
        if (gameOverActive) Bitis(t);
        if (protectionActive) Koruma(t);
    }

    private void Bitis(float t)
    {
        var hub = OyunLevel;
        if (hub.YildizAdet <= 2 && adsPiece == 0)
        {
            adsRecoveryTime -= t;
            if (adsBarSlider is not null) adsBarSlider.value = adsRecoveryTime;
            // ReviveDecline zeroes the timer, so the next Update enters here.
            if (adsRecoveryTime <= 0f)
            {
                hub.so.CoinPara += hub.geciciCoin;
                GameOverCall();
                Results.SetActive(true);
                Offer.SetActive(false);
                gameOverActive = false;
                adsPiece += 1;
                adsRecoveryTime = OfferSeconds;
            }
        }
        // An offer that expired above has just raised adsPiece to 1, so this block also runs in
        // that frame. It takes one step off finishTime, and with gameOverActive now false Update
        // stops calling Bitis for this ending.
        if (hub.YildizAdet == 3 || adsPiece > 0)
        {
            finishTime -= t;
            if (finishTime > 0f) return;
            Results.SetActive(true);
            Offer.SetActive(false);
            gameOverActive = false;
        }
    }

    private void Koruma(float t)
    {
        protectionTime -= t;
        if (protectionTime > 0f) return;
        // SaglikIkiVurus sets this flag to false at a revive; true lets damage count again.
        OyunLevel.canAzalmaKapali = true;
        KorumaEfekti(false);
        OyunLevel.Settings.normalSes[LevelSounds.ProtectionEnd].Play();
        // Refilled here for a later protection, since the revive sets only the flag and not the
        // time.
        protectionTime = ProtectionSeconds;
        protectionActive = false;
    }

    private void KorumaEfekti(bool shown) => ChildPath.Object(OyunLevel.Settings.player?.transform, [ProtectionEffect])?.SetActive(shown);
}
