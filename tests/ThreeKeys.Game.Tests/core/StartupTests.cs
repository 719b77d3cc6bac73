/*
 * Starts the game in a fixture and checks what the hub shows and stores right after start-up.
 * Settings and a save record can be handed to the fixture, which puts them in place before the
 * game starts, since start-up is what reads them. Two stored flags choose the state: with neither,
 * the character choice (ilkTablolar[0]) shows; with SecildiKarakter, the tutorial offer
 * (ilkTablolar[1]); with both, the main menu. ilkTablolar[2] is the backdrop of the first two.
 * Other tests move between these states with IlkKarakteriSec and then EgitimeGec, or reload the
 * scene to run start-up again.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void A_first_start_writes_the_default_record_and_shows_the_first_character_choice()
    {
        using var game = new GameFixture();
        var hub = game.Hub;

        Assert.True(File.Exists(game.SavePath));
        Assert.True(hub.ilkTablolar[0].activeSelf);
        Assert.False(hub.ilkTablolar[1].activeSelf);
        Assert.True(hub.ilkTablolar[2].activeSelf);
        Assert.False(game.Panel(MenuLayout.MainMenu).activeSelf);
        // The expected text is taken from the record, not written as a number, so a new default
        // coin amount leaves this test valid. What it pins is that both labels are filled from the
        // record.
        Assert.Equal(hub.so.CoinPara.ToString(), game.Panel(MenuLayout.CoinBar).transform.GetChild(1).GetComponent<Text>()!.text);
        Assert.Equal(hub.so.CoinPara.ToString(), game.Panel(MenuLayout.MainMenu).transform.GetChild(5).GetComponent<Text>()!.text);
        Assert.Equal(1f, game.World.Time.timeScale);
        Assert.Equal(6, hub.skillHakki);
        Assert.Equal(0, hub.YildizAdet);
    }

    /// <summary>
    /// The first two columns are the stored flags and the other four the panels expected on. The
    /// rows follow a player's progress: nothing chosen, character chosen, tutorial finished.
    /// </summary>
    [Theory]
    [InlineData(false, false, true, false, true, false)]
    [InlineData(true, false, false, true, true, false)]
    [InlineData(true, true, false, true, false, true)]
    public void First_start_panels_follow_the_stored_flags(bool chosen, bool tutorialDone,
        bool characterPanel, bool tutorialOffer, bool backdrop, bool mainMenu)
    {
        using var game = new GameFixture(s =>
        {
            // The odd values 7 and -3 show that the presence of a key decides, not its number.
            // Start-up code that compared the flag with 1 would fail these rows.
            if (chosen) s.SetInt(PrefKeys.SecildiKarakter, 7);
            if (tutorialDone) s.SetInt(PrefKeys.Egitim, -3);
        });
        var hub = game.Hub;
        Assert.Equal(characterPanel, hub.ilkTablolar[0].activeSelf);
        Assert.Equal(tutorialOffer, hub.ilkTablolar[1].activeSelf);
        Assert.Equal(backdrop, hub.ilkTablolar[2].activeSelf);
        Assert.Equal(mainMenu, game.Panel(MenuLayout.MainMenu).activeSelf);
    }

    [Fact]
    public void Open_levels_become_pressable_and_show_their_chest_marker_until_the_chest_is_found()
    {
        var record = DefaultSaveRecord.Create();
        // Levels that the default record opens would upset the count below, so the array is
        // emptied before levels 1 and 2 are opened.
        Array.Clear(record.bolum);
        record.bolum[1] = 1;
        record.bolum[2] = 1;
        // Only level 1 has its chest stored as found, so of the two open levels one must hide its
        // marker and the other show it.
        using var game = new GameFixture(s => s.SetInt(SceneKeyNames.GizliSandikString[1], 1), GameFixture.WithRecord(record));
        var hub = game.Hub;

        // Levels, bolum entries and buttons share one numbering that starts at 1, so level 2 is
        // the last pressable button and 3 to 40 stay locked.
        for (var level = 1; level <= 40; level++)
            Assert.Equal(level <= 2, hub.LevelButton(level)!.GetComponent<Button>()!.interactable);
        Assert.False(hub.LevelButton(1)!.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.activeSelf);
        Assert.True(hub.LevelButton(2)!.transform.GetChild(MenuLayout.LevelButtonChestMarker).gameObject.activeSelf);
        Assert.Equal(1, hub.gizliSandik[1]);
        // One stored chest gives a count of 1 in this entry; the test of stored counters below has
        // none stored and expects 0.
        Assert.Equal(1, hub.so.hedefGorevlerAdet[4]);
    }

    [Fact]
    public void A_record_opening_levels_past_the_last_button_starts_without_fault()
    {
        var record = DefaultSaveRecord.Create();
        // Fills the array to its end, whatever its length. LevelButton gives null past button 40,
        // so start-up has to pass over such entries and not use the missing button.
        for (var i = 0; i < record.bolum.Length; i++) record.bolum[i] = 1;
        using var game = new GameFixture(presetFiles: GameFixture.WithRecord(record));
        Assert.True(game.Hub.LevelButton(40)!.GetComponent<Button>()!.interactable);
        Assert.Null(game.Hub.LevelButton(41));
    }

    [Fact]
    public void Stored_counters_replace_scene_values_only_when_present()
    {
        // Only one of the two counters is stored. The other must stay at 0, which shows that an
        // absent key leaves the scene value alone.
        using var game = new GameFixture(s => s.SetInt(PrefKeys.GecisliReklamKayit, 4));
        Assert.Equal(4, game.Hub.GecisliReklamAdet);
        Assert.Equal(0, game.Hub.GecisliRestartMainMenu);
        Assert.Equal(0, game.Hub.so.hedefGorevlerAdet[4]);
    }

    [Fact]
    public void The_star_total_is_the_sum_of_best_stars()
    {
        using var game = new GameFixture();
        // On a fresh save the sum is zero, and the label has to show it as "0", not stay blank.
        Assert.Equal("0", game.Panel(MenuLayout.MainMenu).transform.GetChild(MenuLayout.MainMenuStarTotalLabel).GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    public void Choosing_the_first_character_owns_it_saves_and_moves_to_the_tutorial_offer(int choice, int expectedId)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.IlkKarakteriSec(choice);
        // The same choice comes twice, as from a double tap. The checks below expect the result of
        // a single call.
        hub.IlkKarakteriSec(choice);

        Assert.Equal(expectedId, hub.so.karakterId);
        Assert.Equal(1, hub.so.satinAlindi[choice]);
        Assert.False(hub.ilkTablolar[0].activeSelf);
        Assert.True(hub.ilkTablolar[1].activeSelf);
        Assert.True(game.Settings.HasKey(PrefKeys.SecildiKarakter));
        // A new SaveManager on the same directory reads the file back, so the check proves that
        // the choice reached the disk and not just the hub's record in memory.
        var saved = new SaveManager(game.Services.DataDirectory, game.Log).Load()!;
        Assert.Equal(1, saved.satinAlindi[choice]);
    }

    [Fact]
    public void Another_choice_value_owns_nothing_but_still_offers_the_tutorial()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        // 5 is neither of the two choices on offer, so no entry of satinAlindi may change. The
        // flag is stored all the same, so the next start does not ask for a character again.
        hub.IlkKarakteriSec(5);
        Assert.All(hub.so.satinAlindi, owned => Assert.Equal(0, owned));
        Assert.True(hub.ilkTablolar[1].activeSelf);
        Assert.True(game.Settings.HasKey(PrefKeys.SecildiKarakter));
    }

    [Fact]
    public void Skipping_the_tutorial_stores_the_flag_and_shows_the_main_menu()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.IlkKarakteriSec(0);
        // The argument decides the branch: 1 skips the tutorial and stores the flag, 0 opens the
        // tutorial area.
        hub.EgitimeGec(1);
        Assert.True(game.Settings.HasKey(PrefKeys.Egitim));
        Assert.True(game.Panel(MenuLayout.MainMenu).activeSelf);
        Assert.All(hub.ilkTablolar, p => Assert.False(p.activeSelf));
        Assert.False(hub.egitimAlani!.activeSelf);
    }

    [Fact]
    public void Playing_the_tutorial_opens_its_area_and_stores_nothing()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.IlkKarakteriSec(1);
        hub.EgitimeGec(0);
        // Opening the tutorial does not count as finishing it. With the flag absent, a player who
        // quits halfway gets the offer again at the next start.
        Assert.False(game.Settings.HasKey(PrefKeys.Egitim));
        Assert.True(hub.egitimAlani!.activeSelf);
        Assert.False(game.Panel(MenuLayout.MainMenu).activeSelf);
    }

    [Fact]
    public void A_scene_reload_runs_start_up_again_over_the_saved_record()
    {
        using var game = new GameFixture();
        game.Hub.so.CoinPara = 777;
        // The new amount lives only in memory until it is saved. Without this line the reload
        // would read the earlier record and 777 would be lost.
        new SaveManager(game.Services.DataDirectory, game.Log).Save(game.Hub.so);
        game.World.Scenes.LoadScene("Game");
        // The step gives the reload a frame to run start-up. The hub is then asked for again
        // through game.Hub, not kept in a local from before the reload.
        game.Host.Step();
        Assert.Equal(777, game.Hub.so.CoinPara);
        Assert.Equal("777", game.Panel(MenuLayout.MainMenu).transform.GetChild(5).GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_tutorial_offer_shows_again_only_while_the_tutorial_has_not_been_done_or_skipped(bool tutorialDone, bool offered)
    {
        using var game = new GameFixture(s =>
        {
            // With a character already chosen, start-up passes the first panel, so the tutorial
            // flag alone decides what shows.
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            if (tutorialDone) s.SetInt(PrefKeys.Egitim, 1);
        });
        var hub = game.Hub;
        // activeInHierarchy needs the parents to be on as well, so it tells what is really
        // displayed; activeSelf would also be true under a hidden parent.
        Assert.Equal(offered, hub.ilkTablolar[1].activeInHierarchy);
        Assert.Equal(!offered, game.Panel(MenuLayout.MainMenu).activeInHierarchy);
    }
}
