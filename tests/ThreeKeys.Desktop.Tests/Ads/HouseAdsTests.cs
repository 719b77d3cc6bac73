/*
 * These tests drive the house ads on a clock moved by hand, with a settable connection and seeded
 * chance, so nothing waits in real time. Ads report through events that are recorded as words in
 * order. Time passing and event delivery happen together in one helper, so each test acts,
 * advances the clock and only then looks at what was reported.
 */
using ThreeKeys.Desktop.Ads;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tests.Ads;

public sealed class HouseAdsTests
{
    /// <summary>
    /// The network reads this through a lambda, so a change here is seen by ads already made.
    /// </summary>
    private double _now;
    private readonly FixedReachability _online = new(true);

    /// <summary>
    /// The fixed seed makes the chance failures the same on every run.
    /// </summary>
    private HouseAds Network(float failureChance = 0f) =>
        new(_online, new SeededRandom(7), () => _now) { FailureChance = failureChance };

    /// <summary>What an ad reported, in order.</summary>
    private static List<string> Record(IFullScreenAd ad)
    {
        var seen = new List<string>();
        ad.Loaded += () => seen.Add("loaded");
        ad.FailedToLoad += _ => seen.Add("failed");
        ad.Opened += () => seen.Add("opened");
        ad.Earned += _ => seen.Add("earned");
        ad.Closed += () => seen.Add("closed");
        return seen;
    }

    /// <summary>
    /// Zero seconds is useful too: it delivers what is already due without moving the clock.
    /// </summary>
    private void Advance(HouseAds ads, double seconds)
    {
        _now += seconds;
        ads.DeliverEvents();
    }

    [Theory]
    [InlineData(true, 0f, "loaded")]
    [InlineData(true, 1f, "failed")]
    [InlineData(false, 0f, "failed")]
    public void A_load_answers_after_the_delay_and_fails_offline_or_by_chance(bool online, float failureChance, string answer)
    {
        _online.IsReachable = online;
        var ads = Network(failureChance);
        var ad = ads.CreateRewarded("unit");
        var seen = Record(ad);
        ad.Load();
        // Stops 0.1 seconds short of the delay, where even a failure must not be reported yet; the
        // next 0.2 seconds pass it by 0.1.
        Advance(ads, HouseAds.DefaultLoadDelay - 0.1);
        Assert.Empty(seen);
        Advance(ads, 0.2);
        Assert.Equal([answer], seen);
        Assert.Equal(answer == "loaded", ad.IsLoaded);
    }

    [Fact]
    public void Some_loads_fail_so_retries_happen_and_most_succeed()
    {
        var ads = Network(HouseAds.DefaultFailureChance);
        var failed = 0;
        for (var i = 0; i < 50; i++)
        {
            var ad = ads.CreateInterstitial("unit");
            ad.FailedToLoad += _ => failed++;
            ad.Load();
            Advance(ads, HouseAds.DefaultLoadDelay);
        }
        // With a fixed seed the count repeats; the wide range asks only for at least one failure
        // and no more than half of the 50 loads.
        Assert.InRange(failed, 1, 25);
    }

    [Fact]
    public void A_rewarded_card_earns_only_after_its_countdown_and_closing_early_earns_nothing()
    {
        var ads = Network();
        var watched = ads.CreateRewarded("unit");
        var seen = Record(watched);
        watched.Load();
        Advance(ads, HouseAds.DefaultLoadDelay);
        watched.Show();
        Advance(ads, 0);
        Assert.True(ads.IsShowingFullScreen);
        // Half a second before the reward is due nothing is earned; the further second below
        // passes the mark by half a second, and only then is the card closed.
        Advance(ads, HouseAd.RewardSeconds - 0.5);
        Assert.Equal(["loaded", "opened"], seen);
        Advance(ads, 1);
        ads.CloseShowing();
        Advance(ads, 0);
        Assert.Equal(["loaded", "opened", "earned", "closed"], seen);
        Assert.False(ads.IsShowingFullScreen);

        var skipped = ads.CreateRewarded("unit");
        var skippedSeen = Record(skipped);
        skipped.Load();
        Advance(ads, HouseAds.DefaultLoadDelay);
        skipped.Show();
        Advance(ads, 1);
        ads.CloseShowing();
        // Ten more seconds after the early close show that the countdown does not go on to earn a
        // reward for a closed card.
        Advance(ads, 10);
        Assert.Equal(["loaded", "opened", "closed"], skippedSeen);
    }

    [Fact]
    public void An_interstitial_closes_only_after_its_wait_and_a_shown_ad_must_load_again()
    {
        var ads = Network();
        var ad = ads.CreateInterstitial("unit");
        var seen = Record(ad);
        ad.Load();
        Advance(ads, HouseAds.DefaultLoadDelay);
        ad.Show();
        Advance(ads, 1);
        // One second is within the wait, so this close is refused and the card stays up; the same
        // call succeeds once the wait has been added.
        ads.CloseShowing();
        Advance(ads, 0);
        Assert.True(ads.IsShowingFullScreen);
        Advance(ads, HouseAd.InterstitialWait);
        ads.CloseShowing();
        Advance(ads, 0);
        Assert.Equal(["loaded", "opened", "closed"], seen);
        Assert.False(ad.IsLoaded);
        // Showing used up the load, so this second call without a new load must open nothing.
        ad.Show();
        Advance(ads, 0);
        Assert.False(ads.IsShowingFullScreen);
    }

    [Fact]
    public void The_banner_shows_once_loaded_until_destroyed()
    {
        var ads = Network();
        var banner = ads.CreateBanner("unit");
        banner.Load();
        // Asking for a load shows nothing by itself; the banner appears when the delay has passed
        // and events are delivered, with no separate call to show it.
        Assert.Null(ads.ShownBanner);
        Advance(ads, HouseAds.DefaultLoadDelay);
        Assert.Same(banner, ads.ShownBanner);
        banner.Destroy();
        Advance(ads, 0);
        Assert.Null(ads.ShownBanner);
    }
}
