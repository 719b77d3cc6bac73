/*
 * Drives rewarded videos from the tap to the payment: the revive, doubled coins, the hourly gift
 * and the ad character. Each test brings up an offer, taps it or calls the ad code directly,
 * scripts how the video ends, then steps the host so the game reacts. A reward counts only if it
 * is reported before the video closes, and only once. The rest covers failed loads, being offline,
 * an untrusted clock and ads switched off.
 */
using ThreeKeys.Game.Ads;
using ThreeKeys.Game.Characters;
using ThreeKeys.Game.Content.Ads;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Ads;

public sealed class RewardedAdTests
{
    [Fact]
    public void A_revive_watched_to_the_end_continues_the_run_and_the_later_close_does_not_end_it()
    {
        using var f = AdsFixture.Online();
        var hub = f.Hub;
        // A running skill wait, so that the revive's reset to 0 can be seen.
        hub.Skills.skillSaniye = 4f;
        AdsFixture.EndRun(f, stars: 1, coins: 5);
        Assert.True(f.Offer.activeSelf);

        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        Assert.Equal(0f, f.World.Time.timeScale);
        // Longer than the offer normally lasts, so a countdown still running under the video would
        // bring up the results.
        f.RunFor(GameOver.OfferSeconds + 1f);
        Assert.True(f.Offer.activeSelf, "the offer stands while the video plays");

        // Reports the reward and then closes, so the close arrives when the run has already been
        // revived.
        f.Game.Ads().WatchToEnd();
        f.Game.Host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(f.Offer.activeSelf);
        Assert.True(hub.SureAktif);
        Assert.Equal(0f, hub.Skills.skillSaniye);
        // Leaves time for a late game over to appear, had the close been taken as a refusal.
        f.RunFor(2f);
        Assert.False(f.Results.activeSelf);
        Assert.False(hub.GameOver.gameOverActive);
    }

    [Fact]
    public void A_revive_closed_early_revives_nothing_and_the_results_follow_a_moment_later()
    {
        using var f = AdsFixture.Online();
        var coins = f.Hub.so.CoinPara;
        AdsFixture.EndRun(f, stars: 1, coins: 5);
        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        f.Game.Ads().CloseEarly();
        f.Game.Host.Step();
        // One frame after the close the offer still stands; the results replace it within the 0.3
        // seconds run below.
        Assert.True(f.Offer.activeSelf);
        Assert.False(f.Hub.SureAktif);

        f.RunFor(0.3f);
        Assert.True(f.Results.activeSelf);
        Assert.False(f.Offer.activeSelf);
        // The run's own 5 coins are paid with the results, whether or not a video was watched.
        Assert.Equal(coins + 5, f.Hub.so.CoinPara);
    }

    /// <summary>
    /// How the video ends, and the coins it must add to the 37 already paid for the run.
    /// </summary>
    public static TheoryData<string, int> DoubleCoinsEndings => new()
    {
        { "watched", 37 },
        { "closed early", 0 },
        { "earned reported twice", 37 },
        { "earned after the close", 0 },
    };

    [Theory]
    [MemberData(nameof(DoubleCoinsEndings))]
    public void Double_coins_pay_the_run_coins_once_more_only_when_earned(string ending, int extra)
    {
        using var f = AdsFixture.Online();
        var hub = f.Hub;
        AdsFixture.ToResults(f, stars: 2, coins: 37);
        // Read once the results are up, so it already includes the run's 37 coins.
        var paidOnce = hub.so.CoinPara;
        var twice = f.Content(ResultsLayout.DoubleCoins);
        Assert.True(twice.activeSelf);

        Pointer.Tap(f.Game.Host, twice);
        var ad = f.Game.Ads().Showing!;
        switch (ending)
        {
            case "watched": ad.WatchToEnd(); break;
            case "closed early": ad.Close(); break;
            case "earned reported twice": ad.Earn(); ad.Earn(); ad.Close(); break;
            // The close settles the matter, so a reward reported after it pays nothing.
            case "earned after the close": ad.Close(); ad.Earn(); break;
        }
        f.Game.Host.Step(2);

        Assert.Equal(paidOnce + extra, hub.so.CoinPara);
        // The saved copy must match as well, or the coins would be gone at the next start.
        Assert.Equal(paidOnce + extra, MenuGame.Saved(f.Game).CoinPara);
        // The label shows the run's coins, 37 + 37 = 74 when doubled.
        Assert.Equal(extra > 0 ? "74" : "37", f.CoinLabel.text);
        // Set only when the coins were paid; a video closed early leaves it off.
        Assert.Equal(extra > 0, hub.OdulluReklam.OdulAlindiGecisliReklamKapali);
        Assert.False(twice.activeSelf, "the offer of double coins is used up either way");
        Assert.Equal(1f, f.World.Time.timeScale);
    }

