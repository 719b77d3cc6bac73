/*
 * Follows the rate button through closing its panel, rating, and a reload of the scene. A
 * recording URL opener keeps the opened addresses in a list, so the test can tell that closing
 * opens nothing and rating opens one page.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Ads;

public sealed class RateUsTests
{
    [Fact]
    public void Rating_opens_the_store_page_once_and_the_button_is_gone_for_good()
    {
        // The callback fills the settings the game starts with, including the store page address.
        using var restarted = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
            s.SetString(GameConfig.StorePageKey, "https://store.example/threekeys");
        });
        var hub = restarted.Hub;
        // The tutorial offer would otherwise lie over the button and take the tap.
        MenuGame.DismissTutorialOffer(restarted);
        var button = hub.RateUs.rateUsButton!;
        Assert.True(button.activeInHierarchy);

        Pointer.Tap(restarted.Host, button);
        var panel = hub.RateUs.rateUsTablo!;
        Assert.True(panel.activeSelf);
        Pointer.Tap(restarted.Host, panel.transform.Find("Window/Close")!.gameObject);
        Assert.False(panel.activeSelf);
        Assert.Empty(((RecordingUrlOpener)restarted.Services.UrlOpener).Opened);

        Pointer.Tap(restarted.Host, button);
        Pointer.Tap(restarted.Host, panel.transform.Find("Window/Rate")!.gameObject);
        Assert.Equal(["https://store.example/threekeys"], ((RecordingUrlOpener)restarted.Services.UrlOpener).Opened);
        Assert.False(panel.activeSelf);
        Assert.False(button.activeSelf);
        // The saved flag is what carries the choice over to the next start.
        Assert.Equal(1, restarted.Settings.GetInt(PrefKeys.RateUsKayit));

        // The next start over the same settings shows no rate button.
        restarted.World.Scenes.LoadNow(GameWorld.SceneName);
        restarted.Host.Step(2);
        // Hub is read afresh because the reload builds a new scene; the button held above belongs
        // to the old one.
        Assert.False(restarted.Hub.RateUs.rateUsButton!.activeSelf);
    }
}
