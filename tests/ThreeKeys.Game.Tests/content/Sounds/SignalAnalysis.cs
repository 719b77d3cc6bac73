/*
 * Measures loudness, pitch content and smoothness of sample buffers. Tests on the spectrum take
 * two steps: Spectrum averages the power of overlapping frames by way of Fft, and BandShare,
 * Centroid, PeakFrequency or Flatness then reduces that array to one number. Those four work out
 * the width of a bin from the array's length, so they need a spectrum of half the frame size, as
 * Spectrum returns. PowerAt needs no spectrum and suits a single known frequency.
 */
using System.Numerics;

namespace ThreeKeys.Game.Tests.Content.Sounds;

/// <summary>Measurements of mono sample buffers, so tests can judge sounds they cannot hear.</summary>
internal static class SignalAnalysis
{
    /// <summary>
    /// Turns sample counts into seconds and bins into hertz throughout, so buffers are taken to be
    /// at this rate.
    /// </summary>
    public const int SampleRate = 22050;

    public static float Seconds(ReadOnlySpan<float> s) => (float)s.Length / SampleRate;

    /// <summary>
    /// The largest distance from zero on either side. An empty buffer gives 0.
    /// </summary>
    public static float Peak(ReadOnlySpan<float> s)
    {
        var peak = 0f;
        foreach (var x in s) peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>
    /// An empty buffer divides zero by zero and gives NaN, as Mean does too.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x * x;
        return Math.Sqrt(sum / s.Length);
    }

    public static double Mean(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        foreach (var x in s) sum += x;
        return sum / s.Length;
    }

    public static bool AllFinite(ReadOnlySpan<float> s)
    {
        foreach (var x in s) if (!float.IsFinite(x)) return false;
        return true;
    }

    /// <summary>Power of one frequency over the buffer (Goertzel), normalised by length.</summary>
    public static double PowerAt(ReadOnlySpan<float> s, double frequency)
    {
        // The recurrence below needs just this one cosine per frequency, which makes it cheaper
        // than a full transform when few frequencies are wanted.
        var coefficient = 2.0 * Math.Cos(2.0 * Math.PI * frequency / SampleRate);
        double s1 = 0, s2 = 0;
        foreach (var x in s)
        {
            var s0 = x + coefficient * s1 - s2;
            s2 = s1;
            s1 = s0;
        }
        var power = s1 * s1 + s2 * s2 - coefficient * s1 * s2;
        // Dividing by the squared length makes buffers of different lengths comparable: a steady
        // sine of amplitude 1 at this frequency gives about 0.25.
        return power / ((double)s.Length * s.Length);
    }

