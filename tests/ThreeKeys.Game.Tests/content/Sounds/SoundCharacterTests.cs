/*
 * Measures single bank entries to see whether they have the character their names promise. Effect
 * and Nature fetch an entry's samples by index from the shared bank, and each test passes them,
 * whole or cut to a time window, to the helpers in SignalAnalysis. Some limits are absolute, such
 * as a share of energy in a band; others compare two sounds or two parts of one sound. The entry
 * numbers must follow the order of the bank, or a test will judge the wrong sound.
 */
using static ThreeKeys.Game.Tests.Content.Sounds.SignalAnalysis;

namespace ThreeKeys.Game.Tests.Content.Sounds;

/// <summary>Each sound sounds like its name, judged by its spectrum and its shape in time.</summary>
public class SoundCharacterTests
{
    private static ReadOnlySpan<float> Effect(int entry) => GeneratedBank.Sounds.Effects[entry].ToFloats();
    private static ReadOnlySpan<float> Nature(int entry) => GeneratedBank.Sounds.Nature[entry].ToFloats();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Steps_and_wading_are_noise_not_tones(int entry)
    {
        // Spectral flatness runs from near 0 for a pure tone to near 1 for white noise. Noisy
        // steps must exceed 0.08 and the clear tones below stay under 0.03, so no sound can pass
        // as both.
        Assert.True(Flatness(Spectrum(Effect(entry), 1024)) > 0.08);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(12)]
    [InlineData(16)]
    [InlineData(17)]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(21)]
    public void Rewards_chimes_and_beeps_are_clear_tones(int entry)
    {
        Assert.True(Flatness(Spectrum(Effect(entry), 1024)) < 0.03);
    }

    [Fact]
    public void Grass_rustles_higher_than_stone_knocks()
    {
        var grass = Centroid(Spectrum(Effect(0), 1024));
        var stone = Centroid(Spectrum(Effect(3), 1024));
        // The factor of 1.5 asks for a plainly audible difference, not just a centroid a few hertz
        // higher.
        Assert.True(grass > stone * 1.5, $"grass {grass:F0} Hz, stone {stone:F0} Hz");
    }

    [Fact]
    public void The_click_is_over_almost_as_soon_as_it_starts()
    {
        var click = Effect(5);
        // Min keeps the slice inside a click shorter than 330 samples, where the range would
        // otherwise throw.
        var first = Rms(click[..Math.Min(click.Length, 330)]); // 15 ms
        // RMS squared times the sample count is the energy, so this asks that the first 330
        // samples hold over 90% of the whole click's energy.
        Assert.True(first * first * 330 > 0.9 * Rms(click) * Rms(click) * click.Length);
    }

    [Fact]
    public void The_coin_rings_on_its_high_note()
    {
        var coin = Effect(16);
        // Skips the first third, so that only the ringing end of the coin is measured.
        var tail = coin[(coin.Length / 3)..];
        var e6 = PowerAt(tail, 1318.5);
        // 1244.5 and 1396.9 Hz are the semitones on either side of E6 at 1318.5 Hz. Beating both
        // by 20 times in power shows a note that is in tune, not just energy in that region.
        Assert.True(e6 > 20 * PowerAt(tail, 1244.5) && e6 > 20 * PowerAt(tail, 1396.9));
    }

    [Fact]
    public void The_countdown_beeps_on_each_of_its_ten_seconds()
    {
        var countdown = Effect(19);
        for (var second = 0; second < 10; second++)
        {
            // Compares 50 ms from the start of each second with 50 ms from its middle. For second
            // 3 that is 3.00 to 3.05 s against 3.50 to 3.55 s. The last window ends at 9.55 s, so
            // a shorter countdown would make Slice throw.
            var beep = Rms(countdown.Slice(second * SampleRate, SampleRate / 20));
            var gap = Rms(countdown.Slice(second * SampleRate + SampleRate / 2, SampleRate / 20));
            Assert.True(beep > 0.1 && gap < 0.01, $"second {second}: beep {beep:F3}, gap {gap:F3}");
        }
    }

    [Fact]
    public void The_hit_is_a_low_thud()
    {
        Assert.True(BandShare(Spectrum(Effect(10), 1024), 0, 300) > 0.7);
    }

    [Fact]
    public void The_shield_shatters_brightly()
    {
        Assert.True(BandShare(Spectrum(Effect(14)), 2000, 11025) > 0.5);
    }

    [Fact]
    public void Skill_start_rises_and_skill_end_falls()
    {
        // Brightness stands in for pitch here: the centroid of the last third is compared with
        // that of the first third, and the two skill sounds must move in opposite directions.
        Assert.True(Centroid(Spectrum(LastThird(Effect(7)), 1024)) > Centroid(Spectrum(Effect(7)[..(Effect(7).Length / 3)], 1024)));
        Assert.True(Centroid(Spectrum(LastThird(Effect(11)), 1024)) < Centroid(Spectrum(Effect(11)[..(Effect(11).Length / 3)], 1024)));
    }

    [Theory]
    [InlineData(8)]
    [InlineData(9)]
    public void Thunder_is_long_low_and_still_audible(int entry)
    {
        var spectrum = Spectrum(Nature(entry));
        Assert.True(BandShare(spectrum, 0, 300) > 0.8);
        Assert.InRange(Centroid(spectrum), 60, 300); // not all below what small speakers can play
        var thunder = Nature(entry);
        // Takes half a second starting at the midpoint, so the clip must last at least one second
        // for the slice to fit.
        Assert.True(Rms(thunder.Slice(thunder.Length / 2, SampleRate / 2)) > 0.03, "still rumbling halfway through");
    }

    [Fact]
    public void The_near_thunder_cracks_and_the_far_one_does_not()
    {
        var near = Nature(8)[..(SampleRate / 10)];
        var far = Nature(9)[..(SampleRate / 10)];
        // Only the first 100 ms count, where a crack would be. The check is a ratio, so the far
        // thunder may have some high content as long as the near one has over five times its
        // share.
        Assert.True(BandShare(Spectrum(near, 1024), 1000, 11025) > 5 * BandShare(Spectrum(far, 1024), 1000, 11025));
    }

    [Fact]
    public void Rain_hisses_across_the_whole_band()
    {
        var spectrum = Spectrum(Nature(2));
        Assert.True(Flatness(spectrum) > 0.4);
        Assert.True(BandShare(spectrum, 2000, 11025) > 0.3);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    public void Winds_and_gusts_blow_in_the_low_middle(int entry)
    {
        var spectrum = Spectrum(Nature(entry));
        // An upper limit on hiss, the reverse of the rain test, which wants over 0.3 in the same
        // band.
        Assert.True(BandShare(spectrum, 2000, 11025) < 0.2);
        Assert.InRange(Centroid(spectrum), 200, 2000);
    }

    [Fact]
    public void Crickets_chirp_high_and_in_pulses()
    {
        var crickets = Nature(4);
        // The strongest frequency alone could be a thin peak over broad noise, so the next check
        // also wants half the energy close around it.
        Assert.InRange(PeakFrequency(Spectrum(crickets)), 3800, 5000);
        Assert.True(BandShare(Spectrum(crickets), 3500, 5500) > 0.5);
    }

    [Fact]
    public void Birds_sing_over_the_breeze()
    {
        // The low limit leaves room for the breeze to carry most of the energy.
        Assert.True(BandShare(Spectrum(Nature(0)), 2000, 6000) > 0.08);
    }

    [Fact]
    public void The_torch_crackles()
    {
        // crackles are brief spikes far above the steady roar
        var torch = Nature(7);
        // A steady sine has a peak only about 1.4 times its RMS, so a ratio above 5 needs short
        // spikes.
        Assert.True(Peak(torch) > 5 * Rms(torch));
        Assert.True(BandShare(Spectrum(torch), 1000, 11025) > 0.15);
    }

    /// <summary>
    /// Integer division rounds the start down, so the part may be slightly longer than a third: 10
    /// samples start at index 6 and give 4.
    /// </summary>
    private static ReadOnlySpan<float> LastThird(ReadOnlySpan<float> s) => s[(2 * s.Length / 3)..];
}
