/*
 * Plays the menu's two video offers through their buttons and checks what each pays. The scripted
 * ads network stands in for the player: Earn reports the reward, Close ends the video, and a host
 * step then lets the game act on it. The clock has to be trusted first, as the offers depend on
 * it.
 */
using ThreeKeys.Game.Ads;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Ads;

/// <summary>The videos the menus offer: the chest's gift and the wheel's extra spin.</summary>
public sealed class MenuVideoTests
{
    [Fact]
    public void The_chests_gift_is_paid_once_after_its_video_and_uses_up_one_gift()
    {
        using var game = MenuGame.Start();
        AdsFixture.TrustClock(game);
        game.Host.Step(2);
        var hub = game.Hub;
        var chest = hub.HourlyReward;
        // Taken before the tap, as the payment is checked as a difference.
        var (coins, energy) = (hub.so.CoinPara, hub.simdikiEnerji);
        Assert.True(chest.chestButton!.interactable);
        Assert.False(chest.chestButton.transform.Find("NeedsAds")!.gameObject.activeSelf);

        Pointer.Tap(game.Host, chest.chestButton.gameObject);
        var ad = game.Ads().Showing!;
        ad.Earn();
        // A second report of the same reward must pay nothing more.
        ad.Earn();
        ad.Close();
        game.Host.Step();

        Assert.Equal(coins + OdulluReklam.GiftCoins, hub.so.CoinPara);
        Assert.Equal(energy + OdulluReklam.GiftEnergy, hub.simdikiEnerji);
        Assert.Equal(HourlyReward.GiftCount - 1, chest.butonSayisi);
        Assert.Equal((coins + OdulluReklam.GiftCoins).ToString(), game.Panel(MenuLayout.MainMenu).transform.GetChild(MenuLayout.MainMenuCoinLabel).GetComponent<Text>()!.text);
    }

    [Fact]
    public void The_wheels_extra_spin_turns_the_wheel_only_when_its_video_was_watched()
    {
        using var game = MenuGame.Start();
        AdsFixture.TrustClock(game);
        var hub = game.Hub;
        hub.Menu.UiTablolar("Cark");
        game.Host.Step(3);
        // Puts up the extra-spin offer, which needs the wheel's panel opened above.
        hub.CarkReward.ReklamTeklifi();
        game.Host.Step();
        var again = hub.CarkReward.reklamSpinButton!;
        Assert.False(again.transform.Find("Unavailable")!.gameObject.activeSelf);

        Pointer.Tap(game.Host, again);
        // The tap itself uses up the offer, before it is known whether the video will be watched.
        Assert.False(again.activeSelf, "the offer is used up");
        game.Ads().CloseEarly();
        game.Host.Step();
        Assert.False(hub.Cark._isStarted);

        // No video ready: the press asks for one and the offer stays.
        hub.CarkReward.ReklamTeklifi();
        game.Host.Step();
        game.Ads().AnswerAtOnce = false;
        // Clearing the video and asking for another while answers are held back leaves none ready.
        // AnswerAtOnce has to be off before the request, or it would be answered straight away.
        hub.OdulluReklam.OdulluReklamiTemizle();
        hub.OdulluReklam.RequestReward();
        Pointer.Tap(game.Host, again);
        Assert.True(again.activeSelf);
        Assert.Null(game.Ads().Showing);
        game.Ads().AnswerLoads();
        game.Host.Step();

        // The earlier press only asked for a video; playing it takes this second one.
        Pointer.Tap(game.Host, again);
        game.Ads().WatchToEnd();
        game.Host.Step();
        Assert.True(hub.Cark._isStarted);
    }
}
