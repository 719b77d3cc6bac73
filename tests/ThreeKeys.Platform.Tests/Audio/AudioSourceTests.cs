/*
 * Checks how an AudioSource starts, updates and ends sounds, as seen by an output that records
 * voices instead of playing them. A test sets up the fixture's source, plays a clip or a one-shot,
 * steps frames of 0.125 s, and compares the source's own state with the recorded voices. Starting
 * and stopping show at once, while changed settings and the end of a clip are checked after a
 * step. Playback follows real frame time, not the game's time scale.
 */
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Platform.Tests.Audio;

public class AudioSourceTests
{
    private readonly AudioFixture _f = new();
    /// <summary>
    /// Lasts exactly four frames, so the tests can count frames to its end.
    /// </summary>
    private readonly AudioClip _half = AudioFixture.Clip("half", 0.5f);

    /// <summary>
    /// Fails unless exactly one voice was ever started. Stopped voices stay in the list, so it can
    /// also be used after the sound has ended.
    /// </summary>
    private RecordingAudioOutput.Voice OnlyVoice() => Assert.Single(_f.Output.Voices);

    [Fact]
    public void A_clip_plays_until_its_end_then_the_source_stops()
    {
        _f.Source.clip = _half;
        _f.Source.volume = 0.8f;
        _f.Source.Play();

        Assert.True(_f.Source.isPlaying);
        // The settings are volume, pitch, loop and paused, in that order.
        Assert.Equal(new VoiceSettings(0.8f, 1f, false, false), OnlyVoice().StartSettings);
        _f.Step(3);
        Assert.True(_f.Source.isPlaying);
        Assert.Equal(0.375f, _f.Source.time);

        // The fourth frame reaches 0.5 s, the clip's end: the voice is stopped and the time goes
        // back to 0 instead of staying at the end.
        _f.Step();
        Assert.False(_f.Source.isPlaying);
        Assert.True(OnlyVoice().Stopped);
        Assert.Equal(0f, _f.Source.time);
    }

    [Fact]
    public void A_looping_clip_starts_over_and_plays_until_stopped()
    {
        _f.Source.clip = _half;
        _f.Source.loop = true;
        _f.Source.Play();

        // Six frames are 0.75 s, one full pass and 0.25 s of the next, all on the voice that was
        // started first.
        _f.Step(6);
        Assert.True(_f.Source.isPlaying);
        Assert.Equal(0.25f, _f.Source.time);
        Assert.False(OnlyVoice().Stopped);

        _f.Source.Stop();
        Assert.False(_f.Source.isPlaying);
        Assert.True(OnlyVoice().Stopped);
    }

    [Fact]
    public void Playback_runs_on_real_time_while_the_game_is_paused()
    {
        _f.World.Time.timeScale = 0f;
        _f.Source.clip = _half;
        _f.Source.Play();

        _f.Step(4);

        Assert.False(_f.Source.isPlaying);
    }

    [Fact]
    public void Play_again_restarts_the_clip_on_a_new_voice()
    {
        _f.Source.clip = _half;
        _f.Source.Play();
        _f.Step(2);
        // Restarting ends the first voice and starts another, so two are recorded but one is
        // playing. The time is back at 0 before any step.
        _f.Source.Play();

        Assert.Equal(2, _f.Output.StartCount(_half));
        Assert.True(_f.Output.Voices[0].Stopped);
        Assert.Equal(0f, _f.Source.time);
        Assert.Single(_f.Output.Playing);
    }

    [Fact]
    public void A_paused_clip_holds_its_place_until_unpaused()
    {
        _f.Source.clip = _half;
        _f.Source.Play();
        _f.Step();

        _f.Source.Pause();
        // Eight frames are twice the clip's length, so it would have ended if the pause did not
        // hold its time at 0.125. The voice is marked as paused, not stopped, and UnPause
        // continues on it.
        _f.Step(8);
        Assert.False(_f.Source.isPlaying);
        Assert.Equal(0.125f, _f.Source.time);
        Assert.True(OnlyVoice().Settings.Paused);

        _f.Source.UnPause();
        _f.Step();
        Assert.True(_f.Source.isPlaying);
        Assert.Equal(0.25f, _f.Source.time);
        Assert.False(OnlyVoice().Settings.Paused);
    }

    [Fact]
    public void Volume_mute_and_pitch_changes_reach_the_playing_voice()
    {
        _f.Source.clip = _half;
        _f.Source.loop = true;
        _f.Source.Play();

        // Volume is limited to 1. The new value is looked for on the voice after the next step.
        _f.Source.volume = 3f;
        _f.Step();
        Assert.Equal(new VoiceSettings(1f, 1f, true, false), OnlyVoice().Settings);

        _f.Source.mute = true;
        _f.Source.pitch = 2f;
        _f.Source.loop = false;
        _f.Step();
        Assert.Equal(new VoiceSettings(0f, 2f, false, false), OnlyVoice().Settings);
        // One frame at pitch 1 and one at pitch 2 make 0.125 + 0.25 = 0.375. Muting sends volume 0
        // but does not stop the time.
        Assert.Equal(0.375f, _f.Source.time);
    }

