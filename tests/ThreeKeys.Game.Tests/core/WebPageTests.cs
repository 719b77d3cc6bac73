/*
 * Checks which web page the game uses for privacy and for the store. The command-line value in
 * GameConfig comes first, then the address in the settings store, then the built-in default, and a
 * value that is not a web address is not used. The privacy test taps through the real menu and
 * reads the result from a recording opener, so no browser starts; the store test asks GameConfig
 * directly.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

public sealed class WebPageTests
{
    /// <summary>Given on the command line, kept in the settings store, and the page the game opens.</summary>
    [Theory]
    [InlineData(null, null, GameConfig.DefaultPrivacyPolicyUrl)]
    [InlineData(null, "https://help.example.net/privacy", "https://help.example.net/privacy")]
    [InlineData("https://cli.example.net/p", "https://help.example.net/privacy", "https://cli.example.net/p")]
    [InlineData(null, "file:///etc/passwd", GameConfig.DefaultPrivacyPolicyUrl)]
    [InlineData(null, "javascript:alert(1)", GameConfig.DefaultPrivacyPolicyUrl)]
    [InlineData("ftp://cli.example.net/p", null, GameConfig.DefaultPrivacyPolicyUrl)]
    public void The_privacy_button_opens_the_configured_page(string? commandLine, string? stored, string opened)
    {
        using var game = new GameFixture(s =>
        {
            // Both first-start flags are set before the game starts, so it comes up at the main
            // menu, where the taps begin.
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
            if (stored is not null) s.SetString(GameConfig.PrivacyPageKey, stored);
        }, config: new GameConfig { PrivacyPolicyUrl = commandLine });
        game.Host.Step();
        MenuGame.DismissTutorialOffer(game);
        // The Privacy button sits on the settings panel, which this tap opens, so the two taps
        // must keep this order.
        Pointer.Tap(game.Host, Pointer.Named(game.Panel(MenuLayout.MainMenu).transform, "SETTINGS"));
        Pointer.Tap(game.Host, Pointer.Named(game.Panel(MenuLayout.SettingsPanel).transform, "Privacy"));
        // Comparing the whole list also proves that one tap opens one page and no more.
        Assert.Equal([opened], ((RecordingUrlOpener)game.Services.UrlOpener).Opened);
    }

    [Theory]
    [InlineData(null, null, GameConfig.DefaultStorePageUrl)]
    [InlineData(null, "https://store.example.net/threekeys", "https://store.example.net/threekeys")]
    [InlineData("https://cli.example.net/s", "https://store.example.net/threekeys", "https://cli.example.net/s")]
    [InlineData(null, "threekeys://rate", GameConfig.DefaultStorePageUrl)]
    public void The_store_page_is_chosen_the_same_way(string? commandLine, string? stored, string page)
    {
        var store = new MemorySettingsStore();
        // A null row leaves the key out of the store altogether, which tests the absent case and
        // not an empty address.
        if (stored is not null) store.SetString(GameConfig.StorePageKey, stored);
        Assert.Equal(page, new GameConfig { StorePageUrl = commandLine }.StorePage(store));
    }

    [Fact]
    public void The_defaults_are_web_addresses()
    {
        // The defaults are the last choice with nothing behind them, so they have to be web
        // addresses themselves.
        Assert.True(SafeUrl.IsWebAddress(GameConfig.DefaultPrivacyPolicyUrl));
        Assert.True(SafeUrl.IsWebAddress(GameConfig.DefaultStorePageUrl));
    }
}
