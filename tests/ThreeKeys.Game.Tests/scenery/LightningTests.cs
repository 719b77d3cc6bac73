/*
 * Drives the weather frame by frame in a started menu game and measures when lightning flashes,
 * when thunder sounds and how long the desert wind waits. WatchStrike does the measuring for the
 * lightning tests: it steps the world until the strike clock winds up again and returns what it
 * saw as a Strike. The gust test has a loop of its own, built on the same Frame step. The thunder
 * switch is shared state, so the class belongs to a collection that is kept out of parallel runs.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Scenery;

/// <summary>Lightning, thunder and desert gusts run on game time; the thunder switch is the settings' one static value.</summary>
[Collection(nameof(ThunderSwitch))]
public class LightningTests
{
    /// <summary>
    /// The loops add this to their own clock once per world step, so a measured time is good to
    /// about one frame, 0.017 s.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>What one strike looked like: when the flash began, when the thunder sounded, and the next wait drawn.</summary>
    private readonly record struct Strike(float Flash, float Thunder, float Wait, bool Heard, float PaledShadow, float LitShadow);

    /// <summary>
    /// Lightning must already be running when this is called. A flash that is not seen leaves Flash
    /// at -1, and the 30 s limit ends the loop if the clock does not wind up.
    /// </summary>
    private static Strike WatchStrike(GameFixture game, int flashing, string flashState, int paled)
    {
        var weather = game.Hub.SecilenHavaDurumu;
        var thunders = new[] { game.Hub.Settings.natureSounds[8], game.Hub.Settings.natureSounds[9] };
        // Silenced first, so that thunder still sounding from an earlier strike cannot count as
        // heard in this one.
        foreach (var t in thunders) t.Stop();
        var light = weather.yildirim[flashing];
        var animator = light.GetComponent<Animator>()!;
        float time = 0f, flash = -1f;
        var start = weather.yildirimZamani;
        Assert.InRange(start, 10f, 23f);
        Assert.Equal(MathF.Round(start), start);
        var before = start;
        while (time < 30f)
        {
            game.World.Step(Frame);
            time += Frame;
            if (flash < 0f && animator.GetCurrentStateName() == flashState) flash = time;
            // The clock winds up again at the thunder.
            if (weather.yildirimZamani > before) break;
            // The comparison is with the frame before, not with the start, because a new wait may
            // be shorter than the last: a clock that began at 20 and is wound to 12 still rises
            // from near zero.
            before = weather.yildirimZamani;
        }
        var heard = Array.Exists(thunders, t => t.isPlaying);
        return new Strike(flash, time, weather.yildirimZamani, heard, weather.yildirim[paled].shadowStrength, light.shadowStrength);
    }

    /// <summary>
    /// In weather 2 light 0 flashes and light 1 is the paled one, expected at 0.25. In weather 5
    /// light 1 is both, so its shadow strength is expected at 0.07.
    /// </summary>
    [Theory]
    [InlineData(2, 0, SecilenHavaDurumu.DayLightning, 1)]
    [InlineData(5, 1, SecilenHavaDurumu.NightLightning, 1)]
    public void Lightning_flashes_a_little_over_2_s_before_its_thunder_then_waits_10_to_23_s(int w, int flashing, string state, int paled)
    {
        using var game = MenuGame.Start();
        game.Hub.SecilenHavaDurumu.HavaDurumuButton(w);
        // Each pass starts from the wait the last strike drew, so later waits are tested as well
        // as the first.
        for (var strike = 0; strike < 3; strike++)
        {
            var seen = WatchStrike(game, flashing, state, paled);
            Assert.InRange(seen.Thunder - seen.Flash, 2.3f, 2.45f);
            Assert.True(seen.Heard);
            Assert.InRange(seen.Wait, 10f, 23f);
            // At night both settings fall on the night light, the later one last.
            Assert.Equal(paled == flashing ? 0.07f : 0.25f, seen.PaledShadow);
            Assert.Equal(0.07f, seen.LitShadow);
        }
    }

    [Fact]
    public void With_the_thunder_switched_off_the_flashes_go_on_in_silence()
    {
        using var game = MenuGame.Start();
        game.Hub.SecilenHavaDurumu.HavaDurumuButton(5);
        game.Hub.Settings.yildirimSesAcikKapali = 0;
        var seen = WatchStrike(game, 1, SecilenHavaDurumu.NightLightning, 1);
        // Flash starts at -1, so a positive time proves the flash state was reached.
        Assert.True(seen.Flash > 0f);
        Assert.False(seen.Heard);
    }

    [Fact]
    public void Leaving_the_rain_for_fair_weather_stops_the_lightning()
    {
        using var game = MenuGame.Start();
        var weather = game.Hub.SecilenHavaDurumu;
        weather.HavaDurumuButton(2);
        Assert.True(weather.yildirimAktif);
        weather.HavaDurumuButton(0);
        Assert.False(weather.yildirimAktif);
        Assert.False(weather.yildirimGeceAktif);
        var animator = weather.yildirim[0].GetComponent<Animator>()!;
        Assert.False(animator.enabled);
        // 25 s outlasts the longest wait of 23 s, so a clock still running would have come to its
        // end.
        game.Pump(25f);
        Assert.Equal(SecilenHavaDurumu.RestIntensity, weather.yildirim[0].intensity);
        Assert.False(game.Hub.Settings.natureSounds[8].isPlaying || game.Hub.Settings.natureSounds[9].isPlaying);
    }

    [Fact]
    public void The_desert_in_fair_weather_gusts_every_15_to_34_s()
    {
        using var game = MenuGame.Start(SceneryTaps.Record(0, SecilenManzara.Desert));
        var hub = game.Hub;
        hub.SecilenManzara.SecManzara(SecilenManzara.Desert);
        hub.SecilenHavaDurumu.HavaDurumuButton(0);
        var weather = hub.SecilenHavaDurumu;
        var gusts = new[] { hub.Settings.natureSounds[5], hub.Settings.natureSounds[6] };
        Assert.True(weather.colSesiAktif);
        for (var gust = 0; gust < 3; gust++)
        {
            // Read before stepping, since this is the drawn wait that the measured time is held
            // against.
            var wait = weather.colZamani;
            Assert.InRange(wait, 15f, 34f);
            foreach (var g in gusts) g.Stop();
            var time = 0f;
            while (!Array.Exists(gusts, g => g.isPlaying) && time < 40f)
            {
                game.World.Step(Frame);
                time += Frame;
            }
            // The margin absorbs frame rounding: a wait of 15 s has to end between about 14.98 and
            // 15.03 s.
            Assert.InRange(time, wait - Frame, wait + 2 * Frame);
            Assert.Single(gusts, g => g.isPlaying);
        }
        // Another landscape has no gusts.
        hub.so.ManzaraSatinAlindi[SecilenManzara.Canyon] = 1;
        hub.SecilenManzara.SecManzara(SecilenManzara.Canyon);
        Assert.False(weather.colSesiAktif);
    }
}

/// <summary>
/// Tests in this collection do not run beside those of other collections, so none of them can meet
/// a changed thunder switch. The class is only a name to hang the rule on.
/// </summary>
[CollectionDefinition(nameof(ThunderSwitch), DisableParallelization = true)]
public class ThunderSwitch;
