/*
 * Plays longer stretches of the game by tapping visible buttons, letting time run and starting the
 * game again over the same saved data. UiProbe finds buttons by name and taps them, so a test
 * follows the path a player takes from one screen to the next. Some steps replace the hub object:
 * a restart builds a new world, and a level change or retry loads a new hub into the fixture's
 * game. After those the tests fetch the hub again, because references taken earlier belong to the
 * screens left behind. Waits are given as running time or as a condition with a limit, since
 * results, panels and labels appear only after the world has run on.
 */
using ThreeKeys.Game.Content.Menus.Icons;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>The screens a player meets, played through taps on whatever is on top, clocks and restarts.</summary>
public sealed class PlayerScreensTests
{
    [Fact]
    public void Each_later_start_over_the_same_files_opens_where_the_first_choices_left_it_and_its_buttons_answer()
    {
        using var game = new GameFixture();
        var world = game.World;
        game.Host.Step(2);
        UiProbe.Tap(world, game.Hub.ilkTablolar[0].transform, "Character0");

        // Character chosen, tutorial neither played nor skipped: the offer again, alone on its backdrop.
        var again = Restart(game);
        // The hub must come from the new world, since the fixture's own Hub property goes with the
        // world it was created with.
        var hub = Hub(again);
        Assert.False(hub.ilkTablolar[0].activeInHierarchy);
        Assert.True(hub.ilkTablolar[1].activeInHierarchy);
        Assert.False(hub.Menu.uiObjeler[MenuLayout.MainMenu].activeSelf);
        UiProbe.Tap(again, hub.ilkTablolar[1].transform, "Skip");
        Assert.True(hub.Menu.uiObjeler[MenuLayout.MainMenu].activeInHierarchy);

        // Both choices stored: the main menu, with nothing of the first start over it.
        var later = Restart(game, again);
        hub = Hub(later);
        Assert.All(hub.ilkTablolar, panel => Assert.False(panel.activeInHierarchy));
        UiProbe.Tap(later, hub.Menu.uiObjeler[MenuLayout.MainMenu].transform, "Play");
        Assert.True(hub.Menu.uiObjeler[MenuLayout.LevelSelection].activeInHierarchy);
        UiProbe.Tap(later, hub.LevelButton(1)!);
        // The fixture's host drives the first world, so the new one gets a host of its own. What
        // the wait returns is not looked at; the level number asserted next shows whether the
        // right level opened.
        new HeadlessHost(later).RunUntil(() => hub.Menu.uiObjeler[MenuLayout.InGame].activeInHierarchy, 600);
        Assert.Equal(1, hub.bolumCagir);
        Assert.Empty(UiProbe.Unreachable(later));
    }

    /// <summary>
    /// The first value picks how the test ends the run, the second is the title the results must
    /// then show.
    /// </summary>
    public static TheoryData<string, string> Endings => new()
    {
        { "clock", GameOver.TimeUpTitle },
        { "health", GameOver.HealthGoneTitle },
        { "door 3", GameOver.WinTitle },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void The_results_say_how_the_run_ended_and_lay_out_only_working_buttons_in_one_row(string ending, string title)
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        // Three ways to end a run: let the clock run out, take hits until no health is left, or
        // report a win. The loop strikes as often as the health requires, so it does not depend on
        // how much a run starts with.
        if (ending == "clock") hub.yildizSure = 0.3f;
        else if (ending == "health") while (hub.Hp.hpMiktar > 0) hub.MyPlayerCollider.canVurusAzalma();
        else hub.LevelProgress.Kazanildi();
        f.Game.Host.RunUntil(() => f.Results.activeInHierarchy, 1200);
        // The results panel is active before all its content has come in, so the row is measured
        // only after a further wait.
        f.RunFor(3.2f);

        Assert.Equal(title, ChildPath.Find(f.Results.transform, ResultsLayout.Title)!.GetComponent<Text>()!.text);
        Assert.False(f.Content(ResultsLayout.ComingSoon).activeInHierarchy);
        // The order of the names matters, as the gaps are taken from left to right. Centres at
        // 300, 500 and 700 would give two gaps of 200 and pass; the heights and the gaps may each
        // differ by half a unit.
        var row = new[] { "Menu", "Restart", "NextLevel" }.Select(name => UiProbe.Centre(f.World, UiProbe.Shown(f.Results.transform, name))!.Value).ToArray();
        Assert.All(row, centre => Assert.Equal(row[0].Y, centre.Y, 0.5f));
        Assert.Equal(row[1].X - row[0].X, row[2].X - row[1].X, 0.5f);
        Assert.Empty(UiProbe.Unreachable(f.World));
    }

