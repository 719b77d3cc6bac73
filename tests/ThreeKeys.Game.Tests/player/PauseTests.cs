/*
 * Checks pausing and leaving a level through the Escape key, direct calls to OyunuDurdur, and the
 * application going to the background. In those calls 0 pauses, 1 resumes and 3 leaves for the
 * menu. Time scale is the main witness: 0 while paused, and 1 or 0.7 in play. Most tests start
 * inside an open level through PlayerFixture, while the menu shortcut test builds a MenuGame and
 * walks from the main menu into a level.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Player;

public sealed class PauseTests
{
    [Fact]
    public void Escape_pauses_then_resumes_then_pauses_again()
    {
        using var f = new PlayerFixture();
        var page = f.Hud.transform.GetChild(HudLayout.PausePage).gameObject;
        // Three taps rather than two, so that the pause after a resume is covered as well. A scale
        // of 0 also implies a visible pause page and a hidden joystick.
        float[] scales = { 0f, 1f, 0f };
        foreach (var scale in scales)
        {
            f.Game.Host.Tap(KeyCode.Escape);
            f.Step();
            Assert.Equal(scale, f.World.Time.timeScale);
            Assert.Equal(scale == 0f, page.activeSelf);
            Assert.Equal(scale != 0f, f.Hud.transform.GetChild(HudLayout.Joystick).gameObject.activeSelf);
        }
    }

    [Fact]
    public void Shortcuts_on_the_menus_do_nothing_and_a_level_bought_afterwards_opens()
    {
        var record = DefaultSaveRecord.Create();
        record.bolum[1] = 1;
        using var game = MenuGame.Start(record);
        var hub = game.Hub;
        game.Host.Step();
        // Ten energy covers the cost of opening the level, which is 5, and leaves the 5 asserted
        // after the tap.
        hub.simdikiEnerji = 10;
        var hud = game.Panel(MenuLayout.InGame).transform;
        foreach (var key in new[] { KeyCode.Escape, KeyCode.Space, KeyCode.E })
        {
            game.Host.Tap(key);
            game.Host.Step();
        }
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.False(hud.GetChild(HudLayout.PausePage).gameObject.activeSelf);
        Assert.Equal(0, hub.MyPlayer.flasLight);
        // On the menu Escape asks before quitting; staying leaves the menu as it was.
        Assert.True(game.Menu.quitPanel!.activeSelf);
        Pointer.Tap(game.Host, game.Menu.quitPanel.transform.Find("Stay")!.gameObject);

        // The tutorial offer is cleared before Play is tapped, so that it cannot stand between the
        // taps and the level.
        MenuGame.DismissTutorialOffer(game);
        Pointer.Tap(game.Host, game.Panel(MenuLayout.MainMenu).transform.Find("Play")!.gameObject);
        Pointer.Tap(game.Host, hub.LevelButton(1)!);
        Assert.Equal(5, hub.simdikiEnerji);
        Assert.True(game.Host.RunUntil(() => hud.gameObject.activeSelf, 180), "the level opens");
        Assert.Equal(1, hub.bolumCagir);

        game.Host.Tap(KeyCode.Escape);
        game.Host.Step();
        Assert.Equal(0f, game.World.Time.timeScale);
        Assert.True(hud.GetChild(HudLayout.PausePage).gameObject.activeSelf);
    }

    [Fact]
    public void Paused_the_character_stays_where_it_is()
    {
        using var f = new PlayerFixture();
        f.Player.joystick!.input = new System.Numerics.Vector2(0f, 1f);
        // The character is already moving when the pause comes, and both joystick and keyboard
        // keep pushing during it, so exact equality rules out leftover speed as well as new input.
        f.RunFor(0.4f);
        f.Hub.GamePauseScript.OyunuDurdur(0);
        f.Game.Host.Hold(KeyCode.W);
        f.Game.Host.SetAxis(Platform.Input.Vertical, 1f);
        var paused = f.Position;
        f.RunFor(0.5f);
        Assert.Equal(paused, f.Position);
    }

    [Theory]
    [InlineData(5f, true)]
    [InlineData(12f, false)]
    public void The_last_seconds_warning_stops_with_the_pause_and_restarts_with_the_resume(float left, bool affected)
    {
        using var f = new PlayerFixture();
        var warning = f.Hub.Settings.normalSes[GamePauseScript.WarningSound];
        f.Hub.SureAktif = true;
        f.Hub.yildizSure = left;
        warning.Play();
        f.Hub.GamePauseScript.OyunuDurdur(0);
        Assert.Equal(!affected, warning.isPlaying);
        // Stopped by hand so that the last assertion sees the resume alone. With 5 seconds left
        // the resume must start the sound again; with 12 left it must stay silent, although the
        // pause had let it play on.
        warning.Stop();
        f.Hub.GamePauseScript.OyunuDurdur(1);
        Assert.Equal(affected, warning.isPlaying);
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 1f)]
    public void Resuming_restores_the_time_scale_of_slow_time(bool slowTime, float scale)
    {
        using var f = new PlayerFixture();
        f.Hub.zamaniYavaslatmaAktif = slowTime;
        f.Hub.GamePauseScript.OyunuDurdur(0);
        f.Hub.GamePauseScript.OyunuDurdur(1);
        Assert.Equal(scale, f.World.Time.timeScale);
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void Restart_needs_5_energy(int energy, bool restarts)
    {
        using var f = new PlayerFixture();
        f.Hub.simdikiEnerji = energy;
        // Taken before the restart because opening the level may already have loaded scenes; a
        // rise above this count is what proves a reload.
        var loads = f.World.Scenes.LoadCount;
        f.Hub.GamePauseScript.yenidenBaslaGame();
        f.RunFor(1.2f);
        // A restart needs both the stored key and a new scene load, so with 4 energy the absence
        // of either satisfies the check, and the energy must be untouched.
        Assert.Equal(restarts, f.Game.Settings.HasKey(PrefKeys.YenidenBaslatKayit) && f.World.Scenes.LoadCount > loads);
        if (!restarts) Assert.Equal(4, f.Hub.simdikiEnerji);
    }

    [Theory]
    [InlineData(0, "restart", 0, 1)]
    [InlineData(1, "menu", 2, 2)]
    [InlineData(2, "restart", 0, 0)]
    [InlineData(2, "menu", 1, 0)]
    [InlineData(1, "menu", 3, 0)]
    public void Restarts_and_menu_exits_short_of_three_stars_count_toward_the_interstitial(int before, string exit, int stars, int after)
    {
        using var f = new PlayerFixture(presetSettings: s => s.SetInt(PrefKeys.GecisliRestartMainMenu, before));
        // Plenty of energy, so that the restart rows are not refused for lack of it.
        f.Hub.simdikiEnerji = 10;
        f.Hub.YildizAdet = stars;
        if (exit == "restart") f.Hub.GamePauseScript.yenidenBaslaGame();
        else f.Hub.GamePauseScript.OyunuDurdur(3);
        // Starting from 0, a restart gives 1. Starting from 2, the third exit brings the counter
        // back to 0, by either route. A menu exit with three stars also leaves 0, even from 1.
        Assert.Equal(after, f.Game.Settings.GetInt(PrefKeys.GecisliRestartMainMenu));
        if (after == 0) Assert.Equal(0, f.Game.Settings.GetInt(PrefKeys.GecisliReklamKayit));
    }

    [Fact]
    public void Going_to_the_background_in_play_pauses_and_drops_the_colliders_for_half_a_second()
    {
        using var f = new PlayerFixture();
        f.World.SetApplicationPaused(true);
        Assert.Equal(0f, f.World.Time.timeScale);
        Assert.False(f.Player.controller.enabled);
        Assert.Equal(0f, f.Player.gravity);
        f.World.SetApplicationPaused(false);
        // Returning to the foreground does not stand in for the player's resume, so the test
        // resumes explicitly and then runs 0.6 seconds, just past the half second without
        // colliders.
        f.Hub.GamePauseScript.OyunuDurdur(1);
        f.RunFor(0.6f);
        Assert.True(f.Player.controller.enabled);
        Assert.Equal(-80f, f.Player.gravity);
    }

    [Fact]
    public void Going_to_the_background_in_the_menu_opens_no_pause_page()
    {
        // Level 0 makes the fixture skip opening a level. The controller is still switched off in
        // the background, but time keeps running.
        using var f = new PlayerFixture(level: 0);
        f.World.SetApplicationPaused(true);
        Assert.Equal(1f, f.World.Time.timeScale);
        Assert.False(f.Hud.transform.GetChild(HudLayout.PausePage).gameObject.activeSelf);
        Assert.False(f.Player.controller.enabled);
    }
}
