/*
 * Runs the sounds and timed effects that go with the weather. sesler silences the nature sources,
 * starts the loops for the stored weather and arms the gust or lightning timers through their
 * flags. Update then counts the armed timers down each frame, and Lightning plays one strike cycle
 * before drawing the next wait. sesler sets flags but does not clear all of them, so
 * HavaDurumuButton resets them and the two lights before its own call.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Scenery;

public sealed partial class SecilenHavaDurumu
{
    public const int IslandMeadowAmbience = 0;
    public const int DryAmbience = 1;
    public const int RainSound = 2;
    public const int WindSound = 3;
    public const int CricketSound = 4;
    public const int FirstGust = 5;
    public const int FirstThunder = 8;
    public const string DayLightning = "Lightning";
    public const string NightLightning = "LightningNight";

    /// <summary>Ambient loops, lightning and snow speed of the stored weather and landscape.</summary>
    public void sesler()
    {
        var w = Weather;
        var nature = OyunLevel.Settings.natureSounds;
        // Everything is switched off first, so loops of the previous weather do not play on under
        // the new one.
        foreach (var source in nature) source?.gameObject.SetActive(false);

        if (w is 0 or 6)
        {
            Loop(so.manzaraId is SecilenManzara.Canyon or SecilenManzara.Desert ? DryAmbience : IslandMeadowAmbience);
            // Gusts are armed only in the desert; the first comes after a drawn wait of 15 to 34
            // seconds.
            if (so.manzaraId == SecilenManzara.Desert)
            {
                colZamani = Random.Range(15, 35);
                colSesiAktif = true;
            }
        }
        if (w is 1 or 4) Loop(WindSound);
        if (w == 3) Loop(CricketSound);
        if (w == 2)
        {
            Loop(RainSound);
            yildirimAktif = true;
            // The day and night strikes share one countdown, so arming one disarms the other; with
            // both on it would run at double speed.
            yildirimGeceAktif = false;
            yildirimZamani = Random.Range(10, 24);
        }
        if (w == 4)
        {
            SetLightOn(0, false);
            SetLightOn(1, true);
        }
        if (w == 5)
        {
            Loop(RainSound);
            yildirimGeceAktif = true;
            yildirimAktif = false;
            SetLightOn(0, false);
            SetLightOn(1, true);
            yildirimZamani = Random.Range(10, 24);
        }
        if (w is 7 or 8)
        {
            // The range gives 1 or 2, so fast snow comes half the time. One draw serves both snow
            // systems, which keeps game and menu snow alike.
            var fast = Random.Range(1, 3) == 2;
            foreach (var snow in SnowSystems())
            {
                if (snow is null) continue;
                snow.simulationSpeed = fast ? 13f : 5f;
                // Slow snow gets its own speed back after a fast fall.
                snow.startSpeed = fast ? 2f : slowSnowSpeed;
            }
            if (fast) Loop(WindSound);
        }
    }

    protected override void Update()
    {
        var t = Time.deltaTime;
        if (colSesiAktif)
        {
            colZamani -= t;
            if (colZamani <= 0f)
            {
                randomColSesi = Random.Range(1, 3);
                // The draw of 1 or 2 picks entry 5 or 6. With the sound setting off the gust is
                // silent, but the timer still starts again.
                if (OyunLevel.Settings.yildirimSesAcikKapali == 1) PlayOnce(FirstGust + randomColSesi - 1);
                colZamani = Random.Range(15, 35);
            }
        }
        if (yildirimAktif) Lightning(DayLightning, flashing: 0, paledAtFlash: 1);
        if (yildirimGeceAktif) Lightning(NightLightning, flashing: 1, paledAtFlash: 1);
    }

    /// <summary>
    /// One lightning clock: the flash a little over 2 s before the thunder, the shadows paled from 1.5 s,
    /// the thunder at 0, then the next strike 10 to 23 s away.
    /// </summary>
    private void Lightning(string trigger, int flashing, int paledAtFlash)
    {
        yildirimZamani -= Time.deltaTime;
        // The check is a window because a frame rarely lands on an exact time, so the trigger may
        // be set on several frames. With a wait of 12 seconds, the flash comes about 9.6 seconds
        // in and the thunder at 12.
        if (yildirimZamani is >= 2f and <= 2.4f)
        {
            LightAt(flashing)?.GetComponent<Animator>()?.SetTrigger(trigger);
            if (LightAt(paledAtFlash) is { } paled) paled.shadowStrength = 0.25f;
        }
        if (yildirimZamani <= 1.5f && LightAt(flashing) is { } lit) lit.shadowStrength = 0.07f;
        if (yildirimZamani > 0f) return;
        randomLightning = Random.Range(1, 3);
        // A draw of 1 or 2 picks entry 8 or 9. The setting mutes only the thunder; the flash above
        // has already been shown.
        if (OyunLevel.Settings.yildirimSesAcikKapali == 1) PlayOnce(FirstThunder + randomLightning - 1);
        yildirimZamani = Random.Range(10, 24);
    }

    private Light? LightAt(int index) => index < yildirim.Length ? yildirim[index] : null;

    /// <summary>
    /// The pair is built on first use and kept, so ps and psMEnu must be assigned before then.
    /// </summary>
    private ParticleSystem?[] SnowSystems() => _snowSystems ??= new[] { ps, psMEnu };
    private ParticleSystem?[]? _snowSystems;

    private void Loop(int entry)
    {
        if (Source(entry) is not { } source) return;
        source.gameObject.SetActive(true);
        // Switching a source on may already have started it, and a second Play would start the
        // loop over.
        if (!source.isPlaying) source.Play();
    }

    /// <summary>
    /// Unlike Loop this plays from the start each time. The source must be switched on first,
    /// because sesler leaves the gust and thunder sources inactive.
    /// </summary>
    private void PlayOnce(int entry)
    {
        if (Source(entry) is not { } source) return;
        source.gameObject.SetActive(true);
        source.Play();
    }

    private AudioSource? Source(int entry)
    {
        var nature = OyunLevel.Settings.natureSounds;
        return entry < nature.Length ? nature[entry] : null;
    }
}