    [Fact]
    public void After_the_last_level_coming_soon_takes_the_next_level_slot_and_opens_its_notice()
    {
        // Level 39 still has a level after it, so its results show where the next level button
        // stands. Level 40 is the last, and its coming soon button must be centred on exactly that
        // point.
        using var early = new LevelFlowFixture(39);
        early.Hub.LevelProgress.BaslangicaUlasti();
        early.Hub.LevelProgress.Kazanildi();
        early.RunFor(3.6f);
        var nextAt = UiProbe.Centre(early.World, early.Content(ResultsLayout.NextLevel))!.Value;

        using var f = new LevelFlowFixture(40);
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.Hub.LevelProgress.Kazanildi();
        f.RunFor(3.6f);
        Assert.False(f.Content(ResultsLayout.NextLevel).activeInHierarchy);
        var soon = f.Content(ResultsLayout.ComingSoon);
        Assert.Equal(nextAt, UiProbe.Centre(f.World, soon)!.Value);

        UiProbe.Tap(f.World, soon);
        Assert.True(f.Hub.BolumAc.comingsoonTablo!.activeInHierarchy);
        UiProbe.Tap(f.World, f.Hub.BolumAc.comingsoonTablo.transform, "Ok");
        Assert.False(f.Hub.BolumAc.comingsoonTablo.activeInHierarchy);
    }

    [Fact]
    public void The_results_next_level_and_restart_confirmations_open_on_top_and_do_what_they_say()
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        f.RunFor(3.6f);
        // Read after the win, so the two charges below are measured from what the player holds on
        // the results screen.
        var energy = hub.simdikiEnerji;

        UiProbe.Tap(f.World, f.Results.transform, "NextLevel");
        // The results button only opens the cost panel; the energy is taken when the confirm
        // button there is tapped.
        var cost = f.Game.Panel(MenuLayout.EnergyCost).transform;
        UiProbe.Tap(f.World, cost, "NextLevelConfirm");
        Assert.Equal(energy - 5, hub.simdikiEnerji);
        // A win's way on shows an interstitial, which the player closes.
        ((ThreeKeys.Platform.Services.ScriptedAds)f.Game.Services.Ads).CloseEarly();
        // Going on to the next level replaces the hub, so the wait asks for a different hub object
        // as well as for level 3 and a visible run display. Checking the display alone could be
        // satisfied by the old level.
        f.Game.Host.RunUntil(() => f.Game.Hub != hub && f.Game.Hub.bolumCagir == 3 && f.Hud.activeInHierarchy, 1200);
        Assert.Equal(3, f.Game.Hub.bolumCagir);

