using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Ads;

/// <summary>A level open, online with the clock trusted, over the scripted ads network.</summary>
internal static class AdsFixture
{
    public static LevelFlowFixture Online(int level = 3)
    {
        var f = new LevelFlowFixture(level);
        TrustClock(f.Game);
        return f;
    }

    public static void TrustClock(GameFixture game)
    {
        // The start's tutorial offer, which a player skips on the menu, would lie over everything.
        foreach (var panel in game.Hub.ilkTablolar) panel.SetActive(false);
        game.Reachability.IsReachable = true;
        game.Host.Step();
        game.Hub.GercekZaman.ZamaniCagir = true;
        game.Host.Step();
    }

    public static ScriptedAds Ads(this GameFixture game) => (ScriptedAds)game.Services.Ads;

    public static int InterstitialsShown(this GameFixture game)
    {
        var shown = 0;
        foreach (var ad in game.Ads().Interstitials) shown += ad.Shows;
        return shown;
    }

    /// <summary>The run ends with some stars and coins; the revive offer stands, or the results for three stars.</summary>
    public static void EndRun(LevelFlowFixture f, int stars, int coins)
    {
        f.Hub.YildizAdet = stars;
        f.Hub.geciciCoin = coins;
        f.Hub.GameOver.FinishActive();
        f.Game.Host.Step();
    }

    /// <summary>The run ends short of three stars and the offer runs out: the results are up.</summary>
    public static void ToResults(LevelFlowFixture f, int stars, int coins)
    {
        EndRun(f, stars, coins);
        f.RunFor(GameOver.OfferSeconds + 0.2f);
    }

    public static GameObject WatchButton(LevelFlowFixture f) => f.Offer.transform.Find("Window/Watch")!.gameObject;
}
