using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Content.Sounds.Effects;
using ThreeKeys.Game.Content.Sounds.Synthesis;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>
/// The turning and swinging traps sound once per pass of a moving part, the clip peaking as the part goes by its
/// mark, at the player's trap volume; never as a steady drone.
/// </summary>
public sealed class TrapSoundTests
{
    private const float S = TrapBench.Step;

    // class, values, seconds, clip, passes heard (at least, at most), knocks; for a part swung by its animation, which
    // part, about which own axis and the middle of its swing (the others say so themselves)
    public static TheoryData<string, string, float, string, int, int, int, string> Passes => new()
    {
        // a pendulum whooshes through the bottom of every swing: two a period
        { "AsiliBalta", "animasyonHiz=1 baslamaZamani=0", 4.4f, "whoosh-sharp", 3, 4, 0, "Arm z 0" },
        { "AsiliBalta", "animasyonHiz=1.6 baslamaZamani=0", 4.4f, "whoosh-sharp", 5, 7, 0, "Arm z 0" },
        { "Salincak", "animasyonHiz=1 baslamaZamani=0", 5.2f, "whoosh-heavy", 3, 4, 0, "Arm z 0" },
        { "Tuzak5", "animasyonHiz=1 tuzaklar=false baslamaZamani=0", 4.8f, "whoosh-heavy", 3, 4, 0, "Arm z 0" },
        // the sweep both ways, the chop only on the way down
        { "Bicak", "animasyonHiz=1 baslamaZamani=0 animasyonDegistir=0", 4f, "whoosh-sharp", 3, 4, 0, "Blade y 35" },
        { "Bicak", "animasyonHiz=1 baslamaZamani=0 animasyonDegistir=1", 4f, "whoosh-sharp", 2, 2, 0, "Blade z 45" },
        // the hammer rushes down and clanks, twice in six seconds, and lifts back in silence
        { "Tuzak15", "animasyonHiz=1 zaman=0", 6f, "whoosh-heavy", 2, 2, 2, "Hammer z -40" },
        // spinners: one pass an arm; 3° a step (96°/s here) with three arms is one every 1.25 s
        { "EtrafindaDon", "hiz=3", 4f, "whoosh-heavy", 3, 4, 0, "" },
        { "Pervane", "donmeZamani=0 donmeHizi=90", 4f, "whoosh-sharp", 3, 4, 0, "" },
        { "RuzgarGulu", "donmeZamani=0 donmeHizi=45", 4.5f, "creak", 2, 2, 0, "" },
        { "MakaraTuzak", "duzTers=false baslamaZamani=0 hiz=60", 6.5f, "creak", 2, 3, 0, "" },
        { "Tuzak9", "hiz=60 donusDegis=true baslamaZamani=0", 6.5f, "whoosh-heavy", 2, 3, 0, "" },
        { "IkiliSalincak", "donmeZamani=0", 6.5f, "whoosh-heavy", 1, 4, 0, "" },
        // the seesaw whooshes as it crosses level and clanks on each stop
        { "Tuzak1", "tork=200", 6f, "whoosh-heavy", 2, 3, 3, "" },
    };

    [Theory]
    [MemberData(nameof(Passes))]
    public void Each_pass_makes_one_sound_peaking_as_the_part_goes_by(string className, string values, float seconds, string clip,
        int fewest, int most, int knocks, string swung)
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench(className, values, output);
        var marks = Marks(bench, swung);
        var (times, angles, starts) = Run(bench, output, marks, seconds);