        // Holds the new hub, both to end this run by the clock and to notice when the restart
        // replaces it in turn.
        var reloaded = f.Game.Hub;
        reloaded.LevelProgress.BaslangicaUlasti();
        reloaded.yildizSure = 0.3f;
        f.Game.Host.RunUntil(() => reloaded.oyunBittiTablo[0].activeInHierarchy, 1200);
        f.RunFor(3.2f);
        UiProbe.Tap(f.World, reloaded.oyunBittiTablo[0].transform, "Restart");
        UiProbe.Tap(f.World, f.Game.Panel(MenuLayout.EnergyCost).transform, "RestartConfirm");
        f.Game.Host.RunUntil(() => f.Game.Hub != reloaded && f.Hud.activeInHierarchy, 1200);
        Assert.Equal(3, f.Game.Hub.bolumCagir);
        // Going on and restarting cost 5 each and the total carries over both loads: a player with
        // 20 would have 15 and then 10.
        Assert.Equal(energy - 10, f.Game.Hub.simdikiEnerji);
    }

    [Fact]
    public void Without_energy_the_results_buttons_show_the_notice_on_top_and_its_ok_closes_it()
    {
        using var f = new LevelFlowFixture(2);
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        f.RunFor(3.6f);
        // One less than the 5 a level costs, so both buttons must refuse, and the amount must
        // still be 4 at the end.
        hub.simdikiEnerji = 4;
        var notice = f.Game.Panel(MenuLayout.InGameNoEnergy);

        foreach (var button in new[] { "NextLevel", "Restart" })
        {
            UiProbe.Tap(f.World, f.Results.transform, button);
            Assert.True(notice.activeInHierarchy, button);
            UiProbe.Tap(f.World, notice.transform, "Ok");
            Assert.False(notice.activeInHierarchy, button);
        }
        Assert.Equal(4, hub.simdikiEnerji);
    }

    [Fact]
    public void The_pause_page_lies_over_the_tutorial_hints_and_its_own_buttons_work()
    {
        using var game = new GameFixture(settings => settings.SetInt(PrefKeys.SecildiKarakter, 1));
        var hub = game.Hub;
        game.Host.Step(2);
        UiProbe.Tap(game.World, hub.ilkTablolar[1].transform, "PlayTutorial");
        var hints = hub.Egitim.uiParcalari[Egitim.HintPanel];
        game.Host.RunUntil(() => hints.activeInHierarchy, 1200);
        // The point is taken while the hint is showing. With the game paused, a raycast at the
        // same place must hit the pause page or something inside it, which proves that the page
        // lies above the hint.
        var hintAt = UiProbe.Centre(game.World, hints.transform.GetChild(0).gameObject)!.Value;

        hub.GamePauseScript.OyunuDurdur(0);
        var page = hub.Menu.uiObjeler[MenuLayout.InGame].transform.GetChild(HudLayout.PausePage);
        Assert.True(UiSystem.For(game.World).Raycast(hintAt)!.transform.IsChildOf(page));
        var restart = UiProbe.Shown(page, "Restart");
        Assert.Same(MenuIcons.Restart, restart.transform.GetChild(0).GetComponent<Image>()!.sprite);
        // Makes the icon check above meaningful: if both names held the same sprite, a button with
        // the back icon would pass as well.
        Assert.NotSame(MenuIcons.Back, MenuIcons.Restart);

        UiProbe.Tap(game.World, page, "Resume");
        Assert.False(page.gameObject.activeInHierarchy);
        // Resuming must set time going again and leave the hint panel as it was, so the tutorial
        // can carry on from there.
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.True(hints.activeInHierarchy);
    }

    [Fact]
    public void The_clock_shows_only_a_known_time()
    {
        using var game = MenuGame.Start();
        var clock = ClockLabel(game.Hub);
        // Runs for more than a second so that the label has had time to refresh. While no time is
        // known it must stay empty.
        game.Host.RunFor(1.5f);
        Assert.Equal("", clock.text);

        game.Reachability.IsReachable = true;
        var now = new DateTime(2026, 12, 24, 21, 5, 9);
        game.Hub.gercekZaman = now;
        game.Host.RunFor(1.5f);
        // The expected text comes from the game's own formatter, so this checks that the label
        // shows the given time, not how a time is written.
        Assert.Equal(ClockText.Write(now), clock.text);
    }

    [Fact]
    public void The_frame_rate_shows_only_once_switched_on_in_the_settings_and_stays_so_after_a_restart()
    {
        using var game = MenuGame.Start();
        var world = game.World;
        var hub = game.Hub;
        // The counter has two labels, one for the menu and one for the level. The second is judged
        // by its own active flag, since a hidden parent would make it inactive in the hierarchy
        // whatever the setting.
        var counter = hub.GetComponent<KareHizi>()!;
        game.Host.RunFor(1f);
        Assert.False(counter.textMenu!.gameObject.activeInHierarchy);
        Assert.False(counter.text!.gameObject.activeSelf);

        UiProbe.Tap(world, hub.Menu.uiObjeler[MenuLayout.MainMenu].transform, "SETTINGS");
        UiProbe.Tap(world, hub.Menu.uiObjeler[MenuLayout.SettingsPanel].transform, "FrameRateSwitch");
        Assert.Equal(1, game.Settings.GetInt(KareHizi.GosterKayit));
        UiProbe.Tap(world, hub.Menu.uiObjeler[MenuLayout.SettingsPanel].transform, "Close");
        game.Host.RunFor(1f);
        Assert.True(counter.textMenu.gameObject.activeInHierarchy);
        Assert.NotEqual("", counter.textMenu.text);

        // The new world shares the settings object, so the stored 1 has to bring back both labels
        // and both switches without another tap.
        var again = Restart(game);
        var shown = Hub(again).GetComponent<KareHizi>()!;
        Assert.True(shown.textMenu!.gameObject.activeInHierarchy);
        Assert.True(shown.text!.gameObject.activeSelf);
        Assert.All(shown.gosterAnahtari, toggle => Assert.True(toggle.isOn));

        // Off again from the pause panel's switch, in a level.
        shown.gosterAnahtari[1].isOn = false;
        Assert.False(shown.text.gameObject.activeSelf);
        Assert.False(shown.gosterAnahtari[0].isOn);
        Assert.Equal(0, game.Settings.GetInt(KareHizi.GosterKayit));
    }

    private static Text ClockLabel(OyunLevel hub) =>
        UiProbe.Named(hub.Menu.uiObjeler[MenuLayout.MainMenu].transform, "NetworkClock").GetComponent<Text>()!;

    /// <summary>A new start of the game over the same data folder and settings, the old world shut down.</summary>
    private static World Restart(GameFixture game, World? previous = null)
    {
        (previous ?? game.World).Shutdown();
        // The data folder and the settings are the state carried into the new world. A second
        // restart has to pass the world from the first one as previous; otherwise the fixture's
        // world would be shut down again and the newer one left running.
        var world = GameWorld.Create(ServiceSets.ForTests(game.DataDir, GameFixture.DefaultNow, settings: game.Settings, log: game.Log));
        new HeadlessHost(world).Step(2);
        return world;
    }

    /// <summary>
    /// Looks the hub up by its tag on each call. It throws if the world has no object with that
    /// tag, or if the object lacks the component.
    /// </summary>
    private static OyunLevel Hub(World world) => world.FindWithTag("menu")!.GetComponent<OyunLevel>()!;
}
