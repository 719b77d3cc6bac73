/*
 * Checks what each of the nine weathers does to the scene: sky, fog, lights, particles, bloom and
 * ambient sound. The first test goes through the shop, tapping the weather's card and then reading
 * the render settings, the save and the scene objects. The others call HavaDurumuButton directly
 * on the weather component. Expected colours and distances come from the component's own tables,
 * indexed by weather id, while the groupings by id, such as night being 4 and 5, are written out
 * in the tests.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;
using static ThreeKeys.Game.Tests.Scenery.SceneryTaps;

namespace ThreeKeys.Game.Tests.Scenery;

public class WeatherTests
{
    /// <summary>
    /// The ids run from 0 to WeatherCount - 1; a new weather needs its id added here to be covered
    /// by the theory.
    /// </summary>
    public static TheoryData<int> Weathers => new() { 0, 1, 2, 3, 4, 5, 6, 7, 8 };

    [Theory]
    [MemberData(nameof(Weathers))]
    public void A_weather_card_brings_its_sky_fog_lights_particles_and_bloom(int w)
    {
        using var game = MenuGame.Start();
        OpenShop(game);
        // A fresh game starts in weather 0, so that card's use button, child 4, is hidden.
        Assert.False(WeatherCard(game, 0).GetChild(4).gameObject.activeSelf);
        // The weather in use has no use button: come to it from another.
        if (w == 0) Tap(game, WeatherCard(game, 1).GetChild(4));
        Tap(game, WeatherCard(game, w).GetChild(4));

        var hub = game.Hub;
        var weather = hub.SecilenHavaDurumu;
        var render = RenderWorld.For(game.World).Settings;
        // Read back from the save, so the tap must have stored the choice as well as shown it.
        Assert.Equal(w, MenuGame.Saved(game).havaDurumuId);

        Assert.Same(weather.Skymat, render.skybox);
        Assert.Equal(weather.adagokyuzuUstRenkler[w], render.skybox!.GetColor(Material.SkyTopColor));
        Assert.Equal(weather.adagokyuzuOrtaRenkler[w], render.skybox.GetColor(Material.SkyMidColor));
        Assert.Equal(weather.adaZenithDegerler[w], render.skybox.GetFloat(Material.SkyBlendPower));
        Assert.Equal(weather.adaSisRenk[w], render.fogColor);
        Assert.Equal(weather.adaSisMesafe[w], render.fogStartDistance);
        Assert.Equal(weather.adaSisMesafeSon[w], render.fogEndDistance);
        Assert.Equal(weather.adaAmbiyansRenk[w], render.ambientSkyColor);

        // Weathers 4 and 5 are the night ones. The day light still takes its colour from the table
        // then, though it is switched off.
        var night = w is 4 or 5;
        var day = weather.yildirim[0];
        Assert.Equal(weather.adagokyuzuAnaIsik[w], day.color);
        Assert.Equal(!night, day.gameObject.activeInHierarchy);
        Assert.Equal(night, weather.yildirim[1].gameObject.activeInHierarchy);
        // The light the scene is drawn with is the day light, or the night light at night.
        Assert.Same(night ? weather.yildirim[1] : day, RenderWorld.For(game.World).Sun);

        // Sun and moon-like extras aside, children 0 and 1 of the rig show together or not at all.
        // Weather 3 also turns on child 4 of the sky group.
        var sunShown = w is 0 or 3 or 6;
        var rig = hub.skyGroup!.transform.GetChild(2);
        Assert.Equal(sunShown, rig.GetChild(1).gameObject.activeSelf);
        Assert.Equal(sunShown, rig.GetChild(0).gameObject.activeSelf);
        Assert.Equal(weather.adaGunesRenk[w], rig.GetChild(1).GetComponent<MeshRenderer>()!.sharedMaterial!.color);
        Assert.Equal(w == 3, hub.skyGroup.transform.GetChild(4).gameObject.activeSelf);

        // The four particle objects alternate, rain at even indices and snow at odd ones. For
        // weather 7, indices 1 and 3 are on while 0 and 2 are off.
        var rain = w is 2 or 5;
        var snow = w is 7 or 8;
        for (var i = 0; i < 4; i++)
        {
            var drops = hub.rainSnow[i];
            Assert.Equal(i % 2 == 0 ? rain : snow, drops.activeSelf);
            Assert.Equal(i % 2 == 0 ? ParticleKind.Rain : ParticleKind.Snow, drops.GetComponent<ParticleSystem>()!.kind);
        }
        // activeSelf reads the button's own flag, so the result does not depend on whether the
        // in-game panel around it is open.
        Assert.Equal(w is 3 or 4 or 5 or 8, game.Panel(MenuLayout.InGame).transform.GetChild(SecilenHavaDurumu.TorchButton).gameObject.activeSelf);

        var bloom = hub.Settings.postProcessing!.GetComponent<PostProcessVolume>()!.bloom;
        // Three looks come out of these two lines: weather 0 has 1.17 and 1.68, weathers 1 and 2
        // have 1 and 1.68, and the rest have 1 and 1.97.
        Assert.Equal(w == 0 ? 1.17f : 1f, bloom.threshold);
        Assert.Equal(w <= 2 ? 1.68f : 1.97f, bloom.intensity);

        // The chosen card alone is marked.
        for (var card = 0; card < SecilenHavaDurumu.WeatherCount; card++)
            Assert.Equal(card == w, WeatherCard(game, card).GetChild(1).gameObject.activeSelf);
    }

    [Fact]
    public void The_nine_weathers_look_different()
    {
        using var game = MenuGame.Start();
        var weather = game.Hub.SecilenHavaDurumu;
        // Equal triples collapse in the set, so the count falls below nine if two weathers share
        // both sky colours and the fog colour. Sharing just one or two of them is allowed.
        var looks = new HashSet<(Color, Color, Color)>();
        for (var w = 0; w < SecilenHavaDurumu.WeatherCount; w++)
            looks.Add((weather.adagokyuzuUstRenkler[w], weather.adagokyuzuOrtaRenkler[w], weather.adaSisRenk[w]));
        Assert.Equal(SecilenHavaDurumu.WeatherCount, looks.Count);
    }

    [Fact]
    public void Falling_snow_is_slow_or_a_fast_blizzard_with_wind_and_slow_again_after_one()
    {
        using var game = MenuGame.Start();
        var weather = game.Hub.SecilenHavaDurumu;
        var wind = game.Hub.Settings.natureSounds[SecilenHavaDurumu.WindSound];
        var seen = new HashSet<bool>();
        // Either kind of snow may come from the same button, so it is pressed until both have been
        // seen, at most 40 times. Each press is checked in full, which also catches values left
        // over from the press before.
        for (var attempt = 0; attempt < 40 && seen.Count < 2; attempt++)
        {
            weather.HavaDurumuButton(7);
            // The speed of ps decides which kind fell; psMEnu and the wind sound must then agree
            // with it.
            var fast = weather.ps!.simulationSpeed == 13f;
            seen.Add(fast);
            foreach (var snow in new[] { weather.ps, weather.psMEnu! })
            {
                Assert.Equal(fast ? 13f : 5f, snow.simulationSpeed);
                Assert.Equal(fast ? 2f : weather.slowSnowSpeed, snow.startSpeed);
            }
            // The wind has to be silent in slow snow, also when the press before brought a
            // blizzard.
            Assert.Equal(fast, wind.gameObject.activeSelf && wind.isPlaying);
        }
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Each_weather_plays_its_ambience_alone()
    {
        using var game = MenuGame.Start();
        var hub = game.Hub;
        // In fair weather, 0 and 6, the landscape picks the sound: 0 for island and meadow, 1 for
        // canyon and desert. The remaining weathers in the table are tried on landscape 0 and have
        // a sound of their own.
        var nature = hub.Settings.natureSounds;
        (int Weather, int Landscape, int Sound)[] cases =
        {
            (0, SecilenManzara.Island, 0), (6, SecilenManzara.Meadow, 0), (0, SecilenManzara.Canyon, 1), (6, SecilenManzara.Desert, 1),
            (1, 0, 3), (4, 0, 3), (3, 0, 4), (2, 0, 2), (5, 0, 2),
        };
        foreach (var (w, landscape, sound) in cases)
        {
            // Marked as owned first, so that the landscape can be chosen without a purchase.
            hub.so.ManzaraSatinAlindi[landscape] = 1;
            hub.SecilenManzara.SecManzara(landscape);
            hub.SecilenHavaDurumu.HavaDurumuButton(w);
            // The whole array is walked, so thunder and gusts must be silent too. No time is
            // stepped after the button, so neither has had its wait run out.
            for (var i = 0; i < nature.Length; i++)
                Assert.Equal(i == sound, nature[i].gameObject.activeSelf && nature[i].isPlaying);
        }
    }
}
