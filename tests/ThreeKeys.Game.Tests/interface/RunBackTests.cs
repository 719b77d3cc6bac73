/*
 * Drives a simulated run through key presses, pointer taps and window focus changes, then reads
 * back which pages are active, the time scale and the scene load count. Run tests start from a
 * fixture already in an unpaused run, while the tutorial test builds its own game and enters
 * through the menu. Input reaches the game through the host, and stepping or running the host lets
 * the game react before the assertions. The time scale is the main witness: 0 while a page holds
 * the world still, 1 once play goes on. An unchanged load count shows that a key closed something
 * without leaving the scene.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// Escape, pad B and the pause button inside a run: they step back one page at a time (a page over the
/// pause page, then the pause page, which resumes), turn down the revive offer, leave the results for the
/// menu, close the tutorial's pages, and all of it after the window lost its focus and got it back.
/// </summary>
public sealed class RunBackTests
{
    /// <summary>
    /// Open and Shown take the fixture as an argument because the cases are static and exist before
    /// any test has built one.
    /// </summary>
    private sealed record Case(string Page, KeyCode Key, Action<LevelFlowFixture> Open, Func<LevelFlowFixture, GameObject> Shown);

    /// <summary>
    /// The page is reached by child index, so it is found while inactive too, which the closed-page
    /// assertions rely on.
    /// </summary>
    private static Transform PausePage(LevelFlowFixture f) => f.Hud.transform.GetChild(HudLayout.PausePage);
    private static void TapOnPause(LevelFlowFixture f, string name) => Pointer.Tap(f.Game.Host, Pointer.Named(PausePage(f), name));

    /// <summary>
    /// The first two cases tap the same Restart button; setting the energy to 0 beforehand is what
    /// leads the second to a different panel.
    /// </summary>
    private static readonly Case[] OverThePause =
    [
        new("restart question", KeyCode.Escape, f => TapOnPause(f, "Restart"), f => f.Game.Panel(MenuLayout.EnergyCost)),
        new("too little energy", KeyCode.JoystickButton1, f => { f.Hub.simdikiEnerji = 0; TapOnPause(f, "Restart"); },
            f => f.Game.Panel(MenuLayout.InGameNoEnergy)),
        new("leave page", KeyCode.Escape, f => TapOnPause(f, "Menu"), f => f.Hud.transform.GetChild(HudLayout.SecondPausePage).gameObject),
        new("controls page", KeyCode.JoystickButton1, f => TapOnPause(f, "Controls"), f => Pointer.Named(PausePage(f), "ControlsPanel")),
        new("controls page, by the pad's pause button", KeyCode.JoystickButton7, f => TapOnPause(f, "Controls"),
            f => Pointer.Named(PausePage(f), "ControlsPanel")),
    ];

    /// <summary>
    /// Only the names go to the theory, and the test looks its case up again by name. Names must
    /// therefore stay unique, since Single throws on a duplicate.
    /// </summary>
    public static TheoryData<string> Pages() => new(OverThePause.Select(c => c.Page));

    [Theory]
    [MemberData(nameof(Pages))]
    public void A_page_over_the_pause_closes_first_then_the_pause_page_resumes(string page)
    {
        var c = OverThePause.Single(x => x.Page == page);
        using var f = Running();
        var host = f.Game.Host;
        var loads = f.World.Scenes.LoadCount;

        // B is tried first with nothing open, so a later B that closes a page is known to step
        // back only and not to toggle the pause.
        host.Tap(KeyCode.JoystickButton1);
        host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(PausePage(f).gameObject.activeSelf, "B alone does not pause a run");

        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.True(PausePage(f).gameObject.activeSelf);
        c.Open(f);
        host.Step(2);
        Assert.True(c.Shown(f).activeInHierarchy, "the page opens");

        host.Tap(c.Key);
        host.Step();
        Assert.False(c.Shown(f).activeInHierarchy, "the top page closes");
        Assert.True(PausePage(f).gameObject.activeInHierarchy, "back on the pause page");
        // Closing the upper page must leave the world still: the time scale returns to 1 only with
        // the second press, which closes the pause page.
        Assert.Equal(0f, f.World.Time.timeScale);

        host.Tap(c.Key);
        host.Step();
        Assert.False(PausePage(f).gameObject.activeInHierarchy, "the pause page closes");
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.Equal(loads, f.World.Scenes.LoadCount);
        Assert.True(f.Hud.activeSelf);

        // A further Escape shows that stepping back through both pages left nothing behind that
        // would swallow the next pause.
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.Equal(0f, f.World.Time.timeScale);
        Assert.True(PausePage(f).gameObject.activeSelf, "the next Escape pauses again");
    }

    /// <summary>
    /// KeyCode.None stands for refusing with the offer's own Close button, so the button and both
    /// keys are held to the same outcome.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.JoystickButton1)]
    [InlineData(KeyCode.None)]
    public void The_revive_offer_is_turned_down_at_once_and_the_results_lead_back_to_the_menu(KeyCode key)
    {
        using var f = Running();
        var host = f.Game.Host;
        f.Hub.geciciCoin = 7;
        // The balance is read before the run ends, because refusing the offer adds the 7 coins of
        // this run: a balance of 100 would become 107.
        var coins = f.Hub.so.CoinPara;
        f.Hub.yildizSure = 0.3f;
        f.RunFor(1f);
        Assert.True(f.Offer.activeInHierarchy, "the offer");

        if (key == KeyCode.None) Pointer.Tap(host, Pointer.Named(f.Offer.transform, "Close"));
        else host.Tap(key);
        // Two steps are far shorter than the offer's countdown, so results showing here can only
        // come from the refusal.
        host.Step(2);
        Assert.False(f.Offer.activeInHierarchy, "the offer is turned down");
        Assert.True(f.Results.activeInHierarchy, "the results at once, not after the countdown");
        Assert.Equal(coins + 7, f.Hub.so.CoinPara);

        // Counted after the results open, so the same number serves three checks: the early Escape
        // and the closed question leave it alone, and leaving adds exactly one.
        var loads = f.World.Scenes.LoadCount;
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.Equal(loads, f.World.Scenes.LoadCount);
        Assert.True(f.Results.activeInHierarchy, "nothing to go back with before the buttons show");

        // The wait lets the result buttons appear; the Restart tap below depends on it.
        f.RunFor(3.2f);
        Pointer.Tap(host, Pointer.Named(f.Results.transform, "Restart"));
        var question = f.Game.Panel(MenuLayout.EnergyCost);
        Assert.True(question.activeInHierarchy);
        // The button case has no key of its own, so it goes on with Escape.
        host.Tap(key == KeyCode.None ? KeyCode.Escape : key);
        host.Step();
        Assert.False(question.activeInHierarchy, "the restart question closes first");
        Assert.True(f.Results.activeInHierarchy);
        Assert.Equal(loads, f.World.Scenes.LoadCount);

        host.Tap(key == KeyCode.None ? KeyCode.Escape : key);
        host.Step(2);
        Assert.Equal(loads + 1, f.World.Scenes.LoadCount);
        // A higher load count alone does not tell the menu from a restart; the absence of this
        // saved key does.
        Assert.False(f.Game.Settings.HasKey(PrefKeys.YenidenBaslatKayit), "back to the menu, not a restart");
    }

    [Fact]
    public void A_run_pauses_when_the_window_loses_its_focus_and_the_keys_step_back_after_it_returns()
    {
        using var f = Running();
        var host = f.Game.Host;
        var leave = f.Hud.transform.GetChild(HudLayout.SecondPausePage).gameObject;

        f.World.SetApplicationPaused(true);
        host.Step();
        f.World.SetApplicationPaused(false);
        // Many steps pass after the focus returns, to show that the pause does not lift by itself.
        host.Step(30);
        Assert.True(PausePage(f).gameObject.activeSelf, "paused, and still paused on the way back");
        Assert.Equal(0f, f.World.Time.timeScale);
        Assert.False(f.World.Input.cursorLocked, "the cursor is free");
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.True(f.World.Input.cursorLocked, "one Escape resumes and the mouse looks again");

        host.Tap(KeyCode.Escape);
        host.Step();
        // The second loss of focus comes with the leave page already open over the pause. It must
        // not disturb that stack, so two Escapes are still needed to resume.
        TapOnPause(f, "Menu");
        f.World.SetApplicationPaused(true);
        host.Step();
        f.World.SetApplicationPaused(false);
        host.Step();
        Assert.True(leave.activeSelf, "the leave page stays where it was");
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.False(leave.activeSelf);
        Assert.True(PausePage(f).gameObject.activeSelf);
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);
    }

    [Fact]
    public void The_tutorial_pages_close_by_escape_and_a_pause_over_the_skill_page_keeps_the_world_still()
    {
        // The setting is handed to the constructor as a callback, and the tutorial is then started
        // by tapping its button, so the shared run helper is not used here.
        using var game = new GameFixture(settings => settings.SetInt(PrefKeys.SecildiKarakter, 1));
        var hub = game.Hub;
        var host = game.Host;
        var world = game.World;
        var hud = game.Panel(MenuLayout.InGame).transform;
        var pausePage = hud.GetChild(HudLayout.PausePage).gameObject;
        host.Step(2);
        Pointer.Tap(host, Pointer.Named(hub.ilkTablolar[1].transform, "PlayTutorial"));
        var egitim = hub.Egitim;
        var parts = egitim.uiParcalari;
        // The wait is bounded, so a tutorial that never shows its first hint fails the assertion
        // instead of hanging.
        Assert.True(host.RunUntil(() => Page(egitim, 0).activeInHierarchy, 1200));

        world.SetApplicationPaused(true);
        host.Step();
        world.SetApplicationPaused(false);
        Assert.True(pausePage.activeSelf, "the tutorial's run pauses when the window loses its focus");
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.Equal(1f, world.Time.timeScale);

        // Holding W, turning the mouse and pressing Space take the hints from page 0 to page 3, so
        // this order matters. The axis is set back to 0 because it would otherwise keep turning.
        host.Hold(KeyCode.W);
        host.RunFor(2.2f);
        host.Release(KeyCode.W);
        host.SetAxis(Platform.Input.MouseX, 3f);
        host.RunFor(2.2f);
        host.SetAxis(Platform.Input.MouseX, 0f);
        host.Tap(KeyCode.Space);
        Assert.True(Page(egitim, 3).activeInHierarchy, "the skills hint");
        Pointer.Tap(host, Pointer.Named(Page(egitim, 3).transform, "Show"));
        host.RunFor(0.6f);
        var table = parts[Egitim.SkillUseTable].transform.GetChild(0).gameObject;
        Assert.True(table.activeInHierarchy);
        host.Tap(KeyCode.Escape);
        host.RunFor(0.6f);
        Assert.False(table.activeInHierarchy, "Escape closes the skills table");
        // One Escape must have one effect: it closes the table and does not also open the pause
        // page.
        Assert.False(pausePage.activeSelf);
        Assert.False(egitim.gizliDuvar!.activeSelf, "and the maze opens as with its button");

        // Reaching the start is reported directly instead of steering through the maze, and this
        // brings up the skill information.
        hub.LevelProgress.BaslangicaUlasti();
        host.Step(2);
        Assert.True(parts[Egitim.SkillInfoPanel].activeInHierarchy, "the skill information");
        host.Tap(KeyCode.JoystickButton1);
        host.Step();
        Assert.False(parts[Egitim.SkillInfoPanel].activeInHierarchy, "B closes the skill information");
        Assert.True(Page(egitim, 4).activeInHierarchy);

        Pointer.Tap(host, hud.GetChild(SkillLayout.SkillBar).GetChild(SkillLayout.Arrow).gameObject);
        host.RunFor(0.6f);
        Pointer.Tap(host, hud.GetChild(SkillLayout.SkillBar).GetChild(1).GetChild(SkillLayout.FastRun).gameObject);
        Assert.True(Page(egitim, 5).activeInHierarchy, "the skill page, the world still");
        Assert.Equal(0f, world.Time.timeScale);

        // The skill page itself holds the time scale at 0. Closing a pause laid over it must
        // therefore return to 0, not to 1 as it did over the first hint; only closing the skill
        // page sets the world going.
        world.SetApplicationPaused(true);
        host.Step();
        world.SetApplicationPaused(false);
        Assert.True(pausePage.activeSelf);
        host.Tap(KeyCode.Escape);
        host.Step();
        Assert.False(pausePage.activeSelf, "the pause closes");
        Assert.True(Page(egitim, 5).activeInHierarchy);
        Assert.Equal(0f, world.Time.timeScale);

        host.Tap(KeyCode.Escape);
        host.Step(2);
        Assert.False(Page(egitim, 5).activeInHierarchy, "Escape is the page's Got it");
        Assert.Equal(1f, world.Time.timeScale);
        Assert.False(pausePage.activeSelf);
    }

    [Fact]
    public void The_arrows_walk_the_pause_page_the_revive_offer_and_the_results_and_enter_presses()
    {
        using var f = Running();
        var host = f.Game.Host;
        var ui = Platform.UI.UiSystem.For(f.World);
        host.Tap(KeyCode.Escape);
        host.Step();
        MenuFocusTests.WalkEveryControl(f.Game, PausePage(f), "pause page");
        // The walk moves the focus around, so it is placed on Resume explicitly before Return is
        // pressed.
        ui.focused = Pointer.Named(PausePage(f), "Resume");
        host.Tap(KeyCode.Return);
        host.Step();
        Assert.Equal(1f, f.World.Time.timeScale);

        f.Hub.yildizSure = 0.3f;
        f.RunFor(1f);
        // Clearing the focus keeps the next walk from starting on a control of the page that has
        // just closed.
        ui.focused = null;
        MenuFocusTests.WalkEveryControl(f.Game, f.Offer.transform, "revive offer");
        // Here the offer is left to run out instead of being refused; the extra 3.5 seconds give
        // the result buttons time to show.
        f.RunFor(GameOver.OfferSeconds + 3.5f);
        ui.focused = null;
        MenuFocusTests.WalkEveryControl(f.Game, f.Results.transform, "results");
        ui.focused = Pointer.Named(f.Results.transform, "Restart");
        host.Tap(KeyCode.JoystickButton0);
        host.Step();
        Assert.True(f.Game.Panel(MenuLayout.EnergyCost).activeInHierarchy, "pad A presses the focused restart");
    }

    /// <summary>
    /// Returns a started, unpaused run with keyboard and mouse as the active device. The caller
    /// owns the fixture and must dispose it.
    /// </summary>
    private static LevelFlowFixture Running()
    {
        var f = new LevelFlowFixture(1);
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.Game.World.Input.activeDevice = InputDevice.KeyboardMouse;
        f.RunFor(0.2f);
        return f;
    }

    /// <summary>
    /// Hint pages are told apart by child index alone, so reordering the panel's children would
    /// change what these tests check.
    /// </summary>
    private static GameObject Page(Egitim egitim, int page) => egitim.uiParcalari[Egitim.HintPanel].transform.GetChild(page).gameObject;
}
