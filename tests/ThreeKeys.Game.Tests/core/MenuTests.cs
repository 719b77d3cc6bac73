/*
 * Drives the menu through its command words and judges each one by which entries of uiObjeler are
 * active afterwards. Each test builds and disposes its own GameFixture, so no panel state passes
 * between tests. Visible reduces the panels to a list of indices, which the tests compare with a
 * fixed list or with an earlier snapshot. The last test also reads the recorders behind
 * game.Services, which show opened addresses and a requested quit.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

public class MenuTests
{
    /// <summary>
    /// Indices come out in ascending order, so expected arrays must be written in ascending order
    /// too.
    /// </summary>
    private static int[] Visible(GameFixture game)
    {
        var shown = new List<int>();
        for (var i = 0; i < game.Menu.uiObjeler.Length; i++)
            if (game.Menu.uiObjeler[i].activeSelf) shown.Add(i);
        return shown.ToArray();
    }

    [Theory]
    [InlineData("Start", new[] { 7, 10, 16 })]
    [InlineData("Shop", new[] { 0, 4, 8, 9 })]
    [InlineData("Skins", new[] { 0, 4, 8, 9 })]
    [InlineData("Skills", new[] { 1, 4, 9 })]
    [InlineData("Upgrade", new[] { 2, 4, 9 })]
    [InlineData("Landscape", new[] { 4, 9, 11 })]
    [InlineData("Settings", new[] { 5 })]
    [InlineData("Kapat", new[] { 7 })]
    [InlineData("Missions", new[] { 7, 12 })]
    [InlineData("Cark", new[] { 7, 13 })]
    public void Command_words_show_their_panels(string word, int[] expected)
    {
        using var game = new GameFixture();
        // Starting from the shop means a word must also hide what was open: Kapat has to end at 7
        // alone although 0, 4, 8 and 9 were showing.
        game.Menu.UiTablolar("Shop");
        game.Menu.UiTablolar(word);
        Assert.Equal(expected, Visible(game));
    }

    [Theory]
    [InlineData("start")]
    [InlineData("SHOP")]
    [InlineData("")]
    [InlineData("Start ")]
    public void Words_that_differ_in_any_letter_change_nothing(string word)
    {
        using var game = new GameFixture(s => { s.SetInt(PrefKeys.SecildiKarakter, 1); s.SetInt(PrefKeys.Egitim, 1); });
        // The starting panels are the expectation, so this test needs no fixed indices.
        var before = Visible(game);
        game.Menu.UiTablolar(word);
        Assert.Equal(before, Visible(game));
    }

    [Fact]
    public void Close_returns_to_the_main_menu_alone_from_the_level_list()
    {
        using var game = new GameFixture();
        game.Menu.UiTablolar("Start");
        game.Menu.UiTablolar("Kapat");
        Assert.Equal(new[] { 7 }, Visible(game));
    }

    [Fact]
    public void Energy_notices_close_without_touching_other_panels()
    {
        using var game = new GameFixture();
        game.Menu.UiTablolar("Start");
        // Both notices are switched on directly, so the close words run while Start's 7, 10 and 16
        // are still up and must leave those three alone.
        game.Panel(MenuLayout.EnergyCost).SetActive(true);
        game.Panel(MenuLayout.MenuNoEnergy).SetActive(true);
        game.Menu.UiTablolar("EnerjiBolumAc");
        game.Menu.UiTablolar("EnerjiYokPaneliKapat");
        Assert.Equal(new[] { 7, 10, 16 }, Visible(game));
    }

    [Fact]
    public void Exit_asks_then_quits_and_the_privacy_page_opens_only_a_web_address()
    {
        using var game = new GameFixture();
        game.Menu.privacyPolicyUrl = "https://example.org/privacy";
        game.Menu.UiTablolar("gizlilikpolitikasi");
        game.Menu.privacyPolicyUrl = "file:///etc/passwd";
        game.Menu.UiTablolar("gizlilikpolitikasi");
        game.Menu.UiTablolar("Exit");
        Assert.Equal(new[] { "https://example.org/privacy" }, ((RecordingUrlOpener)game.Services.UrlOpener).Opened);
        // This has to be checked before the Quit command, because Exit may only show quitPanel and
        // leave the request unset.
        Assert.False(((QuitFlag)game.Services.Quit).Requested);
        Assert.True(game.Menu.quitPanel!.activeSelf);
        game.Menu.UiTablolar("Quit");
        Assert.True(((QuitFlag)game.Services.Quit).Requested);
    }
}
