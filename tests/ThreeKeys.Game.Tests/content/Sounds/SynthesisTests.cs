/*
 * Tests the building blocks of sound synthesis on their own: waveforms, noise, filters, envelopes,
 * plucked strings, note pitches and buffer mixing. Most tests render a short buffer sample by
 * sample and measure it with SignalAnalysis, while the envelope, pitch and mixing tests compare
 * values directly. Phasors, filters and noise sources carry state from one sample to the next, so
 * a test that needs a clean start creates a new one.
 */
using ThreeKeys.Game.Content.Sounds.Synthesis;
using static ThreeKeys.Game.Tests.Content.Sounds.SignalAnalysis;

namespace ThreeKeys.Game.Tests.Content.Sounds;

public class SynthesisTests
{
    public static TheoryData<string> WaveformNames => ["sine", "square", "saw", "triangle"];

    /// <summary>
    /// Any name without an arm of its own becomes the triangle, so a name added to WaveformNames
    /// needs an arm here or it would test the triangle twice.
    /// </summary>
    private static Func<double, float> Waveform(string name) => name switch
    {
        "sine" => p => Waveforms.Sine(p),
        "square" => p => Waveforms.Square(p),
        "saw" => Waveforms.Saw,
        _ => Waveforms.Triangle,
    };

    [Theory]
    [MemberData(nameof(WaveformNames))]
    public void Waveforms_stay_in_range_and_repeat_at_their_frequency(string name)
    {
        var wave = Waveform(name);
        var samples = new float[SampleRate / 2];
        var phasor = new Phasor();
        // Half a second at 441 Hz is 220.5 cycles. At most half a cycle is left unbalanced, which
        // is why the mean can be held within 0.02 of zero.
        for (var i = 0; i < samples.Length; i++) samples[i] = wave(phasor.Next(441));
        Assert.InRange(Peak(samples), 0.99f, 1f);
        Assert.InRange(Math.Abs(Mean(samples)), 0, 0.02);
        Assert.InRange(PeakFrequency(Spectrum(samples, 4096)), 436, 446);
    }

    [Fact]
    public void The_sine_table_matches_the_sine()
    {
        // Runs over two turns on each side of zero, so negative phases and phases beyond one turn
        // must wrap correctly. The odd step lands at many different places between table entries.
        for (var p = -2.0; p < 2.0; p += 0.0137) Assert.Equal(Math.Sin(2 * Math.PI * p), SineTable.Sin(p), 3);
    }

    [Fact]
    public void Noise_repeats_for_a_seed_and_differs_between_seeds()
    {
        // Each call builds a new source, so equal results show that the seed alone decides the
        // sequence.
        float[] Draw(int seed)
        {
            var noise = new Noise(seed);
            var values = new float[256];
            for (var i = 0; i < values.Length; i++) values[i] = noise.Pink();
            return values;
        }
        Assert.Equal(Draw(7), Draw(7));
        Assert.NotEqual(Draw(7), Draw(8));
    }

    [Fact]
    public void Noise_colours_tilt_toward_the_bass_and_stay_in_range()
    {
        var noise = new Noise(1);
        // Draws two seconds from the given generator and returns the share of energy above 2 kHz.
        // The three colours are measured in turn on the same source.
        double HighShare(Func<float> next)
        {
            var samples = new float[SampleRate * 2];
            for (var i = 0; i < samples.Length; i++) samples[i] = next();
            Assert.InRange(Peak(samples), 0.1f, 1.5f);
            return BandShare(Spectrum(samples), 2000, 11025);
        }
        var white = HighShare(noise.White);
        var pink = HighShare(noise.Pink);
        var brown = HighShare(noise.Brown);
        // A flat spectrum up to 11025 Hz has (11025 - 2000) / 11025, about 0.82, of its energy
        // above 2 kHz, hence 0.7 for white. With white at 0.82, pink must stay below 0.41 and
        // brown below a quarter of pink.
        Assert.True(white > 0.7 && pink < white / 2 && brown < pink / 4, $"white {white:F3}, pink {pink:F3}, brown {brown:F3}");
    }

    [Theory]
    [InlineData(100, 5000, true)]
    [InlineData(5000, 100, false)]
    public void One_pole_filters_pass_their_side_of_the_cutoff(float kept, float cut, bool lowPass)
    {
        // Creates new filters on each call, so nothing left over from one frequency reaches the
        // next measurement.
        double Through(float frequency)
        {
            var low = new OnePoleLowPass(800f);
            var high = new OnePoleHighPass(800f);
            var output = new float[SampleRate / 4];
            for (var i = 0; i < output.Length; i++)
            {
                var x = SineTable.Sin((double)frequency * i / SampleRate);
                output[i] = lowPass ? low.Process(x) : high.Process(x);
            }
            // Measures only the second half, after the filter has settled from its zero start.
            return Rms(output.AsSpan(output.Length / 2));
        }
        // An ideal one-pole low-pass at 800 Hz passes 100 Hz at about 0.99 and 5000 Hz at about
        // 0.16, a ratio near 6. The limit of 5 therefore leaves little room.
        Assert.True(Through(kept) > 5 * Through(cut));
    }