    [Fact]
    public void One_shots_play_over_the_clip_at_the_scaled_volume_and_end_on_their_own()
    {
        var click = AudioFixture.Clip("click", 0.25f);
        _f.Source.volume = 0.5f;
        _f.Source.clip = _half;
        _f.Source.loop = true;
        _f.Source.Play();

        // The scale multiplies the source's volume: 0.5 × 0.6 = 0.3, and without a scale it stays
        // 0.5. The source's loop setting does not carry over to one-shots.
        _f.Source.PlayOneShot(click, 0.6f);
        _f.Source.PlayOneShot(click);

        // Picked out by clip, because the looping clip's voice is in the same list.
        var shots = _f.Output.Voices.Where(v => v.Clip == click).ToArray();
        Assert.Equal(new[] { 0.3f, 0.5f }, shots.Select(v => v.StartSettings.Volume));
        Assert.All(shots, v => Assert.False(v.StartSettings.Loop));

        _f.Step(2);
        Assert.All(shots, v => Assert.True(v.Stopped));
        Assert.True(_f.Source.isPlaying);
    }

    [Fact]
    public void Stop_silences_the_clip_and_its_one_shots()
    {
        _f.Source.clip = _half;
        _f.Source.Play();
        _f.Source.PlayOneShot(_half);

        _f.Source.Stop();

        Assert.Empty(_f.Output.Playing);
        Assert.False(_f.Source.isPlaying);
    }

    [Theory]
    [InlineData("disable the source")]
    [InlineData("deactivate the object")]
    [InlineData("destroy the object")]
    public void Switching_the_source_off_stops_everything_it_plays(string how)
    {
        _f.Source.clip = _half;
        _f.Source.loop = true;
        _f.Source.Play();
        // Neither sound could have ended by itself at the check: the clip loops, and the one-shot
        // has played at most two of its four frames.
        _f.Source.PlayOneShot(_half);
        _f.Step();

        switch (how)
        {
            case "disable the source": _f.Source.enabled = false; break;
            case "deactivate the object": _f.Speaker.SetActive(false); break;
            default: _f.World.Destroy(_f.Speaker); break;
        }
        _f.Step();

        Assert.Empty(_f.Output.Playing);
        Assert.False(_f.Source.isPlaying);
    }

    [Fact]
    public void Changing_the_clip_stops_the_old_one_but_not_the_one_shots()
    {
        _f.Source.clip = _half;
        _f.Source.Play();
        _f.Source.PlayOneShot(_half);

        _f.Source.clip = AudioFixture.Clip("other", 1f);

        Assert.False(_f.Source.isPlaying);
        // Voices are listed in the order they were started: 0 is the clip and 1 is the one-shot.
        Assert.True(_f.Output.Voices[0].Stopped);
        Assert.False(_f.Output.Voices[1].Stopped);
    }

    [Fact]
    public void A_switched_off_source_does_not_play_and_says_so_once()
    {
        _f.Source.clip = _half;
        _f.Source.enabled = false;

        // Both calls are refused without starting a voice, and together they leave one log line.
        _f.Source.Play();
        _f.Source.PlayOneShot(_half);

        Assert.Empty(_f.Output.Voices);
        Assert.Single(_f.Log.Lines, l => l.Contains("switched-off audio source", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Play_on_awake_plays_when_the_source_starts_and_each_time_it_is_switched_on(bool playOnAwake)
    {
        var go = _f.World.CreateObject("Music");
        var music = go.AddComponent<AudioSource>();
        music.clip = _half;
        music.loop = true;
        // Set after AddComponent but before the first step, and still in time, because the source
        // starts playing during that step.
        music.playOnAwake = playOnAwake;

        _f.Step();
        Assert.Equal(playOnAwake, music.isPlaying);

        // Switching the object back on plays at once, without a step, which makes the second
        // start. With playOnAwake off there are none.
        go.SetActive(false);
        go.SetActive(true);
        Assert.Equal(playOnAwake, music.isPlaying);
        Assert.Equal(playOnAwake ? 2 : 0, _f.Output.StartCount(_half));
    }

    [Fact]
    public void Copies_carry_the_source_settings_and_play_on_their_own()
    {
        _f.Source.clip = _half;
        _f.Source.volume = 0.4f;
        _f.Source.loop = true;
        _f.Source.playOnAwake = true;

        var copy = _f.World.Instantiate(_f.Speaker).GetComponent<AudioSource>()!;
        // The copy plays because it carries playOnAwake and starts in this frame; Play is not
        // called on it.
        _f.Step();

        Assert.Same(_half, copy.clip);
        Assert.Equal(0.4f, copy.volume);
        Assert.True(copy.isPlaying);
        Assert.True(copy.loop);
    }

    [Fact]
    public void A_world_made_without_an_output_plays_silently()
    {
        var world = new World(Hosting.ServiceSets.ForTests(Path.GetTempPath()));
        var source = world.CreateObject("Speaker").AddComponent<AudioSource>();
        source.clip = _half;
        source.Play();

        // Time is still kept without a real output: two steps of 0.25 s reach the clip's end and
        // the source stops.
        world.Step(0.25f);
        Assert.True(source.isPlaying);
        world.Step(0.25f);
        Assert.False(source.isPlaying);
        Assert.IsType<NullAudioOutput>(world.GetSystem<AudioSystem>()!.Output);
    }
}
