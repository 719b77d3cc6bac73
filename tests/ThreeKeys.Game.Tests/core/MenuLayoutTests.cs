/*
 * Checks the scene's panels against the child indices by which the game reaches their parts, and
 * clicks buttons to see what they do. Child walks from a panel down a list of indices. The tests
 * then look for the expected component or active state there, or click the button and check which
 * panels show. Inserting or reordering children in a panel shifts the indices and breaks these
 * tests.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Core;

/// <summary>The scene's panels carry what the game addresses at each child index, and their buttons send the right calls.</summary>
public class MenuLayoutTests
{
    /// <summary>
    /// Each number picks a child of the object reached so far: Child(main, 11, 3) is the fourth
    /// child of the main menu's twelfth child.
    /// </summary>
    private static Transform Child(GameObject panel, params int[] path)
    {
        var t = panel.transform;
        foreach (var i in path) t = t.GetChild(i);
        return t;
    }

    [Fact]
    public void The_main_menu_holds_its_labels_and_animated_parts_at_their_indices()
    {
        using var game = new GameFixture();
        var main = game.Panel(MenuLayout.MainMenu);
        Assert.NotNull(Child(main, 5).GetComponent<Text>());
        Assert.NotNull(Child(main, 5, 0).GetComponent<Animator>());
        Assert.NotNull(Child(main, 6).GetComponent<Text>());
        for (var badge = 1; badge <= 6; badge++) Assert.False(Child(main, 6, badge).gameObject.activeSelf);
        Assert.False(Child(main, 8, 1).gameObject.activeSelf);
        Assert.False(Child(main, 9).gameObject.activeSelf);
        Assert.NotNull(Child(main, 11, 0).GetComponent<Animator>());
        Assert.NotNull(Child(main, 11, 3).GetComponent<Animator>());
        // Compares object identity, so the energy reward must write to the very labels at these
        // indices and not to others like them.
        Assert.Same(game.Hub.energyReward.energyText, Child(main, 11, 1).GetComponent<Text>());
        Assert.Same(game.Hub.energyReward.timerText, Child(main, 11, 2).GetComponent<Text>());
        Assert.NotNull(game.Panel(MenuLayout.SettingsPanel).transform.GetChild(MenuLayout.Credits).gameObject);
    }

    [Theory]
    [InlineData(1, new[] { 7, 10, 16 })]
    [InlineData(6, new[] { 7, 12 })]
    [InlineData(8, new[] { 7, 13 })]
    public void Main_menu_buttons_send_their_command_words(int child, int[] shown)
    {
        // Both settings are in place before the game starts, so it counts as already set up with a
        // character chosen and the tutorial dealt with.
        using var game = new GameFixture(s => { s.SetInt(PrefKeys.SecildiKarakter, 1); s.SetInt(PrefKeys.Egitim, 1); });
        Child(game.Panel(MenuLayout.MainMenu), child).GetComponent<Button>()!.Click();
        // Goes through the panels in both directions: IndexOf gives -1 for a panel not listed,
        // which must then be hidden. For child 6, panels 7 and 12 show and the others do not.
        for (var p = 0; p < MenuLayout.PanelCount; p++) Assert.Equal(Array.IndexOf(shown, p) >= 0, game.Panel(p).activeSelf);
    }

    [Fact]
    public void First_start_buttons_choose_a_character_and_then_skip_the_tutorial()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        // Choosing a character comes first, as it is what brings up the second table with the skip
        // button.
        hub.ilkTablolar[0].transform.GetChild(2).GetComponent<Button>()!.Click();
        Assert.Equal(1, hub.so.karakterId);
        Assert.True(hub.ilkTablolar[1].activeSelf);

        var skip = hub.ilkTablolar[1].transform.GetChild(3).GetComponent<Button>()!;
        skip.Click();
        Assert.True(game.Panel(MenuLayout.MainMenu).activeSelf);
        Assert.All(hub.ilkTablolar, p => Assert.False(p.activeSelf));
        // Skipping stores the same key that the button test above sets beforehand to get past the
        // first start.
        Assert.True(game.Settings.HasKey(PrefKeys.Egitim));
    }
}