    [Fact]
    public void The_resonant_filter_picks_out_its_band_and_stays_stable_while_swept()
    {
        var noise = new Noise(3);
        var filter = new ResonantFilter(1000f, 8f);
        var output = new float[SampleRate];
        for (var i = 0; i < output.Length; i++) output[i] = filter.Process(noise.White());
        Assert.InRange(PeakFrequency(Spectrum(output)), 900, 1100);

        for (var i = 0; i < output.Length; i++)
        {
            // Retunes on each sample while the filter keeps its state, sweeping from 20 Hz to 20
            // kHz with a sharper resonance than above. An unstable filter would grow without limit
            // and fail the finite or peak check.
            filter.Set(Sweep.Exponential(20f, 20000f, i, output.Length), 20f);
            output[i] = filter.Process(noise.White());
        }
        Assert.True(AllFinite(output));
        Assert.InRange(Peak(output), 0f, 10f);
    }

    [Fact]
    public void Adsr_rises_holds_and_releases_to_silence_without_jumps()
    {
        var envelope = new Adsr(0.1f, 0.1f, 0.5f, 0.2f, 0.5f);
        Assert.Equal(0f, envelope.At(0f));
        Assert.Equal(1f, envelope.At(0.1f), 3);
        Assert.Equal(0.5f, envelope.At(0.4f), 3);
        Assert.Equal(0f, envelope.At(envelope.Length), 4);
        var previous = 0f;
        // Runs 0.1 s past the end, so the envelope must also stay continuous after its release.
        // The attack climbs from 0 to 1 in 0.1 s, on average 0.01 per step of 1 ms, so the limit
        // of 0.02 allows about twice that.
        for (var t = 0f; t < envelope.Length + 0.1f; t += 0.001f)
        {
            Assert.True(Math.Abs(envelope.At(t) - previous) < 0.02f, $"jump at {t}");
            previous = envelope.At(t);
        }
    }

    [Fact]
    public void A_release_before_the_attack_ends_starts_from_where_the_level_got_to()
    {
        var envelope = new Adsr(0.2f, 0.1f, 0.8f, 0.1f, 0.05f);
        // The two times lie on either side of the release at 0.05 s, well inside the 0.2 s attack.
        // A release that started from the 0.8 sustain level would show as a jump between them.
        Assert.Equal(envelope.At(0.05f), envelope.At(0.0501f), 2);
    }

    [Theory]
    [InlineData(110f)]
    [InlineData(220f)]
    [InlineData(659.3f)]
    public void Plucked_strings_sound_at_their_pitch(float frequency)
    {
        var pluck = PluckedString.Render(new Noise(1), frequency, 1f, 0.5f);
        var spectrum = Spectrum(pluck, 8192);
        // At 110 Hz the 2% margin is only 2.2 Hz, so the spectrum needs the larger size of 8192 to
        // resolve it.
        Assert.InRange(PeakFrequency(spectrum), frequency * 0.98, frequency * 1.02);
    }

    [Theory]
    [InlineData(69, 440)]
    [InlineData(81, 880)]
    [InlineData(60, 261.63)]
    public void Note_numbers_map_to_concert_pitch(int note, double hertz)
    {
        // Equal temperament from A at 440 Hz: note 60 is nine semitones below 69, so 440 *
        // 2^(-9/12) = 261.63. Note 81 is twelve above and doubles to 880.
        Assert.Equal(hertz, Sweep.NoteFrequency(note), 1);
    }

    [Theory]
    [InlineData(-2, new[] { 3f, 4f, 0f, 0f })]
    [InlineData(3, new[] { 0f, 0f, 0f, 1f })]
    [InlineData(10, new[] { 0f, 0f, 0f, 0f })]
    public void Adding_into_a_buffer_drops_what_falls_outside(int offset, float[] expected)
    {
        var target = new float[4];
        // At offset -2 the first two source values fall before the buffer and 3 and 4 land at
        // indices 0 and 1. At 3 only the first value fits, and at 10 nothing does.
        Mixing.AddInto(target, [1f, 2f, 3f, 4f], offset, 1f);
        Assert.Equal(expected, target);
    }

    [Fact]
    public void Normalizing_silence_leaves_silence()
    {
        var silence = new float[16];
        // Silence has a peak of zero, so scaling by target over peak would divide by zero and fill
        // the buffer with NaN, which the check below would catch.
        Mixing.Normalize(silence, 0.5f);
        Assert.All(silence, x => Assert.Equal(0f, x));
    }
}