    [Fact]
    public void A_failed_load_is_retried_once_per_press_until_a_video_is_ready()
    {
        using var f = new LevelFlowFixture(3);
        var ads = f.Game.Ads();

        // A fresh ad whose first two loads fail.
        ads.FailNextLoads = 2;
        // Holds back each answer until AnswerLoads, so presses can be made while a load is still
        // pending.
        ads.AnswerAtOnce = false;
        f.Hub.OdulluReklam.OdulluReklamiTemizle();
        f.Hub.OdulluReklam.RequestReward();
        AdsFixture.TrustClock(f.Game);
        // The newest ad is the one just requested; the retries below must reuse it rather than
        // make another.
        var retried = ads.Rewarded[^1];
        // Answers the first request with a failure.
        ads.AnswerLoads();
        f.Game.Host.Step();
        AdsFixture.EndRun(f, stars: 0, coins: 0);
        var status = f.Offer.transform.Find("Window/AdStatus")!;
        Assert.True(status.Find("Loading")!.gameObject.activeSelf);

        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        // A press during a pending load adds no request: one from the start and one from the first
        // press make two.
        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        Assert.Equal(2, retried.LoadRequests);
        // The second and last scripted failure; the next press makes request three, which
        // succeeds.
        ads.AnswerLoads();
        f.Game.Host.Step();
        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        Assert.Equal(3, retried.LoadRequests);
        ads.AnswerLoads();
        f.Game.Host.Step();
        Assert.True(status.Find("Ready")!.gameObject.activeSelf);
        // A video that becomes ready does not start by itself, though the player pressed earlier.
        Assert.Null(ads.Showing);

        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        Assert.Same(retried, ads.Showing);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Offline_or_with_the_clock_untrusted_a_reward_control_does_nothing(bool online, bool clockTrusted)
    {
        using var f = new LevelFlowFixture(3);
        AdsFixture.TrustClock(f.Game);
        // TrustClock turned both conditions on; each case now takes one of them away.
        f.Game.Reachability.IsReachable = online;
        f.Hub.GercekZaman.ZamaniCagir = clockTrusted;
        var ad = f.Game.Ads().Rewarded[0];
        var loads = ad.LoadRequests;
        AdsFixture.EndRun(f, stars: 1, coins: 0);
        // EndRun steps a frame, so the flag is set again to be certain of its value at the tap.
        f.Hub.GercekZaman.ZamaniCagir = clockTrusted;
        Pointer.Tap(f.Game.Host, AdsFixture.WatchButton(f));
        Assert.Null(f.Game.Ads().Showing);
        // The press must not even start a load.
        Assert.Equal(loads, ad.LoadRequests);
    }

    [Fact]
    public void The_hourly_gift_pays_fifty_coins_and_five_energy_past_the_maximum()
    {
        using var f = AdsFixture.Online();
        var hub = f.Hub;
        // Two below the maximum of 100, so the gift's five energy ends at 103 and shows that it is
        // not capped.
        hub.simdikiEnerji = 98;
        var coins = hub.so.CoinPara;
        // Calls the ad code directly, as the chest's button is on the menu and a level is open
        // here.
        hub.OdulluReklam.UserChoseToWatchAd(OdulluReklam.HourlyGift);
        f.Game.Ads().WatchToEnd();
        f.Game.Host.Step();

        Assert.Equal(coins + 50, hub.so.CoinPara);
        Assert.Equal(103, hub.simdikiEnerji);
        Assert.Equal(103, f.Prefs.GetInt(PrefKeys.CurrentEnergy));
        Assert.Equal("103/100", hub.energyReward.energyText!.text);
        Assert.True(hub.coinAktif, "the coins fly in");
        Assert.Equal(coins + 50, MenuGame.Saved(f.Game).CoinPara);
    }

    [Fact]
    public void An_ad_character_is_owned_after_its_video_and_can_be_put_in_use()
    {
        using var game = MenuGame.Start();
        AdsFixture.TrustClock(game);
        var hub = game.Hub;
        hub.Menu.UiTablolar("Shop");
        game.Host.Step(2);
        hub.SecilenKarakter.SecKarakter(CharacterShop.FirstAdCharacter);
        game.Host.Step();
        var view = hub.karakterGorunumTablo!.transform;
        var watch = view.GetChild(CharacterShop.WatchAd).gameObject;

        Pointer.Tap(game.Host, watch);
        game.Ads().CloseEarly();
        game.Host.Step();
        // Closing early leaves the character unowned, and the same button must work again below.
        Assert.Equal(0, hub.so.satinAlindi[CharacterShop.FirstAdCharacter]);

        game.Host.Step();
        Pointer.Tap(game.Host, watch);
        game.Ads().WatchToEnd();
        game.Host.Step();
        Assert.Equal(1, hub.so.satinAlindi[CharacterShop.FirstAdCharacter]);
        // Ownership has to reach the save too, not just the live shop.
        Assert.Equal(1, MenuGame.Saved(game).satinAlindi[CharacterShop.FirstAdCharacter]);
        Assert.False(hub.karakterObje[CharacterShop.FirstAdCharacter].transform.GetChild(CharacterShop.LockCover).gameObject.activeSelf);
        // Use takes the place of the watch button once the character is owned.
        Assert.True(view.GetChild(CharacterShop.Use).gameObject.activeSelf);
        Assert.False(watch.activeSelf);
    }

    [Fact]
    public void With_ads_off_the_offer_says_videos_are_unavailable_and_nothing_loads()
    {
        // Online is on, so the missing ads can only come from the AdsOn setting.
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        }, config: GameConfig.Default with { AdsOn = false }, online: true);
        game.Host.Step(3);
        // No ad of any kind may even be created, let alone loaded.
        Assert.Empty(game.Ads().Rewarded);
        Assert.Empty(game.Ads().Interstitials);
        Assert.Empty(game.Ads().Banners);
        // The offer is read straight from its panel; no run has to end for its texts to be set.
        var offer = game.Hub.oyunBittiTablo[1].transform.Find("Window")!;
        Assert.False(offer.Find("Watch")!.GetComponent<Button>()!.interactable);
        var loading = offer.Find("AdStatus/Loading")!;
        Assert.True(loading.gameObject.activeSelf);
        // The loading label is reused to say that videos are off.
        Assert.Equal(AdsScene.OffText, loading.GetComponent<Text>()!.text);
    }
}
