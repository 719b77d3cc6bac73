/*
 * Checks the generated sound bank as a whole: entry order, table sizes, loop flags, lengths,
 * sample levels and how loops join. Most tests read the bank through GeneratedBank, where
 * Definitions gives the description of an entry and Table the clip at the same index, so the two
 * tables must stay in step. Two tests call GeneratedSounds.Generate for a separate bank, one to
 * see which clips are still unmade and one to compare samples with the shared bank. The
 * measurements (Peak, Rms, Mean, Seconds and others) come from SignalAnalysis.
 */
using ThreeKeys.Game.Content.Sounds;
using static ThreeKeys.Game.Tests.Content.Sounds.SignalAnalysis;

namespace ThreeKeys.Game.Tests.Content.Sounds;

public class SoundBankTests
{
    [Theory]
    [InlineData("effects", 5, "click")]
    [InlineData("effects", 6, "purchase")]
    [InlineData("effects", 19, "countdown")]
    [InlineData("effects", 20, "wheel-tick")]
    [InlineData("effects", 21, "level-finished")]
    [InlineData("nature", 7, "torch")]
    [InlineData("nature", 8, "thunder-near")]
    [InlineData("nature", 9, "thunder-far")]
    [InlineData("music", 2, "music-canyon")]
    public void Entries_sit_at_the_numbers_the_game_plays_them_by(string table, int entry, string name)
    {
        // The definition and the finished clip are checked separately, so a clip placed at the
        // wrong index fails even when the definitions are in order.
        Assert.Equal(name, GeneratedBank.Definitions(table)[entry].Name);
        Assert.Equal(name, GeneratedBank.Table(table)[entry].Name);
    }

    [Fact]
    public void Tables_have_as_many_entries_as_the_game_has_sources_and_names_are_unique()
    {
        Assert.Equal(23, SoundBank.Effects.Length);
        Assert.Equal(10, SoundBank.Nature.Length);
        Assert.Equal(4, SoundBank.Music.Length);
        // Names are pooled over the three tables, so an effect and a nature sound may not share
        // one either.
        string[] names = [.. SoundBank.Effects.Select(d => d.Name), .. SoundBank.Nature.Select(d => d.Name), .. SoundBank.Music.Select(d => d.Name)];
        Assert.Equal(names.Length, names.Distinct().Count());
    }

    [Fact]
    public void The_bank_is_generated_once_per_run()
    {
        // Two reads must give the same object. A property that generated on each read would fail
        // here even with equal samples.
        Assert.Same(SoundBank.Sounds, SoundBank.Sounds);
    }

    [Fact]
    public void The_landscape_tunes_and_weather_loops_wait_to_be_played_while_their_lengths_are_known()
    {
        // Needs a bank of its own: other tests read samples from the shared bank, so loops there
        // may already be made.
        var fresh = GeneratedSounds.Generate();
        // Lengths are read before the IsMade checks below, so those checks also prove that asking
        // a loop for its length does not make it.
        for (var i = 0; i < fresh.Music.Count; i++) Assert.InRange(fresh.Music[i].Length, 20f, 40f);
        for (var i = 0; i < 5; i++) Assert.InRange(fresh.Nature[i].Length, 5f, 20f);
        // Everything else is made on workers at once; give them time, then the loops are still unmade.
        Assert.True(SpinWait.SpinUntil(() => fresh.Effects.All(clip => clip.IsMade), TimeSpan.FromSeconds(30)));
        Assert.DoesNotContain(fresh.Music, clip => clip.IsMade);
        Assert.DoesNotContain(fresh.Nature.Take(5), clip => clip.IsMade);
    }

    [Fact]
    public void Generating_again_gives_the_same_samples()
    {
        var again = GeneratedSounds.Generate();
        foreach (var table in new[] { "effects", "nature", "music", "traps" })
        {
            var first = GeneratedBank.Table(table);
            // The last arm serves "traps", the only other name in the list above. A table added to
            // that list needs its own arm here.
            var second = table switch { "effects" => again.Effects, "nature" => again.Nature, "music" => again.Music, _ => again.Traps };
            for (var i = 0; i < first.Count; i++)
                Assert.True(first[i].Pcm.SequenceEqual(second[i].Pcm), $"{table} {i} differs between runs");
        }
    }

