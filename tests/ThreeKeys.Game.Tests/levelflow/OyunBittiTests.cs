/*
 * Runs the end of a level through OyunBittiCagir and watches the results panel, its coin label and
 * the revive offer. The star count set beforehand decides the path: with three the results are
 * shown, with two the offer comes first and the results follow when it runs out.
 */
using ThreeKeys.Game.LevelFlow;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class OyunBittiTests
{
    [Fact]
    public void The_results_coin_label_counts_up_one_coin_every_0_15_seconds_and_stops()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var endings = f.World.FindObjectOfType<OyunBitti>()!;
        hub.YildizAdet = 3;
        hub.geciciCoin = 7;
        f.CoinLabel.text = "0";

        endings.OyunBittiCagir();
        var shown = new List<string>();
        var times = new List<float>();
        for (var frame = 0; frame < 120; frame++)
        {
            f.Game.Host.Step();
            // Records a text only on the frame it first appears, skipping the starting "0" and
            // repeats, so times holds the moment of each change.
            if (shown.Count > 0 && shown[^1] == f.CoinLabel.text || f.CoinLabel.text == "0") continue;
            shown.Add(f.CoinLabel.text);
            times.Add(f.World.Time.time);
        }
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7"], shown);
        // Changes are seen only on whole frames, so the gaps may run somewhat over 0.15 seconds.
        for (var i = 1; i < times.Count; i++) Assert.InRange(times[i] - times[i - 1], 0.14f, 0.19f);
        f.RunFor(2f);
        Assert.Equal("7", f.CoinLabel.text);
        Assert.True(f.Results.activeSelf);
        Assert.False(f.Hud.activeSelf);
    }

    [Fact]
    public void A_run_without_coins_hides_the_doubling_and_never_counts()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        var endings = f.World.FindObjectOfType<OyunBitti>()!;
        hub.YildizAdet = 3;
        hub.geciciCoin = 0;
        // A marker that any write to the label would replace, which shows that counting never
        // began.
        f.CoinLabel.text = "x";

        endings.OyunBittiCagir();
        f.RunFor(2f);
        Assert.False(f.Content(ResultsLayout.DoubleCoins).activeSelf);
        Assert.Equal("x", f.CoinLabel.text);
    }

    [Fact]
    public void A_loss_offers_its_own_revive_then_records_the_stars_when_the_offer_runs_out()
    {
        using var f = new LevelFlowFixture(4);
        var hub = f.Hub;
        var endings = f.World.FindObjectOfType<OyunBitti>()!;
        hub.YildizAdet = 2;
        hub.geciciCoin = 2;

        endings.OyunBittiCagir();
        Assert.True(f.Offer.activeSelf);
        Assert.True(hub.MyPlayer.karakterAni[2] is null || !hub.MyPlayer.karakterAni[2]!.GetBool("Fall"));
        f.RunFor(5.2f);
        Assert.True(f.Results.activeSelf);
        Assert.False(f.Offer.activeSelf);
        Assert.Equal(2, hub.kaliciYildiz[4]);
        // Two coins at 0.15 seconds each are counted well within this half second.
        f.RunFor(0.5f);
        Assert.Equal("2", f.CoinLabel.text);
    }
}
