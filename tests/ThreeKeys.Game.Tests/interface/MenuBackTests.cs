/*
 * Opens menu dialogs, presses Escape or the pad's back button once, and checks which objects are
 * still active. The Cases table gives for each dialog the key, the action that opens it, the
 * object that must close and the one beneath that must stay; the theory runs any of them through
 * the same steps. Two further tests follow longer paths: the tutorial offer of a first start, and
 * the quit question from the main menu up to a confirmed quit from inside a level. Keys and taps
 * go through the fixture's host, and the world is stepped after a key so that the menus can answer
 * it.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>Escape and pad B on the menus: each closes the dialog on top, never the one under it, and never stills the world.</summary>
public sealed class MenuBackTests
{
    /// <summary>
    /// Top and Under are functions because the objects belong to a game that does not exist yet
    /// when the static table is built; they are called once the test has its fixture.
    /// </summary>
    private sealed record Case(string Screen, KeyCode Key, Action<GameFixture> Open, Func<GameFixture, GameObject> Top, Func<GameFixture, GameObject> Under);

    private static GameObject MainMenu(GameFixture g) => g.Panel(MenuLayout.MainMenu);
    private static GameObject SettingsPage(GameFixture g) => g.Panel(MenuLayout.SettingsPanel);
    private static GameObject SettingsChild(GameFixture g, string name) => Pointer.Named(SettingsPage(g).transform, name);

    /// <summary>
    /// Where a page lies over the settings, Under is the settings page and not the main menu, so a
    /// key press that closed both layers would fail the case.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("level list", KeyCode.Escape, g => g.Menu.UiTablolar("Start"), g => g.Panel(MenuLayout.LevelSelection), MainMenu),
        new("character shop", KeyCode.JoystickButton1, g => g.Menu.UiTablolar("Shop"), g => g.Panel(MenuLayout.ShopFrame), MainMenu),
        new("skill shop", KeyCode.Escape, g => g.Menu.UiTablolar("Skills"), g => g.Panel(MenuLayout.SkillPurchase), MainMenu),
        new("skill upgrades", KeyCode.Escape, g => g.Menu.UiTablolar("Upgrade"), g => g.Panel(MenuLayout.SkillUpgrade), MainMenu),
        new("landscapes", KeyCode.JoystickButton1, g => g.Menu.UiTablolar("Landscape"), g => g.Panel(MenuLayout.LandscapeWeather), MainMenu),
        new("settings", KeyCode.Escape, g => g.Menu.UiTablolar("Settings"), SettingsPage, MainMenu),
        new("credits over the settings", KeyCode.Escape, g => { g.Menu.UiTablolar("Settings"); g.Menu.UiTablolar("krediler"); },
            g => SettingsChild(g, "CreditsPanel"), SettingsPage),
        new("controls page over the settings", KeyCode.JoystickButton1,
            g => { g.Menu.UiTablolar("Settings"); Pointer.Tap(g.Host, SettingsChild(g, "Controls")); },
            g => SettingsChild(g, "ControlsPanel"), SettingsPage),
        new("missions", KeyCode.Escape, g => g.Menu.UiTablolar("Missions"), g => g.Panel(MenuLayout.Missions), MainMenu),
        new("wheel", KeyCode.Escape, g => g.Menu.UiTablolar("Cark"), g => g.Panel(MenuLayout.SpinWheel), MainMenu),
        new("idle reward", KeyCode.Escape, g => g.Hub.AfkReward.AfkTabloAc(), g => g.Hub.AfkReward.afkTablo!, MainMenu),
        new("too little energy", KeyCode.Escape, g => g.Panel(MenuLayout.MenuNoEnergy).SetActive(true), g => g.Panel(MenuLayout.MenuNoEnergy), MainMenu),
        new("quit question", KeyCode.Escape, g => g.Menu.UiTablolar("Exit"), g => g.Menu.quitPanel!, MainMenu),
    ];

    public static TheoryData<string> Screens() => new(Cases.Select(c => c.Screen));

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_back_key_closes_only_the_dialog_on_top(string screen)
    {
        var c = Cases.Single(x => x.Screen == screen);
        using var game = MenuGame.Start();
        game.Host.Step(2);
        MenuGame.DismissTutorialOffer(game);
        c.Open(game);
        game.Host.Step(2);
        // Without this check a dialog that never opened would pass the assertion below that it is
        // closed.
        Assert.True(c.Top(game).activeInHierarchy, "the dialog opens");

        game.Host.Tap(c.Key);
        game.Host.Step();

        Assert.False(c.Top(game).activeInHierarchy, "the top dialog closes");
        Assert.True(c.Under(game).activeInHierarchy, "the screen under it stays");
        // These three catch a key press that closes the dialog and also goes on to the menu below,
        // where Escape asks about quitting, or that pauses time as it would in a run.
        Assert.False(game.Menu.quitPanel!.activeInHierarchy, "no quit question on the way");
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(((QuitFlag)game.Services.Quit).Requested);
    }

    [Fact]
    public void The_first_start_tutorial_offer_is_skipped_by_escape()
    {
        // With no stored settings the game starts at the character choice, and the tutorial offer
        // comes up only after a character is tapped.
        using var game = new GameFixture();
        game.Host.Step(2);
        Pointer.Tap(game.Host, Pointer.Named(game.Hub.ilkTablolar[0].transform, "Character0"));
        var offer = game.Hub.ilkTablolar[1];
        Assert.True(offer.activeInHierarchy);

        game.Host.Tap(KeyCode.Escape);
        game.Host.Step();

        Assert.False(offer.activeInHierarchy);
        Assert.True(MainMenu(game).activeInHierarchy);
        Assert.False(game.Menu.quitPanel!.activeInHierarchy);
    }

    [Fact]
    public void On_the_main_menu_escape_and_the_exit_button_ask_before_quitting_and_a_level_still_opens()
    {
        var record = DefaultSaveRecord.Create();
        using var game = MenuGame.Start(record);
        var hub = game.Hub;
        var quit = game.Menu.quitPanel!;
        game.Host.Step(2);
        MenuGame.DismissTutorialOffer(game);

        game.Host.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.True(quit.activeInHierarchy, "Escape asks");
        // The quit question must not stop time: the time scale stays at 1 while it is open.
        Assert.Equal(1f, game.World.Time.timeScale);
        game.Host.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.False(quit.activeInHierarchy, "a second Escape stays");

        Pointer.Tap(game.Host, Pointer.Named(MainMenu(game).transform, "Exit"));
        Assert.True(quit.activeInHierarchy, "the exit button asks");
        Assert.False(((QuitFlag)game.Services.Quit).Requested);
        Pointer.Tap(game.Host, Pointer.Named(quit.transform, "Stay"));
        Assert.False(quit.activeInHierarchy);

        // Starting a level costs 5 energy, so 10 leaves exactly the 5 asserted after the level
        // button is tapped.
        hub.simdikiEnerji = 10;
        Pointer.Tap(game.Host, Pointer.Named(MainMenu(game).transform, "Play"));
        Pointer.Tap(game.Host, hub.LevelButton(1)!);
        Assert.Equal(5, hub.simdikiEnerji);
        var hud = game.Panel(MenuLayout.InGame);
        // The level opens some time after the tap, so the run display is waited for, with a limit
        // that turns a level that never opens into a failure.
        Assert.True(game.Host.RunUntil(() => hud.activeSelf, 180), "the level opens");
        Assert.Equal(1f, game.World.Time.timeScale);

        // The same quit panel is used from inside the level, and only its Quit button sets the
        // flag; until then the test has asserted that asking alone requests nothing.
        game.Menu.UiTablolar("Exit");
        Pointer.Tap(game.Host, Pointer.Named(quit.transform, "Quit"));
        Assert.True(((QuitFlag)game.Services.Quit).Requested);
    }
}
