using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;

namespace ThreeKeys.Game.Tests.Ads;

public sealed class InterstitialTests
{
    private const int Level = 3;

    public static TheoryData<string[], int[]> Exits => new()
    {
        // Every third restart or short-of-three-stars menu exit; the count starts again after it.
        { ["restart 1", "restart 0", "restart 2", "restart 1", "restart 1"], [0, 0, 1, 1, 1] },
        { ["restart 1", "restart 1", "menu 1"], [0, 0, 1] },
        // A three-star run back to the menu, or on to the next level: always, and the count starts again.
        { ["restart 1", "menu 3", "restart 1", "restart 1"], [0, 1, 1, 1] },
        { ["restart 1", "next 2"], [0, 1] },
        // Unless the run's coins were doubled by a video.
        { ["restart 1", "next 2 doubled", "restart 1", "restart 1"], [0, 0, 0, 0] },
        { ["menu 3 doubled"], [0] },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Interstitials_follow_the_counted_exits(string[] exits, int[] shownAfter)
    {
        using var f = new LevelFlowFixture(Level);
        // Coarser frames: these runs only wait for clocks between the taps.
        f.Game.Host.FrameTime = 1f / 20f;
        for (var i = 0; i < exits.Length; i++)
        {
            Leave(f, exits[i]);
            Assert.True(f.Game.InterstitialsShown() == shownAfter[i], $"after '{exits[i]}' (exit {i + 1}): {f.Game.InterstitialsShown()} shown");
            Assert.Equal(0, f.Game.Ads().Showing is null ? 0 : 1);
        }
        Assert.Equal(f.Hub.GecisliRestartMainMenu, f.Prefs.GetInt(PrefKeys.GecisliRestartMainMenu));
        // Each scene had its own ads; only the current scene's are left.
        var ads = f.Game.Ads();
        Assert.Equal(exits.Length + 1, ads.Banners.Count);
        for (var i = 0; i < exits.Length; i++)
        {
            Assert.True(ads.Banners[i].IsDestroyed);
            Assert.True(ads.Interstitials[i].IsDestroyed);
        }
        Assert.True(ads.Banners[^1].IsShown);
        var live = 0;
        foreach (var ad in ads.Rewarded) live += ad.IsDestroyed ? 0 : 1;
        Assert.Equal(1, live);
        Assert.Equal(0, f.Prefs.GetInt(PrefKeys.GecisliReklamKayit));
    }

    [Fact]
    public void The_game_stands_still_under_an_interstitial_across_the_reload_and_goes_on_when_it_closes()
    {
        using var f = new LevelFlowFixture(Level);
        Leave(f, "menu 3", closeInterstitial: false);
        Assert.True(f.Game.Ads().IsShowingFullScreen);
        Assert.Equal(0f, f.World.Time.timeScale);
        f.Game.Ads().CloseEarly();
        f.Game.Host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.True(f.Game.Panel(MenuLayout.MainMenu).activeSelf);
    }

    /// <summary>Ends a run with some stars and leaves it from the results the way the word says, through their buttons.</summary>
    private static void Leave(LevelFlowFixture f, string exit, bool closeInterstitial = true)
    {
        var words = exit.Split(' ');
        var (move, stars, doubled) = (words[0], int.Parse(words[1]), words.Length > 2);
        var host = f.Game.Host;
        f.Hub.simdikiEnerji = 50;
        if (stars == 3) AdsFixture.EndRun(f, 3, coins: 6);
        else AdsFixture.ToResults(f, stars, coins: 6);
        f.RunFor(3.5f);
        AdsFixture.TrustClock(f.Game);
        if (doubled)
        {
            Pointer.Tap(host, f.Content(ResultsLayout.DoubleCoins));
            f.Game.Ads().WatchToEnd();
            host.Step();
        }

        var scene = f.Hub;
        var later = f.Content(ResultsLayout.Later).transform;
        var cost = f.Game.Panel(MenuLayout.EnergyCost).transform;
        switch (move)
        {
            case "restart":
                Pointer.Tap(host, later.Find("Restart")!.gameObject);
                Pointer.Tap(host, cost.GetChild(0).gameObject);
                break;
            case "next":
                Pointer.Tap(host, f.Content(ResultsLayout.NextLevel));
                Pointer.Tap(host, cost.GetChild(1).gameObject);
                break;
            case "menu":
                Pointer.Tap(host, later.Find("Menu")!.gameObject);
                break;
        }
        host.RunUntil(() => f.Hub.GameOver.oyunTamamenBitti == false && !f.Results.activeSelf, 600);
        f.RunFor(1.5f);
        if (!closeInterstitial) return;
        if (f.Game.Ads().Showing is { } ad)
        {
            ad.Close();
            host.Step();
        }
        // The way out waits while an interstitial covers the game (the next level's 0.8 s are game time).
        Assert.True(host.RunUntil(() => f.Hub != scene, 600), "the scene is loaded again");
        if (move == "menu") f.Open(Level);
        else host.RunUntil(() => f.Hud.activeSelf && f.Hub.MyPlayer.isGrounded, 600);
    }
}
