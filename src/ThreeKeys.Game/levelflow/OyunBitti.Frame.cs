/*
 * Runs the timed part of the end-of-run display. Each frame, Update advances the protection after
 * a revive, the finish camera, the revive offer and the coin count, in that order. Each step
 * returns at once unless its own flag is set, and clears that flag when it has finished. The offer
 * comes before the coin count, so a count released by the end of the countdown starts in the same
 * frame.
 */
using ThreeKeys.Game.Missions;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class OyunBitti
{
    protected override void Update()
    {
        var t = Time.deltaTime;
        Koruma(t);
        BitisKamerasi(t);
        OlduReklamSureAktif();
        paraBirikmeAni();
    }

    private void Koruma(float t)
    {
        if (!yenidenDirilmeKorumaAktif) return;
        yenidenDirilmeKorumaSuresi += t;
        if (yenidenDirilmeKorumaSuresi <= ProtectionSeconds) return;
        KorumaEfekti(false);
        OyunLevel.Settings.normalSes[LevelSounds.ProtectionEnd].Play();
        yenidenDirilmeKorumaSuresi = 0f;
        yenidenDirilmeKorumaAktif = false;
        OyunLevel.canAzalmaKapali = true;
    }

    private void BitisKamerasi(float t)
    {
        if (!kameraAktif) return;
        if (kameraAniAktif)
        {
            var rigs = OyunLevel.Menu.kameralar;
            if (rigs.Length > 3)
            {
                rigs[3].SetActive(false);
                rigs[2].SetActive(true);
            }
            PlayerLink.Victory(OyunLevel);
            kameraAniAktif = false;
        }
        kameraFinishZaman += t;
        if (kameraFinishZaman <= cikisZamani) return;
        // After the first end short of three stars dirilmeReklamAdet is 1, so the results stay
        // hidden here and the offer's countdown shows them instead. From the second such end, or
        // with three stars, the camera step shows them.
        if (dirilmeReklamAdet > 1 || OyunLevel.YildizAdet == 3)
        {
            Results.SetActive(true);
            Hud.SetActive(false);
        }
        kameraAktif = false;
    }

    /// <summary>The revive offer counts down; when it runs out the results show and the stars are recorded.</summary>
    public void OlduReklamSureAktif()
    {
        if (!reklamSureAktif) return;
        reklamTekrarDirilmeBeklemeSuresi -= Time.deltaTime;
        if (bar is not null) bar.value = reklamTekrarDirilmeBeklemeSuresi;
        if (reklamTekrarDirilmeBeklemeSuresi > 0f) return;
        if (OyunLevel.so.hedefGorevlerAdet[MissionLine.Coin.Index] <= Mission.CoinPurchaseCap) OyunLevel.Mission.MissionCoin();
        Results.SetActive(true);
        Offer.SetActive(false);
        OyunLevel.yildizAktif = true;
        OyunLevel.YildizSistemi.Yildizlar();
        reklamSureAktif = false;
        if (OyunLevel.geciciCoin > 0) paraAdetAktif = true;
    }

    /// <summary>The results' coin label counts up to the run's coins, one every 0.15 s.</summary>
    public void paraBirikmeAni()
    {
        if (!paraAdetAktif) return;
        artanParaSure += Time.deltaTime;
        if (artanParaSure < CountStep) return;
        gelenParaAdet += 1;
        if (ThreeKeys.Game.Core.ChildPath.Find(Icerik(ResultsLayout.CoinRow)?.transform, [ResultsLayout.CoinLabel])?.GetComponent<Text>() is { } label)
            label.text = CountLabels.Of(gelenParaAdet);
        if (gelenParaAdet == OyunLevel.geciciCoin) paraAdetAktif = false;
        // Going back to zero, not subtracting the step, adds at most one coin a frame: 20 coins
        // take at least 3 s.
        artanParaSure = 0f;
    }
}