        var whooshes = starts.Where(start => start.Clip == clip).Select(start => start.Time).ToList();
        Assert.InRange(whooshes.Count, fewest, most);
        Assert.Equal(knocks, starts.Count(start => start.Clip == "clank"));
        var peak = Peak(clip);
        foreach (var start in whooshes.Where(start => start < seconds - peak - 2f * S))
        {
            // The part reaches a mark one peak time after the sound starts, give or take a frame.
            var reached = Enumerable.Range(0, marks.Count).Min(m => NextCrossing(times, angles, m, start, marks[m].Angle, marks[m].Spacing));
            Assert.InRange(reached - start, peak - 1.5f * S, peak + 1.5f * S);
        }
    }

    // trap volume stored by the player, the volume of the sound heard
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(0f, 0f)]
    public void Sounds_follow_the_trap_volume_and_are_silent_at_zero(float stored, float heard)
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench("AsiliBalta", "animasyonHiz=1 baslamaZamani=0", output);
        bench.World.Services.Settings.SetFloat("dikenOkSes", stored);

        bench.Frames(140);

        if (heard == 0f) Assert.Empty(output.Voices);
        else
        {
            Assert.NotEmpty(output.Voices);
            Assert.All(output.Voices, voice => Assert.Equal(heard, voice.StartSettings.Volume, 3));
        }
    }

    [Fact]
    public void A_new_trap_volume_reaches_a_swinging_trap_within_a_second()
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench("AsiliBalta", "animasyonHiz=1 baslamaZamani=0", output);
        bench.World.Services.Settings.SetFloat("dikenOkSes", 0.8f);
        bench.Frames(70);
        bench.World.Services.Settings.SetFloat("dikenOkSes", 0.2f);
        var before = output.Voices.Count;

        bench.Frames(100);

        Assert.All(output.Voices.Skip(before).Skip(1), voice => Assert.Equal(0.2f, voice.StartSettings.Volume, 3));
    }

    // the player's distance from the trap (the player listening), the loudness heard: the world's fade alone
    // (whole within 10 units, 10 / distance beyond, gone at the trap's hearing distance), not faded twice
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(14f, 0.7f)]
    [InlineData(30f, 0.2f)]
    [InlineData(40f, 0f)]
    public void Sounds_fade_with_the_players_distance(float distance, float loudness)
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench("EtrafindaDon", "hiz=3", output);
        var player = bench.World.CreateObject("Player");
        player.tag = "Player";
        player.AddComponent<AudioListener>();
        var wheel = bench.Root.GetComponentInChildren<SpinSound>()!.part!;
        player.transform.position = wheel.position + new Vector3(0f, 0f, distance);

        bench.Frames(100);

        if (loudness == 0f) Assert.Empty(output.Voices);
        else Assert.All(output.Voices, voice => Assert.Equal(loudness, voice.StartSettings.Volume, 1));
    }

    [Fact]
    public void Nothing_sounds_while_time_stands_still()
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench("EtrafindaDon", "hiz=3", output);
        bench.World.Time.timeScale = 0f;

        // The wheel's fixed turn per step does not come while paused, and no sound does.
        bench.Frames(100);

        Assert.Empty(output.Voices);
    }

    [Fact]
    public void The_flap_clanks_once_as_it_turns_over()
    {
        var output = new RecordingAudioOutput();
        var bench = new TrapBench("TuzakDondur", "zyx=0", output);
        var player = bench.World.CreateObject("Player");
        player.tag = "Player";
        player.transform.position = new Vector3(0f, 0f, -12f);
        var body = player.AddComponent<ThreeKeys.Platform.Physics.CharacterController>();
        body.center = new Vector3(0f, 2.5f, 0f);
        bench.Frames(2);
        body.enabled = false;
        player.transform.position = Vector3.Zero;
        body.enabled = true;

        bench.Frames(30);

        Assert.Equal(["clank"], output.Voices.Select(voice => voice.Clip.Name));
    }

    // clip, when it is loudest (seconds)
    [Theory]
    [InlineData("whoosh-sharp", SwingSounds.SharpPeak)]
    [InlineData("whoosh-heavy", SwingSounds.HeavyPeak)]
    [InlineData("creak", SwingSounds.CreakPeak)]
    [InlineData("clank", 0f)]
    public void Each_clip_is_loudest_when_it_says_and_fades_out(string name, float peak)
    {
        var samples = Samples(name);

        var loudest = Loudness(samples).Select((level, window) => (level, window)).MaxBy(pair => pair.level).window;

        Assert.InRange(loudest * Window, peak - 0.04f, peak + 0.04f);
        Assert.InRange(samples.Max(MathF.Abs), 0.3f, 1f);
        Assert.True(samples[^1] == 0f && Loudness(samples)[^1] < Loudness(samples).Max() * 0.1f, "fades out");
    }

    [Fact]
    public void The_sharp_whoosh_is_brighter_than_the_heavy_one()
    {
        // How much a sample differs from the next, against how loud they are: higher for higher sounds.
        static float Brightness(string name)
        {
            var samples = Samples(name);
            var at = (int)(Peak(name) * Pcm.SampleRate);
            float change = 0f, level = 0f;
            for (var i = at - 1000; i < at + 1000; i++)
            {
                change += (samples[i + 1] - samples[i]) * (samples[i + 1] - samples[i]);
                level += samples[i] * samples[i];
            }
            return MathF.Sqrt(change / level);
        }

        Assert.True(Brightness("whoosh-sharp") > Brightness("whoosh-heavy") * 2f, $"{Brightness("whoosh-sharp")} against {Brightness("whoosh-heavy")}");
    }

    private const float Window = 0.02f;

    private static float[] Samples(string name)
    {
        return SoundBank.Sounds[name].ToFloats();
    }

    private static float[] Loudness(float[] samples)
    {
        var size = (int)(Window * Pcm.SampleRate);
        var levels = new float[samples.Length / size];
        for (var w = 0; w < levels.Length; w++)
        {
            var sum = 0f;
            for (var i = 0; i < size; i++) sum += samples[w * size + i] * samples[w * size + i];
            levels[w] = MathF.Sqrt(sum / size);
        }
        return levels;
    }

    private static float Peak(string clip) => clip switch
    {
        "whoosh-sharp" => SwingSounds.SharpPeak,
        "whoosh-heavy" => SwingSounds.HeavyPeak,
        "creak" => SwingSounds.CreakPeak,
        _ => 0f,
    };

    /// <summary>
    /// Every watched part's marks: the middle of a swing, or a spinner's arm positions round a turn. A swung part is
    /// given as "child axis middle".
    /// </summary>
    private static List<(Transform Part, Vector3 Axis, float Angle, float Spacing)> Marks(TrapBench bench, string swung)
    {
        var marks = new List<(Transform, Vector3, float, float)>();
        if (swung.Length > 0)
        {
            var words = swung.Split(' ');
            var part = bench.Root.GetComponentsInChildren<Transform>().First(t => t.name == words[0]);
            var axis = words[1] switch { "x" => Vector3.UnitX, "y" => Vector3.UnitY, _ => Vector3.UnitZ };
            marks.Add((part, axis, float.Parse(words[2], System.Globalization.CultureInfo.InvariantCulture), 360f));
        }
        foreach (var swing in bench.Root.GetComponentsInChildren<SwingSound>()) marks.Add((swing.part!, swing.axis, swing.middle, 360f));
        foreach (var spin in bench.Root.GetComponentsInChildren<SpinSound>()) marks.Add((spin.part!, spin.axis, spin.mark, 360f / spin.arms));
        Assert.NotEmpty(marks);
        return marks;
    }

    private static (List<float> Times, List<float[]> Angles, List<(float Time, string Clip)> Starts) Run(TrapBench bench, RecordingAudioOutput output,
        List<(Transform Part, Vector3 Axis, float Angle, float Spacing)> marks, float seconds)
    {
        var rest = marks.Select(mark => mark.Part.localRotation).ToArray();
        var times = new List<float>();
        var angles = new List<float[]>();
        var starts = new List<(float, string)>();
        var unwrapped = new float[marks.Count];
        for (var frame = 1; frame <= seconds / S; frame++)
        {
            var heard = output.Voices.Count;
            bench.Frames(1);
            var now = frame * S;
            for (var v = heard; v < output.Voices.Count; v++) starts.Add((now, output.Voices[v].Clip.Name));
            var row = new float[marks.Count];
            for (var m = 0; m < marks.Count; m++)
            {
                var delta = Quaternion.Inverse(rest[m]) * marks[m].Part.localRotation;
                var angle = 2f * MathF.Atan2(Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), marks[m].Axis), delta.W) * 180f / MathF.PI;
                var previous = angles.Count > 0 ? angles[^1][m] : angle;
                unwrapped[m] = previous + ((angle - previous) % 360f + 540f) % 360f - 180f;
                row[m] = unwrapped[m];
            }
            times.Add(now);
            angles.Add(row);
        }
        return (times, angles, starts);
    }

    /// <summary>When, after <paramref name="from"/>, part <paramref name="m"/> next comes onto <paramref name="mark"/> (or a whole spacing on from it).</summary>
    private static float NextCrossing(List<float> times, List<float[]> angles, int m, float from, float mark, float spacing)
    {
        for (var i = 1; i < times.Count; i++)
        {
            var (a, b) = (angles[i - 1][m], angles[i][m]);
            if (a == b) continue;
            var line = mark + MathF.Ceiling((MathF.Min(a, b) - mark) / spacing) * spacing;
            if (line > MathF.Max(a, b) || line == a) continue;
            var t = times[i - 1] + (times[i] - times[i - 1]) * (line - a) / (b - a);
            if (t >= from) return t;
        }
        return float.PositiveInfinity;
    }
}
