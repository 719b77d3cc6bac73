/*
 * Checks how a run ends and what is then paid, unlocked and shown. A first loss opens the revive
 * offer, and payment and results wait until it runs out. A second loss or a win skips the offer,
 * pays at once and shows the results about three seconds later. The tests note hub.so.CoinPara
 * before the run, so that geciciCoin can be shown to be added exactly once.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class GameOverTests
{
    [Fact]
    public void Dying_in_stage_2_ends_the_run_with_one_star_and_the_next_level_locked()
    {
        using var f = new LevelFlowFixture(3);
        var hub = f.Hub;
        var coins = hub.so.CoinPara;
        hub.LevelProgress.BaslangicaUlasti();
        // Key 1 followed by door 1 earns the single star and brings the run into stage 2.
        hub.LevelProgress.AnahtarAlindi(1);
        hub.LevelProgress.KapidanGecildi(1);
        // Four coins are in hand when the hits below bring hpMiktar to 0. The damage itself has to
        // end the run, as FinishActive is not called here.
        hub.geciciCoin = 4;
        while (hub.Hp.hpMiktar > 0) hub.MyPlayerCollider.canVurusAzalma();

        Assert.Equal(1, hub.YildizAdet);
        Assert.True(f.Offer.activeSelf);
        Assert.False(f.Results.activeSelf);
        f.RunFor(0.5f);
        Assert.False(hub.mazesGrp!.transform.GetChild(LevelObjects.KeysGroup).gameObject.activeSelf);

        // Together with the half second above this goes past the end of the offer, so the results
        // must have replaced it.
        f.RunFor(GameOver.OfferSeconds);
        Assert.False(f.Offer.activeSelf);
        Assert.True(f.Results.activeSelf);
        Assert.Equal(coins + 4, hub.so.CoinPara);
        // The entry belongs to the following level: one star in level 3 leaves level 4 locked,
        // while the test below opens it with two.
        Assert.Equal(0, hub.so.bolum[4]);
        // The star tables count from 0, so index 0 stands for one star and index 1 must stay off.
        Assert.True(hub.oyunBittiYildizTablo[0].activeSelf);
        Assert.False(hub.oyunBittiYildizTablo[1].activeSelf);
        Assert.False(f.NextLevel.interactable);
        Assert.Equal(GameOver.LockedLabel, f.NextLevelLabel.color);
        Assert.False(f.Content(ResultsLayout.DoubleCoins).activeSelf);
        Assert.Equal(1, f.Prefs.GetInt(SceneKeyNames.LevelAd[3]));
        Assert.Equal("4", f.CoinLabel.text);
    }

    [Fact]
    public void Losing_with_two_stars_pays_unlocks_and_records_once_the_offer_runs_out()
    {
        using var f = new LevelFlowFixture(3);
        var hub = f.Hub;
        var coins = hub.so.CoinPara;
        // Two stars are set directly, as only their effect on payment and unlocking matters here.
        hub.YildizAdet = 2;
        hub.geciciCoin = 9;
        hub.GameOver.FinishActive();
        f.RunFor(GameOver.OfferSeconds + 0.1f);

        Assert.Equal(coins + 9, hub.so.CoinPara);
        Assert.Equal(1, hub.so.bolum[4]);
        Assert.Equal(2, hub.kaliciYildiz[3]);
        Assert.True(f.NextLevel.interactable);
        Assert.True(f.Content(ResultsLayout.DoubleCoins).activeSelf);
        // A fresh SaveManager reads the record from the data directory, so this checks what was
        // written to disk and not the object in memory.
        Assert.Equal(1, new SaveManager(new ThreeKeys.Platform.Services.DataDirectory(f.Game.DataDir), f.Game.Log).Load()!.bolum[4]);

        f.RunFor(3.1f);
        Assert.True(f.Content(ResultsLayout.NextLevel).activeSelf);
        Assert.True(f.Content(ResultsLayout.Later).activeSelf);
    }

    [Fact]
    public void The_revive_is_offered_once_and_a_second_loss_goes_to_the_results()
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        var coins = hub.so.CoinPara;
        hub.LevelProgress.BaslangicaUlasti();
        hub.geciciCoin = 3;
        // The offer comes up with no health left; accepting it gives 2 health and restarts the
        // clock with the full stage time.
        hub.Hp.hpMiktar = 0;
        hub.GameOver.FinishActive();
        f.RunFor(1f);
        Assert.True(f.Offer.activeSelf);

        hub.GameOver.AdsWatchRecoveryCharacter();
        Assert.False(f.Offer.activeSelf);
        Assert.True(hub.SureAktif);
        Assert.Equal(hub.BolumSureler.sure1[2], hub.yildizSure);
        Assert.Equal(2, hub.Hp.hpMiktar);
        Assert.False(hub.canAzalmaKapali);
        Assert.True(hub.GameOver.protectionActive);
        Assert.False(hub.GameOver.oyunTamamenBitti);
        // The revive pays nothing because the run goes on; the 3 coins follow with the second
        // loss.
        Assert.Equal(coins, hub.so.CoinPara);

        // Protection ends within 4.2 s, and canAzalmaKapali flips with it: false while protected,
        // true afterwards.
        f.RunFor(4.2f);
        Assert.False(hub.GameOver.protectionActive);
        Assert.True(hub.canAzalmaKapali);

        hub.GameOver.FinishActive();
        Assert.False(f.Offer.activeSelf);
        Assert.Equal(coins + 3, hub.so.CoinPara);
        // The results are still hidden at 2.8 s and visible at 3.2 s, which brackets the
        // three-second delay.
        f.RunFor(2.8f);
        Assert.False(f.Results.activeSelf);
        f.RunFor(0.4f);
        Assert.True(f.Results.activeSelf);
        Assert.False(f.Offer.activeSelf);
        // Compared again now that the results are visible, as showing them must not pay a second
        // time.
        Assert.Equal(coins + 3, hub.so.CoinPara);
    }

    [Fact]
    public void Winning_pays_the_coins_once_and_shows_the_results_after_three_seconds()
    {
        using var f = new LevelFlowFixture(5);
        var hub = f.Hub;
        var coins = hub.so.CoinPara;
        hub.LevelProgress.BaslangicaUlasti();
        hub.geciciCoin = 6;
        hub.LevelProgress.Kazanildi();

        // No door was passed in this run, so the win itself sets the full three stars.
        Assert.Equal(3, hub.YildizAdet);
        Assert.False(hub.SureAktif);
        Assert.Equal(coins + 6, hub.so.CoinPara);
        Assert.Equal(1000, hub.Hp.hpMiktar);
        Assert.True(hub.Menu.kameralar[2].activeSelf);
        Assert.True(hub.MyPlayer.karakterAni[2]!.GetBool("Victory"));
        Assert.False(f.Offer.activeSelf);
        Assert.Equal(1, hub.so.bolum[6]);
        Assert.Equal(3, f.Prefs.GetInt(SceneKeyNames.KaliciYildizKayit[5]));

        // The HUD is gone by 1.1 s, well before the results, which are up by 3.1 s.
        f.RunFor(1.1f);
        Assert.False(f.Hud.activeSelf);
        f.RunFor(2f);
        Assert.True(f.Results.activeSelf);
        Assert.True(hub.oyunBittiYildizTablo[2].activeSelf);
        Assert.Equal(coins + 6, hub.so.CoinPara);
    }

    [Fact]
    public void Level_40_offers_the_coming_soon_button_instead_of_the_next_level()
    {
        using var f = new LevelFlowFixture(40);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        var soon = f.Content(ResultsLayout.ComingSoon);
        // The button cannot be clicked yet; it becomes usable only when the results appear.
        Assert.False(soon.GetComponent<ThreeKeys.Platform.UI.Button>()!.interactable);

        f.RunFor(3.2f);
        Assert.False(f.Content(ResultsLayout.NextLevel).activeSelf);
        Assert.True(soon.activeSelf);
        Assert.True(soon.GetComponent<ThreeKeys.Platform.UI.Button>()!.interactable);
        Assert.Equal(GameOver.ComingSoonWarm, soon.transform.GetChild(0).GetComponent<ThreeKeys.Platform.UI.Text>()!.color);
        // Winning the last level still writes the entry after it, so the record needs room for
        // index 41.
        Assert.Equal(1, hub.so.bolum[41]);

        soon.GetComponent<ThreeKeys.Platform.UI.Button>()!.Click();
        Assert.True(hub.BolumAc.comingsoonTablo!.activeSelf);
    }

    [Fact]
    public void The_tutorial_win_stores_egitim_and_shows_the_short_results()
    {
        using var f = new LevelFlowFixture(0, tutorialDone: false);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();

        Assert.True(f.Prefs.HasKey(PrefKeys.Egitim));
        var content = f.Results.transform.GetChild(ResultsLayout.Content);
        // Children 1, 2, 3 and 5 must be active and the rest inactive; comparing both booleans
        // covers the two cases in one assert.
        for (var i = 0; i < content.childCount; i++)
            Assert.Equal(i is 1 or 2 or 3 or 5, content.GetChild(i).gameObject.activeSelf);
        Assert.Equal(new System.Numerics.Vector2(0f, -150f), content.GetChild(ResultsLayout.Later).GetComponent<ThreeKeys.Platform.UI.RectTransform>()!.anchoredPosition);
        Assert.All(hub.so.skillAdet, count => Assert.Equal(3, count));

        // By this time other levels show a next-level or coming-soon button, so their absence is
        // not a matter of waiting longer.
        f.RunFor(3.2f);
        Assert.False(f.Content(ResultsLayout.NextLevel).activeSelf);
        Assert.False(f.Content(ResultsLayout.ComingSoon).activeSelf);
        Assert.True(f.Results.activeSelf);
    }

    [Fact]
    public void The_results_lead_back_to_the_menu_or_to_the_restart_offer()
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        f.RunFor(3.2f);
        var buttons = f.Content(ResultsLayout.Later).transform;
        // Enough for the price of five, so child 1 leads to the cost panel and not to a notice
        // about missing energy.
        hub.simdikiEnerji = 10;

        buttons.GetChild(1).GetComponent<ThreeKeys.Platform.UI.Button>()!.Click();
        Assert.True(f.Game.Panel(MenuLayout.EnergyCost).activeSelf);

        // This button loads the scene again, which shows in the different hub two frames later.
        buttons.GetChild(0).GetComponent<ThreeKeys.Platform.UI.Button>()!.Click();
        f.Game.Host.Step(2);
        Assert.NotSame(hub, f.Game.Hub);
    }

    /// <summary>
    /// A running level is paused by setting timeScale to 0; once FinishActive has ended the run,
    /// time must go on.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Going_to_the_background_pauses_a_run_only_while_it_is_not_over(bool over, bool pauses)
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        if (over) hub.GameOver.FinishActive();

        f.World.SetApplicationPaused(true);
        f.Game.Host.Step();
        Assert.Equal(pauses, f.World.Time.timeScale == 0f);
    }
}
