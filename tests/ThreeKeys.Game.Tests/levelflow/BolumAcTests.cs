/*
 * Checks how a level is opened: from the menu, from a request stored before a scene reload, and
 * from the next-level confirmation, with an energy price of five. Each test builds a GameFixture
 * from chosen settings and a save record, acts through BolumAc, a button or a reload, and reads
 * panels, mazes and settings. Requests outlive a reload only through the PrefKeys settings. A
 * reload also creates a new hub, so game.Hub must be read again after it.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.LevelFlow;

public class BolumAcTests
{
    /// <summary>
    /// Stores a 1 under both keys, the state of a player who has left the first start behind.
    /// </summary>
    private static void PastFirstStart(MemorySettingsStore s)
    {
        s.SetInt(PrefKeys.SecildiKarakter, 1);
        s.SetInt(PrefKeys.Egitim, 1);
    }

    /// <summary>
    /// Marks entries 1 to upTo as open on top of the default record, so 3 opens levels 1, 2 and 3.
    /// The extra settings run after PastFirstStart and can therefore overwrite its values; both are
    /// in place before the game starts.
    /// </summary>
    private static GameFixture WithLevelsOpen(int upTo, Action<MemorySettingsStore>? more = null)
    {
        var record = DefaultSaveRecord.Create();
        for (var k = 1; k <= upTo; k++) record.bolum[k] = 1;
        return new GameFixture(s => { PastFirstStart(s); more?.Invoke(s); }, GameFixture.WithRecord(record));
    }

    /// <summary>
    /// The child index equals the level number, with the tutorial maze at 0, so no offset is
    /// needed.
    /// </summary>
    private static GameObject Maze(GameFixture game, int level) => game.Hub.mazesGrp!.transform.GetChild(0).GetChild(level).gameObject;

    private static void StepSeconds(GameFixture game, float seconds) => game.Host.RunFor(seconds);

    [Fact]
    public void A_locked_level_does_nothing()
    {
        using var game = WithLevelsOpen(1);
        var hub = game.Hub;
        game.Host.Step();
        game.Menu.UiTablolar("Start");
        var energy = hub.simdikiEnerji;

        // Only level 1 is open here. The three seconds outlast the normal opening, which takes
        // less than one, so a late opening would be caught too.
        hub.BolumAc.BolumAcEsit(5);
        StepSeconds(game, 3f);

        Assert.Equal(energy, hub.simdikiEnerji);
        Assert.True(game.Panel(MenuLayout.LevelSelection).activeSelf);
        Assert.False(game.Panel(MenuLayout.InGame).activeSelf);
        Assert.False(game.Panel(MenuLayout.MenuNoEnergy).activeSelf);
        Assert.False(Maze(game, 5).activeSelf);
    }

    [Fact]
    public void Four_energy_shows_the_no_energy_notice_and_opens_nothing()
    {
        using var game = WithLevelsOpen(3);
        var hub = game.Hub;
        game.Host.Step();
        game.Menu.UiTablolar("Start");
        // One below the price of five: the request must be refused without taking the four that
        // are left.
        hub.simdikiEnerji = 4;

        hub.BolumAc.BolumAcEsit(2);
        StepSeconds(game, 3f);

        Assert.True(game.Panel(MenuLayout.MenuNoEnergy).activeSelf);
        Assert.Equal(4, hub.simdikiEnerji);
        Assert.False(Maze(game, 2).activeSelf);
        hub.BolumAc.MenuEnerjiYokKapat();
        Assert.False(game.Panel(MenuLayout.MenuNoEnergy).activeSelf);
    }

    [Fact]
    public void Exactly_five_energy_opens_the_level_after_the_menu_closes_and_the_display_follows()
    {
        using var game = WithLevelsOpen(3);
        var hub = game.Hub;
        game.Host.Step();
        game.Menu.UiTablolar("Start");
        // The exact price is the boundary case: 5 - 5 leaves 0 and the level still opens.
        hub.simdikiEnerji = 5;

        hub.LevelButton(2)!.GetComponent<Button>()!.Click();
        Assert.Equal(0, hub.simdikiEnerji);
        var mainMenu = game.Panel(MenuLayout.MainMenu).transform;
        for (var i = 0; i < 4; i++) Assert.False(mainMenu.GetChild(i).gameObject.activeSelf);
        Assert.True(game.Panel(MenuLayout.LevelSelection).transform.GetChild(0).GetChild(3).gameObject.activeSelf);

        // Each delay is pinned from both sides. The maze is still closed 0.75 s after the click
        // and open at 0.85 s; the in-game panel is still hidden at 1.85 s and visible at 2.15 s.
        StepSeconds(game, 0.75f);
        Assert.False(Maze(game, 2).activeSelf);
        StepSeconds(game, 0.1f);
        Assert.True(Maze(game, 2).activeSelf);
        Assert.False(game.Panel(MenuLayout.MainMenu).activeSelf);
        Assert.False(game.Panel(MenuLayout.LevelSelection).activeSelf);
        Assert.Equal(2, hub.bolumCagir);
        Assert.Equal(2, game.Settings.GetInt(PrefKeys.SeviyeYesit));
        Assert.Equal(2, game.Settings.GetInt(PrefKeys.BolumCagir));
        Assert.Equal(25, hub.minCoinAdet);

        StepSeconds(game, 1f);
        Assert.False(game.Panel(MenuLayout.InGame).activeSelf);
        StepSeconds(game, 0.3f);
        Assert.True(game.Panel(MenuLayout.InGame).activeSelf);
    }

    /// <summary>
    /// A restart row names the level to repeat, so 7 opens 7. A restartLevel of 0 selects the
    /// next-level case instead, where 39 opens 40.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7)]
    [InlineData(0, 39, 40)]
    public void A_request_stored_before_a_reload_opens_its_level_and_both_keys_read_zero(int restartLevel, int playedLevel, int opened)
    {
        using var game = WithLevelsOpen(40);
        game.Host.Step();
        var restart = restartLevel > 0;
        // Both level settings get the same number in either case; only the two flags below decide
        // whether that level or the one after it opens.
        game.Settings.SetInt(PrefKeys.SeviyeYesit, restart ? restartLevel : playedLevel);
        game.Settings.SetInt(PrefKeys.BolumCagir, restart ? restartLevel : playedLevel);
        game.Settings.SetInt(PrefKeys.YenidenBaslatKayit, restart ? 1 : 0);
        game.Settings.SetInt(PrefKeys.SonrakiSeviye, restart ? 0 : 1);

        game.World.Scenes.LoadScene("Game");
        game.Host.Step(2);

        var hub = game.Hub;
        Assert.Equal(opened, hub.bolumCagir);
        Assert.Equal(opened, hub.seviyeyeEsit);
        Assert.True(Maze(game, opened).activeSelf);
        // The flags fall back to 0 once used; a flag left at 1 would repeat the request at the
        // next load.
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.YenidenBaslatKayit));
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.SonrakiSeviye));
        Assert.False(game.Panel(MenuLayout.MainMenu).activeSelf);
        StepSeconds(game, 1.3f);
        Assert.True(game.Panel(MenuLayout.InGame).activeSelf);
    }

    [Fact]
    public void A_next_level_request_on_the_last_level_leaves_the_player_in_the_menu()
    {
        // The request is stored before the first start, so start-up itself has to handle it. Level
        // 40 has no successor: bolumCagir stays 40, the menu stays open and the flag is still
        // cleared.
        using var game = WithLevelsOpen(40, s =>
        {
            s.SetInt(PrefKeys.BolumCagir, 40);
            s.SetInt(PrefKeys.SeviyeYesit, 40);
            s.SetInt(PrefKeys.SonrakiSeviye, 1);
        });
        game.Host.Step();
        StepSeconds(game, 1.5f);

        Assert.Equal(40, game.Hub.bolumCagir);
        Assert.True(game.Panel(MenuLayout.MainMenu).activeSelf);
        Assert.False(game.Panel(MenuLayout.InGame).activeSelf);
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.SonrakiSeviye));
    }

    [Fact]
    public void The_next_level_confirmation_spends_energy_reloads_and_opens_the_following_level()
    {
        using var game = WithLevelsOpen(6);
        var hub = game.Hub;
        game.Host.Step();
        // Twelve minus the price of five gives the 7 expected both right after the click and in
        // the new scene, which shows that the payment survives the reload.
        hub.simdikiEnerji = 12;
        hub.BolumAc.BolumAcCagir(5);
        // Starts above 0 so that the reset to 0 on the way to the next level can be seen.
        game.Settings.SetInt(PrefKeys.GecisliReklamKayit, 3);

        hub.BolumAc.SonrakiSeviyeEsitCagir();
        var cost = game.Panel(MenuLayout.EnergyCost).transform;
        Assert.True(cost.gameObject.activeSelf);
        // For the next level the cost panel shows its child 1 as the confirm button and keeps
        // child 0 hidden.
        Assert.False(cost.GetChild(0).gameObject.activeSelf);
        Assert.True(cost.GetChild(1).gameObject.activeSelf);

        cost.GetChild(1).GetComponent<Button>()!.Click();
        Assert.Equal(7, hub.simdikiEnerji);
        Assert.False(cost.GetChild(1).GetComponent<Button>()!.interactable);
        StepSeconds(game, 0.7f);
        Assert.False(hub.LoadingScreen.loadingScreen!.activeSelf);
        // Stops as soon as the loading screen is up, because the request can only be seen now:
        // SonrakiSeviye is 1 here and back to 0 after the new scene has used it.
        Assert.True(game.Host.RunUntil(() => hub.LoadingScreen.loadingScreen.activeSelf, 30));
        Assert.Equal(1, game.Settings.GetInt(PrefKeys.SonrakiSeviye));
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.GecisliReklamKayit));

        game.Host.Step(3);
        // A different hub object proves that the scene was really loaded again; the local variable
        // still refers to the old one.
        Assert.NotSame(hub, game.Hub);
        Assert.Equal(6, game.Hub.bolumCagir);
        Assert.True(Maze(game, 6).activeSelf);
        Assert.Equal(7, game.Hub.simdikiEnerji);
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.SonrakiSeviye));
    }

    [Fact]
    public void Too_little_energy_for_the_next_level_shows_the_in_game_notice()
    {
        using var game = WithLevelsOpen(6);
        var hub = game.Hub;
        game.Host.Step();
        hub.simdikiEnerji = 4;

        // Both the opening of the confirmation and the confirmation itself are called with 4
        // energy, so the check holds even if the cost panel is bypassed.
        hub.BolumAc.SonrakiSeviyeEsitCagir();
        hub.BolumAc.SonrakiSeviyeEsit();
        StepSeconds(game, 1.5f);

        Assert.True(game.Panel(MenuLayout.InGameNoEnergy).activeSelf);
        Assert.False(game.Panel(MenuLayout.EnergyCost).activeSelf);
        Assert.Equal(4, hub.simdikiEnerji);
        // HasKey is stricter than comparing with 0: the request must not have been written at all.
        Assert.False(game.Settings.HasKey(PrefKeys.SonrakiSeviye));
        hub.BolumAc.EnerjiYokKapat();
        Assert.False(game.Panel(MenuLayout.InGameNoEnergy).activeSelf);
    }

    /// <summary>
    /// From level 1 the amounts fit 25 coins for each started group of five levels: 5 pays 25, 6
    /// pays 50, 15 pays 75 and 36 pays 200. Level 50 still pays 200, so the amount stops growing.
    /// Level 0 pays 100 on its own, and levels outside 0 to 50 keep the previous amount.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 25)]
    [InlineData(5, 25)]
    [InlineData(6, 50)]
    [InlineData(15, 75)]
    [InlineData(35, 175)]
    [InlineData(36, 200)]
    [InlineData(50, 200)]
    [InlineData(51, 9)]
    [InlineData(-1, 9)]
    public void The_hidden_chest_pays_by_level(int level, int coins)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        // No payout equals 9, so finding it afterwards in the rows for 51 and -1 means the method
        // left both fields alone.
        hub.minCoinAdet = hub.maxCoinAdet = 9;
        hub.seviyeyeEsit = level;
        hub.BolumAc.CoinAdetAyarla();
        Assert.Equal(coins, hub.minCoinAdet);
        Assert.Equal(coins, hub.maxCoinAdet);
    }

    [Fact]
    public void Coming_soon_opens_and_closes()
    {
        using var game = new GameFixture();
        var bolumAc = game.Hub.BolumAc;
        bolumAc.GuncellemeAcilacakLevel();
        Assert.True(bolumAc.comingsoonTablo!.activeSelf);
        bolumAc.guncellemeTabloKapat();
        Assert.False(bolumAc.comingsoonTablo.activeSelf);
    }
}
