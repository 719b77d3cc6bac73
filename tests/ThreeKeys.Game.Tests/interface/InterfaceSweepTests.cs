/*
 * Plays through the game's menus, levels and tutorial and probes the controls of each screen on
 * the way. Every scenario builds its own game, brings up a screen by tap, by direct call or by
 * setting hub values, and hands it to Sweep under a readable name. Sweep adds whatever cannot be
 * reached to a shared list, which is asserted empty once all scenarios have run. Order matters
 * within a scenario, since each tap relies on the screen left by the step before.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Interface;

/// <summary>
/// Walks the screens a player reaches, mostly by tapping, and on each one, in three window shapes,
/// checks that every shown, usable control is reached by a tap at its own centre (unless a dialog's
/// shade holds it back). Panels are swept as whatever they hold when shown, so content added to them
/// later is swept too. Each game ends by checking that every child path its code addressed was there.
/// </summary>
public sealed class InterfaceSweepTests
{
    /// <summary>
    /// Widescreen 16:9, the squarer 4:3 and an ultra-wide shape, so anchoring errors show in either
    /// direction.
    /// </summary>
    private static readonly (int Width, int Height)[] WindowShapes = [(1920, 1080), (1024, 768), (2560, 1080)];

    /// <summary>
    /// Collected instead of asserted on the spot, so one run reports the faults of all screens
    /// together.
    /// </summary>
    private readonly List<string> _faults = new();
    private readonly List<string> _screens = new();

    [Fact]
    public void Every_usable_control_is_on_top_at_its_centre_on_every_screen_a_player_reaches()
    {
        FirstStart();
        EveryMainMenuControl();
        Menus();
        PlayPauseAndNotices();
        LossAndResults();
        WinAndNextLevel();
        LastLevel();
        Tutorial();

        Assert.True(_screens.Count > 0);
        Assert.True(_faults.Count == 0, string.Join(Environment.NewLine, _faults));
    }

    /// <summary>
    /// Probes the current screen at each shape and then restores the size it found, so the taps
    /// that follow play at the scenario's own size. It does not check which screen is up; the name
    /// is only a label for the faults.
    /// </summary>
    private void Sweep(World world, string screen)
    {
        _screens.Add(screen);
        var (width, height) = (world.Screen.width, world.Screen.height);
        foreach (var (w, h) in WindowShapes)
        {
            world.Screen.SetSize(w, h);
            foreach (var fault in UiProbe.Unreachable(world)) _faults.Add($"{screen} ({w}x{h}): {fault}");
        }
        world.Screen.SetSize(width, height);
    }

    /// <summary>
    /// Starts with no settings supplied, so the two opening panels come one after the other:
    /// choosing a character leads to the tutorial offer, and skipping that leads to the menu.
    /// </summary>
    private void FirstStart()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        var world = game.World;
        game.Host.Step(2);
        Sweep(world, "first character");
        UiProbe.Tap(world, hub.ilkTablolar[0].transform, "Character0");
        Sweep(world, "tutorial offer");
        UiProbe.Tap(world, hub.ilkTablolar[1].transform, "Skip");
        Sweep(world, "main menu after the first start");
    }

    /// <summary>
    /// Every usable control of the main menu, whatever it holds, each tapped on a fresh start and the
    /// screen it opens swept (the exit button only asks).
    /// </summary>
    private void EveryMainMenuControl()
    {
        // Kept as child indexes because the probing game is disposed before they are used, and its
        // objects mean nothing in the next game. A path of 2, 0 is the first child of the third
        // child.
        List<int[]> controls;
        using (var probe = MenuGame.Start())
        {
            probe.Host.Step(2);
            var panel = probe.Panel(MenuLayout.MainMenu).transform;
            controls = UiProbe.UsableControls(probe.World, panel).Select(c => UiProbe.IndexPath(panel, c)).ToList();
        }
        // An empty list would let the loop below pass without testing anything.
        Assert.NotEmpty(controls);
        foreach (var path in controls)
        {
            using var game = MenuGame.Start();
            game.Host.Step(2);
            // Resolves the path in the new game, which works because each start builds the menu
            // with the same child order.
            var control = ChildPath.Object(game.Panel(MenuLayout.MainMenu).transform, path)!;
            var name = UiProbe.PathOf(control);
            UiProbe.Tap(game.World, control);
            game.Host.Step(30);
            Sweep(game.World, "main menu, then " + name);
        }
    }

    /// <summary>The menus of a later start, the first choices made.</summary>
    private void Menus()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        var world = game.World;
        game.Host.Step(2);
        Sweep(world, "main menu");

        var main = game.Panel(MenuLayout.MainMenu).transform;
        // Opened by command instead of by tap, one after another without closing the last in
        // between.
        foreach (var (command, screen) in new[] { ("Skills", "skill shop"), ("Upgrade", "skill upgrades"), ("Landscape", "landscapes") })
        {
            game.Menu.UiTablolar(command);
            game.Host.Step(2);
            Sweep(world, screen);
        }
        game.Menu.UiTablolar("Shop");
        game.Host.Step(2);
        UiProbe.Tap(world, hub.karakterObje[2]);
        Sweep(world, "a character chosen in the shop");
        game.Menu.UiTablolar("Kapat");

        game.Menu.UiTablolar("Settings");
        game.Menu.UiTablolar("krediler");
        game.Host.Step(2);
        Sweep(world, "credits");
        game.Menu.UiTablolar("Kapat");

        // With no energy, tapping the level's button brings up the notice instead of starting the
        // level.
        hub.simdikiEnerji = 0;
        UiProbe.Tap(world, main, "Play");
        UiProbe.Tap(world, hub.LevelButton(1)!);
        Sweep(world, "menu notice of too little energy");
        // Confirms that the screen just swept really was the notice, which the sweep alone would
        // not show.
        Assert.True(game.Panel(MenuLayout.MenuNoEnergy).activeInHierarchy);
        UiProbe.Tap(world, game.Panel(MenuLayout.MenuNoEnergy).transform, "Ok");

        // Switched on by hand, so no connection has to fail; skipped when the hub holds no such
        // notice.
        if (hub.NoInternetConnection is { } offline)
        {
            offline.SetActive(true);
            game.Host.Step(2);
            Sweep(world, "no-connection notice");
        }
    }

    private void PlayPauseAndNotices()
    {
        using var f = new LevelFlowFixture(1);
        var world = f.World;
        var hub = f.Hub;
        var hud = f.Hud.transform;
        var page = hud.GetChild(HudLayout.PausePage);
        // Called directly, so the player does not have to be moved before the running level is
        // swept.
        hub.LevelProgress.BaslangicaUlasti();
        f.RunFor(0.2f);
        Sweep(world, "level running");

        UiProbe.Tap(world, hud, "Pause");
        Sweep(world, "pause");
        UiProbe.Tap(world, page, "Restart");
        Sweep(world, "restart confirmation over the pause");
        UiProbe.Tap(world, f.Game.Panel(MenuLayout.EnergyCost).transform, "Close");
        // The same button is tapped twice: with energy left it asks for confirmation, with none it
        // shows the notice. The confirmation has to be closed first, or it would lie over the
        // button.
        hub.simdikiEnerji = 0;
        UiProbe.Tap(world, page, "Restart");
        Sweep(world, "too little energy over the pause");
        UiProbe.Tap(world, f.Game.Panel(MenuLayout.InGameNoEnergy).transform, "Ok");
        UiProbe.Tap(world, page, "Menu");
        Sweep(world, "leave the level?");
        // Staying returns to the pause page, whose Resume button is needed next.
        UiProbe.Tap(world, hud.GetChild(HudLayout.SecondPausePage), "Stay");
        UiProbe.Tap(world, page, "Resume");
        Sweep(world, "level resumed");
    }

    private void LossAndResults()
    {
        using var f = new LevelFlowFixture(1);
        var world = f.World;
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        // Leaves 0.3 seconds on the clock, so the run of one second below loses the level by time.
        hub.yildizSure = 0.3f;
        f.RunFor(1f);
        Sweep(world, "revive offer");
        // Lets the revive offer run out untouched, with 3.2 seconds more for the results to
        // appear.
        f.RunFor(GameOver.OfferSeconds + 3.2f);
        Sweep(world, "results of a loss");

        var results = f.Results.transform;
        UiProbe.Tap(world, results, "Restart");
        Sweep(world, "restart confirmation over the results");
        UiProbe.Tap(world, f.Game.Panel(MenuLayout.EnergyCost).transform, "Close");
        // As over the pause: Restart first asks for confirmation, then, without energy, refuses
        // with a notice.
        hub.simdikiEnerji = 0;
        UiProbe.Tap(world, results, "Restart");
        Sweep(world, "too little energy over the results");
    }

    private void WinAndNextLevel()
    {
        using var f = new LevelFlowFixture(2);
        var world = f.World;
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        // Set before the win is declared, so the results have coins to work with.
        hub.geciciCoin = 5;
        hub.LevelProgress.Kazanildi();
        // Gives the results time to come up before they are swept and tapped.
        f.RunFor(4f);
        Sweep(world, "results of a win");

        var results = f.Results.transform;
        UiProbe.Tap(world, results, "NextLevel");
        Sweep(world, "next-level confirmation over the results");
        UiProbe.Tap(world, f.Game.Panel(MenuLayout.EnergyCost).transform, "Close");
        hub.simdikiEnerji = 0;
        UiProbe.Tap(world, results, "NextLevel");
        Sweep(world, "too little energy for the next level");
    }

    private void LastLevel()
    {
        // In the last level the results are left through ComingSoon, where level 2 uses NextLevel.
        using var f = new LevelFlowFixture(40);
        var world = f.World;
        f.Hub.LevelProgress.BaslangicaUlasti();
        f.Hub.LevelProgress.Kazanildi();
        f.RunFor(4f);
        Sweep(world, "results of the last level");
        UiProbe.Tap(world, f.Results.transform, "ComingSoon");
        Sweep(world, "coming soon");
    }

    private void Tutorial()
    {
        // A character is already stored as chosen, so the game opens on the tutorial offer without
        // the character panel.
        using var game = new GameFixture(settings => settings.SetInt(PrefKeys.SecildiKarakter, 1));
        var hub = game.Hub;
        var world = game.World;
        game.Host.Step(2);
        UiProbe.Tap(world, hub.ilkTablolar[1].transform, "PlayTutorial");
        // Waits for the panel itself, not a fixed time, so the sweep follows the hint's
        // appearance.
        game.Host.RunUntil(() => hub.Egitim.uiParcalari[Egitim.HintPanel].activeInHierarchy, 1200);
        Sweep(world, "tutorial: first hint");

        // The practice steps, played with the pointer: the joystick, the look field, the jump button.
        var parts = hub.Egitim.uiParcalari;
        var stick = parts[Egitim.Joystick].GetComponentInChildren<ThreeKeys.Platform.UI.Joystick>()!.gameObject;
        // A tap would not complete this step: the stick is held 60 to the side for 2.3 seconds
        // before the look hint is expected.
        UiProbe.Hold(world, stick, new System.Numerics.Vector2(60f, 0f), 2.3f);
        Sweep(world, "tutorial: look hint");
        var look = parts[Egitim.TouchField].GetComponentInChildren<ThreeKeys.Platform.UI.TouchField>()!.gameObject;
        UiProbe.Hold(world, look, new System.Numerics.Vector2(40f, 10f), 2.3f);
        Sweep(world, "tutorial: jump hint");
        UiProbe.Tap(world, parts[Egitim.JumpButton].transform, "Jump");
        Sweep(world, "tutorial: skills hint");
        UiProbe.Tap(world, parts[Egitim.HintPanel].transform, "Show");
        // The table is swept 0.6 seconds after the tap, and the same wait follows its closing.
        game.Host.RunFor(0.6f);
        Sweep(world, "tutorial: skill table");
        UiProbe.Tap(world, parts[Egitim.SkillUseTable].transform, "Close");
        game.Host.RunFor(0.6f);
        Sweep(world, "tutorial: the maze opened");

        // An argument of 0 brings the pause up and 1 takes it down again, which must happen before
        // the skill information is opened.
        hub.GamePauseScript.OyunuDurdur(0);
        game.Host.Step(2);
        Sweep(world, "pause in the tutorial");
        hub.GamePauseScript.OyunuDurdur(1);

        hub.Egitim.skillInfo();
        game.Host.Step(2);
        Sweep(world, "tutorial: skill information");
        UiProbe.Tap(world, hub.Egitim.uiParcalari[Egitim.SkillInfoPanel].transform, "Ok");
        Sweep(world, "tutorial: on to key 1");
    }
}
