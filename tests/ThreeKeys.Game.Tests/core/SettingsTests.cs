/*
 * Tests the Settings object of a whole game built by GameFixture: graphics level, volumes, view
 * choice and look sensitivity. A test moves a slider or calls a choice, then checks both the
 * stored preference and what it drives, such as audio sources, cameras, materials or labels. Tests
 * of the start pass GameFixture a callback that fills the preferences, because they have to be
 * there before Settings reads them. game.Settings is the preference store, while SettingsOf
 * returns the game's own Settings object.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Core;

public class SettingsTests
{
    private static readonly Color Highlighted = new(1f, 0.81f, 0.44f);

    private static Settings SettingsOf(GameFixture game) => game.Hub.Settings;

    /// <summary>
    /// The six buttons are two sets of three, one set after the other, and the first child of each
    /// is its mark. Level n therefore marks buttons n - 1 and n + 2.
    /// </summary>
    private static bool MarkShown(Settings settings, int button) => settings.GraphicButton[button].transform.GetChild(0).gameObject.activeSelf;

    [Fact]
    public void A_first_start_stores_medium_graphics_and_shows_the_default_sensitivity()
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);

        Assert.Equal(2, game.Settings.GetInt(PrefKeys.KayitliGrafik));
        Assert.Equal(2, settings.kayitligrafik);
        // Level 2 marks buttons 1 and 4, one in each set.
        for (var b = 0; b < 6; b++) Assert.Equal(b is 1 or 4, MarkShown(settings, b));
        Assert.Equal(Highlighted, settings.GraphicButton[4].transform.GetChild(1).GetComponent<Text>()!.color);
        Assert.All(settings.sliderSensivity, s => Assert.Equal(0.35f, s.value));
        Assert.All(settings.sliderSensivity, s => Assert.Equal(0.6f, s.maxValue));
        // The default sensitivity is only shown, not stored, unlike the graphics level and the two
        // view keys, which the first start does write.
        Assert.False(game.Settings.HasKey(PrefKeys.SliderSensivity));
        Assert.True(game.Settings.HasKey(PrefKeys.TpsKayit));
        Assert.True(game.Settings.HasKey(PrefKeys.FpsKayit));
    }

    [Fact]
    public void Moving_the_effect_slider_stores_each_value_times_its_multiplier_and_the_slider_under_its_key()
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // States the multiplier so that the numbers below can be followed: a slider at 0.5 times
        // 0.6 gives a volume of 0.3.
        Assert.Equal(0.6f, settings.sesEffectMiktarCarpimi[Settings.ClickSound]);

        // Setting value also notifies, so this one line runs the handler as a drag would.
        settings.slid[0].value = 0.5f;

        Assert.Equal(0.3f, game.Settings.GetFloat(settings.effectKayitAdlari[Settings.ClickSound]), 5);
        Assert.Equal(0.5f, game.Settings.GetFloat(PrefKeys.SliderEffect));
        Assert.Equal(0.3f, settings.normalSes[Settings.ClickSound].volume, 5);
        // Value 20 drives source 19; the trap keys are among the effect keys.
        Assert.Equal(0.5f * settings.sesEffectMiktarCarpimi[20], settings.normalSes[19].volume, 5);
        // For this key only the stored value is checked, again as slider times multiplier.
        Assert.Equal(0.5f * settings.sesEffectMiktarCarpimi[SceneKeyNames.DikenOkSesEffect], game.Settings.GetFloat(PrefKeys.DikenOkSes), 5);
        Assert.True(game.Settings.HasKey(PrefKeys.Wizard));
        // Values and sources do not share one index: value 25 drives source 22, just as value 20
        // drives source 19 above. Inserting a value or a source would break these pairs.
        Assert.Equal(0.5f * settings.sesEffectMiktarCarpimi[25], settings.normalSes[22].volume, 5);
    }

    [Theory]
    [InlineData(0, 0.8f)]
    [InlineData(1, 0.2f)]
    [InlineData(7, 0.2f)]
    public void The_slider_placed_last_decides_the_stored_value(int order, float stored)
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // Puts the two sliders at different positions without running their handlers, so the order
        // chosen below is the only thing that can decide between them.
        settings.slidMuc[0].SetValueWithoutNotify(0.2f);
        settings.slidMuc[1].SetValueWithoutNotify(0.8f);

        // The order has to be set before MusicSesAyari reads it. Order 0 takes slider 1, hence
        // 0.8; the orders 1 and 7 both take slider 0, hence 0.2.
        settings.SiraDegistirMusic(order);
        settings.MusicSesAyari();

        Assert.Equal(stored, game.Settings.GetFloat(PrefKeys.SliderMusic));
        Assert.Equal(stored * settings.sesMusicMiktarCarpimi[2], settings.Musics[2].volume, 5);
    }

    [Fact]
    public void Each_panel_s_slider_decides_when_it_is_the_one_moved()
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // Here the sliders notify, and no order is set by hand. The second move is made on the
        // other slider to show that the older position of the first one does not win.
        settings.Slinat[1].value = 0.4f;
        Assert.Equal(0.4f, game.Settings.GetFloat(PrefKeys.SliderNature));
        settings.Slinat[0].value = 0.7f;
        Assert.Equal(0.7f, game.Settings.GetFloat(PrefKeys.SliderNature));
        Assert.Equal(0.7f * settings.sesNatureMiktarCarpimi[7], settings.natureSounds[7].volume, 5);
    }

    [Fact]
    public void Stored_volumes_come_back_at_start_on_both_sliders_and_every_source()
    {
        // Stores the slider position and a single effect volume, leaving the other effect keys and
        // the whole nature group unset.
        using var game = new GameFixture(s =>
        {
            s.SetFloat(PrefKeys.SliderEffect, 0.25f);
            s.SetFloat(SceneKeyNames.EffectKayitAdlari[9], 0.12f);
        });
        var settings = SettingsOf(game);
        Assert.All(settings.slid, s => Assert.Equal(0.25f, s.value));
        // The stored volume is used as it stands: 0.12 is neither scaled by the slider's 0.25 nor
        // by a multiplier.
        Assert.Equal(0.12f, settings.normalSes[9].volume, 5);
        // Values with no key of their own read as silent once any value of the group is stored.
        Assert.Equal(0f, settings.normalSes[8].volume);
        // No nature value was stored, so the group starts at its full multipliers instead of
        // silence.
        Assert.Equal(settings.sesNatureMiktarCarpimi[0], settings.natureSounds[0].volume);
    }

    [Theory]
    [InlineData(1, 0.7f, false, false, false)]
    [InlineData(2, 1f, true, true, false)]
    [InlineData(3, 1f, true, true, true)]
    public void Graphics_levels_reach_render_settings_cameras_and_the_post_processing(int level, float scale, bool fog, bool hdr, bool post)
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // Materials made by the test replace the scene's own before the level is chosen, so the
        // values read below can only come from this call.
        var leaf = new Material("leaf");
        var seaNear = new Material("sea-near");
        var seaFar = new Material("sea-far");
        settings.grafikMatOgeleri = [leaf];
        settings.grafikSeaMat = [seaNear, seaFar];

        settings.GraphicSelect(level);

        var render = game.Hub.RenderSettings;
        Assert.Equal(scale, render.renderScale);
        Assert.Equal(fog, render.fog);
        Assert.Equal(hdr, render.hdr);
        Assert.Equal(hdr, render.shadows);
        // The cameras sit somewhere below their rigs and may be inactive, so the search has to
        // include inactive objects for the settings to be seen on all three.
        foreach (var rig in new[] { settings.kamera!, settings.menuKamera!, game.Menu.kameralar[2] })
        {
            var camera = rig.GetComponentInChildren<Camera>(includeInactive: true)!;
            Assert.Equal(hdr, camera.allowHDR);
            Assert.Equal(hdr, camera.renderShadows);
            Assert.Equal(post, camera.renderPostProcessing);
        }
        Assert.Equal(post, settings.postProcessing!.activeSelf);
        // Only level 3 asks for soft shadows; levels 1 and 2 both expect hard ones on the lights,
        // although level 1 turns shadows off in the render settings and on the cameras.
        foreach (var sun in game.Hub.SecilenHavaDurumu.yildirim) Assert.Equal(post ? LightShadows.Soft : LightShadows.Hard, sun.shadows);
        Assert.Equal(level == 1 ? 2f : 0f, leaf.GetFloat(Material.Cull));
        Assert.Equal(level == 1 ? 0f : 0.5f, leaf.GetFloat(Material.Cutoff));
        Assert.Equal(level == 1 ? 1f : 0.8f, seaNear.GetFloat("Alpha"));
        Assert.Equal(level == 1 ? 1f : 0.5f, seaFar.GetFloat("Alpha"));
        Assert.Equal(level, game.Settings.GetInt(PrefKeys.KayitliGrafik));
        // Level 1 marks buttons 0 and 3, level 3 marks 2 and 5.
        for (var b = 0; b < 6; b++) Assert.Equal(b == level - 1 || b == level + 2, MarkShown(settings, b));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_graphics_choice_out_of_range_only_clears_the_marks(int choice)
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // The valid levels are 1 to 3, so 0 and 4 lie just outside on either side. The stored
        // level and the render scale stay as the first start left them, at 2 and 1.
        settings.GraphicSelect(choice);
        Assert.Equal(2, game.Settings.GetInt(PrefKeys.KayitliGrafik));
        Assert.Equal(1f, game.Hub.RenderSettings.renderScale);
        for (var b = 0; b < 6; b++) Assert.False(MarkShown(settings, b));
    }

    [Fact]
    public void A_stored_low_level_applies_at_start_with_its_marks()
    {
        // The level is in the store before the game is built, so no call to GraphicSelect is
        // needed in the test for it to take effect.
        using var game = new GameFixture(s => s.SetInt(PrefKeys.KayitliGrafik, 1));
        var settings = SettingsOf(game);
        Assert.Equal(0.7f, game.Hub.RenderSettings.renderScale);
        Assert.False(game.Hub.RenderSettings.fog);
        for (var b = 0; b < 6; b++) Assert.Equal(b is 0 or 3, MarkShown(settings, b));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_view_choice_switches_body_and_first_person_model_and_is_stored(bool firstPerson)
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        game.Hub.kalkanAktif = true;

        if (firstPerson) settings.Fps();
        else settings.Tps();

        var player = settings.player!.transform;
        // The models are found by their position in the hierarchy, so adding or moving a child in
        // the player or the in-game panel shifts these indexes.
        Assert.Equal(firstPerson, player.GetChild(1).GetChild(0).GetChild(0).GetChild(0).gameObject.activeSelf);
        Assert.Equal(!firstPerson, player.GetChild(0).gameObject.activeSelf);
        Assert.Equal(!firstPerson, player.GetChild(6).gameObject.activeSelf);
        Assert.Equal(firstPerson, game.Panel(MenuLayout.InGame).transform.GetChild(14).gameObject.activeSelf);
        // The two keys mirror each other: one is 1 and the other 0 after either choice.
        Assert.Equal(firstPerson ? 1 : 0, game.Settings.GetInt(PrefKeys.FpsKayit));
        Assert.Equal(firstPerson ? 0 : 1, game.Settings.GetInt(PrefKeys.TpsKayit));
        // Each case looks at one set of labels, the menu's for first person and the in-game ones
        // for third person.
        Assert.All(firstPerson ? settings.menuTextFps : settings.gameTextTps, t => Assert.Equal(Highlighted, t.color));
    }

    [Fact]
    public void A_stored_first_person_view_is_set_up_at_start()
    {
        // Both keys are set because the choice is stored as a pair; a first start would have
        // written values of its own.
        using var game = new GameFixture(s => { s.SetInt(PrefKeys.TpsKayit, 0); s.SetInt(PrefKeys.FpsKayit, 1); });
        var player = SettingsOf(game).player!.transform;
        Assert.True(player.GetChild(1).GetChild(0).GetChild(0).GetChild(0).gameObject.activeSelf);
        Assert.False(player.GetChild(0).gameObject.activeSelf);
        Assert.Equal(1, SettingsOf(game).fps);
    }

    [Theory]
    [InlineData(0, 0.5f, 0.5f)]
    [InlineData(1, 0.1f, 0.1f)]
    [InlineData(0, 0.9f, 0.6f)]
    public void Either_sensitivity_slider_stores_the_value_and_both_show_it(int slider, float moved, float stored)
    {
        using var game = new GameFixture();
        var settings = SettingsOf(game);
        // The third case asks for 0.9, but the sliders end at 0.6, so the value is cut to 0.6
        // before it is stored and shown on both.
        settings.sliderSensivity[slider].value = moved;
        Assert.Equal(stored, game.Settings.GetFloat(PrefKeys.SliderSensivity));
        Assert.All(settings.sliderSensivity, s => Assert.Equal(stored, s.value));
    }

    [Fact]
    public void Menu_words_and_first_start_choices_play_the_click()
    {
        using var game = new GameFixture();
        var click = SettingsOf(game).normalSes[Settings.ClickSound];
        // Gives the source a silent clip to play: 2205 samples at 22050 a second last a tenth of a
        // second.
        click.clip = AudioClip.Create("click", new float[2205], 1, 22050);

        game.Menu.UiTablolar("nothing");
        Assert.True(click.isPlaying);
        // Stops the sound before the next action; otherwise isPlaying could still be true from the
        // previous click and prove nothing.
        click.Stop();
        game.Hub.IlkKarakteriSec(0);
        Assert.True(click.isPlaying);
        click.Stop();
        game.Hub.EgitimeGec(1);
        Assert.True(click.isPlaying);
    }
}