    /// <summary>Average power spectrum over Hann-windowed frames of <paramref name="size"/> samples; bin k is k·rate/size Hz.</summary>
    public static double[] Spectrum(ReadOnlySpan<float> s, int size = 2048)
    {
        var spectrum = new double[size / 2];
        var frame = new Complex[size];
        var frames = 0;
        // Frames overlap by half. With 5000 samples and size 2048 they start at 0, 1024 and 2048,
        // and the samples after 4096 are left out.
        for (var start = 0; start + size <= s.Length; start += size / 2)
        {
            for (var i = 0; i < size; i++)
            {
                // Fades each frame to zero at both ends, so the cut edges do not smear power over
                // the other bins.
                var window = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (size - 1));
                frame[i] = new Complex(s[start + i] * window, 0);
            }
            Fft(frame);
            for (var k = 0; k < size / 2; k++) spectrum[k] += frame[k].Magnitude * frame[k].Magnitude;
            frames++;
        }
        // A buffer shorter than one frame is padded with zeros to exactly one. The second call
        // then finds that frame, so it goes no deeper.
        if (frames == 0)
        {
            var padded = new float[size];
            s.CopyTo(padded);
            return Spectrum(padded, size);
        }
        for (var k = 0; k < spectrum.Length; k++) spectrum[k] /= frames;
        return spectrum;
    }

    /// <summary>
    /// At the default size a bin is about 10.8 Hz wide, which is also the finest step that
    /// PeakFrequency can tell apart.
    /// </summary>
    public static double BinHz(int size = 2048) => (double)SampleRate / size;

    /// <summary>The share of the spectrum's power between two frequencies.</summary>
    public static double BandShare(double[] spectrum, double fromHz, double toHz)
    {
        var bin = BinHz(spectrum.Length * 2);
        double band = 0, total = 0;
        // Starts at bin 1, so a constant offset in the signal does not count. The band includes
        // fromHz but not toHz, so adjoining bands never count a bin twice. A silent spectrum gives
        // NaN.
        for (var k = 1; k < spectrum.Length; k++)
        {
            total += spectrum[k];
            if (k * bin >= fromHz && k * bin < toHz) band += spectrum[k];
        }
        return band / total;
    }

    /// <summary>
    /// The average frequency weighted by power, so a brighter sound gives a higher value. Bin 0 is
    /// left out, and silence gives NaN.
    /// </summary>
    public static double Centroid(double[] spectrum)
    {
        var bin = BinHz(spectrum.Length * 2);
        double weighted = 0, total = 0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            weighted += k * bin * spectrum[k];
            total += spectrum[k];
        }
        return weighted / total;
    }

    public static double PeakFrequency(double[] spectrum)
    {
        var best = 1;
        // A strict comparison, so of two equal peaks the lower frequency is returned.
        for (var k = 2; k < spectrum.Length; k++) if (spectrum[k] > spectrum[best]) best = k;
        return best * BinHz(spectrum.Length * 2);
    }

    /// <summary>
    /// Geometric over arithmetic mean of the spectrum between 200 Hz and 8 kHz: near 1 for noise, near 0 for a few clear tones.
    /// </summary>
    public static double Flatness(double[] spectrum)
    {
        var bin = BinHz(spectrum.Length * 2);
        double logSum = 0, sum = 0;
        var count = 0;
        for (var k = 1; k < spectrum.Length; k++)
        {
            if (k * bin < 200 || k * bin > 8000) continue;
            // The tiny addition keeps the logarithm finite when a bin is zero, and is too small to
            // matter beside ordinary power.
            logSum += Math.Log(spectrum[k] + 1e-20);
            sum += spectrum[k];
            count++;
        }
        // The exponential of the mean logarithm is the geometric mean, reached this way because a
        // direct product of so many bins could overflow or vanish.
        return Math.Exp(logSum / count) / (sum / count);
    }

    /// <summary>RMS of the differences between neighbouring samples: how far a signal normally moves in one sample.</summary>
    public static double RmsOfSteps(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        for (var i = 1; i < s.Length; i++) sum += (s[i] - s[i - 1]) * (s[i] - s[i - 1]);
        return Math.Sqrt(sum / (s.Length - 1));
    }

    /// <summary>RMS of the second differences: how far the slope normally changes in one sample.</summary>
    public static double RmsOfSlopeChanges(ReadOnlySpan<float> s)
    {
        var sum = 0.0;
        for (var i = 2; i < s.Length; i++)
        {
            // Zero along a straight ramp and large at a kink, so it reveals clicks that RmsOfSteps
            // would miss when the level itself does not jump.
            var d = s[i] - 2 * s[i - 1] + s[i - 2];
            sum += d * d;
        }
        return Math.Sqrt(sum / (s.Length - 2));
    }

    /// <summary>
    /// A forward transform that overwrites its input. The length must be a power of two, since the
    /// blocks double until they reach it.
    /// </summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            // Counts j upwards with its bits in reverse while i counts normally: for 8 samples, i
            // = 1, 2, 3 gives j = 4, 2, 6. The passes below need the data in this order.
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            // Swapping only when i is below j exchanges each pair once. Without the test, the
            // second visit would undo the swap.
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        // Joins neighbouring blocks into ones twice as long, from pairs up to the whole buffer.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    // Both inputs are read before either slot is written, because the results go
                    // back into the same two places.
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