    [Theory]
    [MemberData(nameof(GeneratedBank.AllEntries), MemberType = typeof(GeneratedBank))]
    public void Every_sound_is_mono_finite_audible_unclipped_and_centred(string table, int entry)
    {
        var clip = GeneratedBank.Table(table)[entry];
        var samples = clip.ToFloats();
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SampleRate, clip.SampleRate);
        Assert.True(AllFinite(samples));
        // The lower bounds on peak and RMS catch a near-silent sound, the upper ones a sound close
        // to clipping. The mean check below catches a constant offset, which would click when
        // playback starts or stops.
        Assert.InRange(Peak(samples), 0.3f, 0.9f);
        Assert.InRange(Rms(samples), 0.03, 0.4);
        Assert.InRange(Math.Abs(Mean(samples)), 0, 0.01);
    }

    [Theory]
    [MemberData(nameof(GeneratedBank.AllEntries), MemberType = typeof(GeneratedBank))]
    public void One_shots_start_and_end_in_silence(string table, int entry)
    {
        // Loops pass without a check, since they may begin and end at any level;
        // Loops_join_without_a_seam covers their ends.
        if (GeneratedBank.Definitions(table)[entry].Loops) return;
        var samples = GeneratedBank.Table(table)[entry].ToFloats();
        Assert.InRange(Math.Abs(samples[0]), 0f, 0.01f);
        Assert.InRange(Math.Abs(samples[^1]), 0f, 0.01f);
    }

    [Theory]
    [InlineData("effects", 0, 0.05, 0.3)]   // footsteps are short
    [InlineData("effects", 1, 0.05, 0.3)]
    [InlineData("effects", 3, 0.05, 0.3)]
    [InlineData("effects", 4, 0.05, 0.3)]
    [InlineData("effects", 2, 0.5, 1.0)]    // the water sound is held for 0.7 s of each second
    [InlineData("effects", 5, 0.01, 0.05)]  // the click is very short
    [InlineData("effects", 20, 0.01, 0.05)] // so is the wheel's tick: the wheel plays it many times a second
    [InlineData("effects", 19, 10.0, 10.0)] // the countdown covers the clock's last ten seconds
    [InlineData("effects", 21, 1.5, 3.5)]
    [InlineData("nature", 5, 2.0, 6.0)]
    [InlineData("nature", 6, 2.0, 6.0)]
    [InlineData("nature", 8, 4.0, 10.0)]    // thunder is long
    [InlineData("nature", 9, 4.0, 10.0)]
    public void Durations_suit_how_the_game_plays_them(string table, int entry, double min, double max)
    {
        Assert.InRange(Seconds(GeneratedBank.Table(table)[entry].ToFloats()), min, max);
    }

    [Theory]
    [MemberData(nameof(GeneratedBank.LoopingEntries), MemberType = typeof(GeneratedBank))]
    public void Loops_are_long_enough_not_to_sound_repetitive(string table, int entry)
    {
        var seconds = Seconds(GeneratedBank.Table(table)[entry].ToFloats());
        // Seconds, with music held to the longer range. These are the same bounds that the fresh
        // bank's Length values must meet above.
        if (table == "music") Assert.InRange(seconds, 20, 40);
        else Assert.InRange(seconds, 5, 20);
    }

    [Theory]
    [MemberData(nameof(GeneratedBank.LoopingEntries), MemberType = typeof(GeneratedBank))]
    public void Loops_join_without_a_seam(string table, int entry)
    {
        var samples = GeneratedBank.Table(table)[entry].ToFloats();
        // the loop point seen as playback does: the end running into the start
        const int side = 256;
        // Holds 512 samples: the last 256 of the loop, then its first 256. So around[255] is the
        // final sample and around[256] the first one heard after the wrap.
        var around = new float[2 * side];
        samples[^side..].CopyTo(around);
        samples[..side].CopyTo(around.AsSpan(side));
        var jump = Math.Abs(around[side] - around[side - 1]);
        // The second difference across the join shows a kink even where the levels meet. With 0.10
        // before the join, 0.12 at it and 0.15 after, the jump is 0.02 and the slope change is
        // 0.15 - 0.24 + 0.10 = 0.01.
        var slopeJump = Math.Abs(around[side + 1] - 2 * around[side] + around[side - 1]);
        // Limits scale with the usual step and slope change near the join, so a noisy loop may
        // jump further than a smooth one. The added 1e-3 keeps a very quiet stretch from failing
        // on tiny differences.
        Assert.True(jump <= 4 * RmsOfSteps(around) + 1e-3, $"step {jump} at the loop point");
        Assert.True(slopeJump <= 6 * RmsOfSlopeChanges(around) + 1e-3, $"slope change {slopeJump} at the loop point");
    }

    [Fact]
    public void Loop_flags_match_how_the_sources_play()
    {
        // Indices of the nature entries that must loop. The comparison runs both ways, so an entry
        // missing from this list must be a one-shot.
        int[] loopingNature = [0, 1, 2, 3, 4, 7];
        for (var i = 0; i < SoundBank.Nature.Length; i++) Assert.Equal(loopingNature.Contains(i), SoundBank.Nature[i].Loops);
        Assert.All(SoundBank.Music, d => Assert.True(d.Loops));
        Assert.All(SoundBank.Effects, d => Assert.False(d.Loops));
    }
}
