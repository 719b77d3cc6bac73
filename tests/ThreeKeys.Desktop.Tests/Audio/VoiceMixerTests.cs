using System.Numerics;
using ThreeKeys.Desktop.Audio;
using ThreeKeys.Game;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Traps.Fire;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Desktop.Tests.Audio;

/// <summary>What the sound device is given: the mix of the voices, each by its volume, pan, pitch and loop.</summary>
public sealed class VoiceMixerTests
{
    [Theory]
    [InlineData(-1f)]
    [InlineData(1f)]
    public void A_fire_jet_on_the_players_side_is_louder_in_that_ear(float side)
    {
        var mixer = new VoiceMixer();
        var dir = Directory.CreateTempSubdirectory("threekeys-mixer-").FullName;
        try
        {
            var settings = new MemorySettingsStore();
            settings.SetInt(PrefKeys.SecildiKarakter, 1);
            settings.SetInt(PrefKeys.Egitim, 1);
            var world = GameWorld.Create(ServiceSets.ForTests(dir, settings: settings), audio: mixer);
            var run = new BotRun(world, 4);
            var jet = run.Hub.tuzakKokleri[4].GetComponentInChildren<AtesTuzak>()!;
            var camera = run.Hub.Settings.kamera!.transform;
            // The player stands a few units from the jet, with the jet on the chosen side of the camera's view.
            var player = run.Hub.MyPlayer.transform;
            var at = jet.transform.position - camera.right * (6f * side);
            player.position = new Vector3(at.X, player.position.Y, at.Z);
            for (var i = 0; i < 400 && !jet.Burning; i++) world.Step(BotRun.FrameTime);
            Assert.True(jet.Burning);
            // Music and ambience sound the same in both ears; they are left out to hear the jet.
            foreach (var source in world.FindObjectsOfType<AudioSource>())
                if (source.spatialBlend == 0f) source.mute = true;
            for (var i = 0; i < 6; i++) world.Step(BotRun.FrameTime);

            var (left, right) = Loudness(mixer, 0.25f);
            Assert.True(side < 0 ? left > right * 2f : right > left * 2f, $"left {left}, right {right}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Voices_are_added_by_volume_and_pan_and_a_short_one_ends_while_a_looping_one_goes_on()
    {
        var mixer = new VoiceMixer();
        var tone = AudioClip.Create("tone", Enumerable.Repeat(0.5f, 2205).ToArray(), 1, 22050);
        mixer.Start(1, tone, 0f, new VoiceSettings(0.4f, 1f, false, false, Pan: -1f));
        mixer.Start(2, tone, 0f, new VoiceSettings(0.8f, 1f, true, false, Pan: 0.5f));
        var buffer = new float[2 * 1000];

        mixer.Mix(buffer);
        Assert.Equal(0.5f * 0.4f + 0.5f * 0.8f * 0.5f, buffer[0], 4);
        Assert.Equal(0.5f * 0.8f, buffer[1], 4);

        // The short one lasts 0.1 s (4410 output frames); by the sixth buffer only the looping one plays.
        for (var i = 0; i < 5; i++) mixer.Mix(buffer);
        Assert.Equal(1, mixer.VoiceCount);
        Assert.Equal(0.5f * 0.8f * 0.5f, buffer[^2], 4);

        mixer.Update(2, new VoiceSettings(0.8f, 1f, true, Paused: true));
        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(0f, sample));
        mixer.Stop(2);
        Assert.Equal(0, mixer.VoiceCount);
    }

    [Fact]
    public void A_loop_of_known_length_played_before_it_is_made_is_made_on_a_worker_and_sounds_in_time_once_made()
    {
        using var gate = new ManualResetEventSlim();
        var mixThread = Environment.CurrentManagedThreadId;
        var madeOn = -1;
        var calls = 0;
        // Two seconds at 22050 Hz, the first second quiet and the second at half scale.
        var loop = AudioClip.Generated("loop", () =>
        {
            Interlocked.Increment(ref calls);
            madeOn = Environment.CurrentManagedThreadId;
            gate.Wait();
            return [.. Enumerable.Repeat(0f, 22050), .. Enumerable.Repeat(0.5f, 22050)];
        }, 1, 22050, frames: 44100);
        var mixer = new VoiceMixer();
        mixer.Start(1, loop, 0f, new VoiceSettings(1f, 1f, Loop: true, Paused: false));
        var quarter = new float[2 * VoiceMixer.SampleRate / 4];

        // While it is being made the voice is silent but keeps its time: a second in, it reaches the loud half.
        for (var i = 0; i < 4; i++)
        {
            mixer.Mix(quarter);
            Assert.All(quarter, sample => Assert.Equal(0f, sample));
        }
        Assert.False(loop.IsMade);
        gate.Set();
        Assert.True(SpinWait.SpinUntil(() => loop.IsMade, TimeSpan.FromSeconds(10)));
        mixer.Mix(quarter);
        Assert.Equal(0.5f, quarter[0], 3);
        Assert.Equal(1, calls);
        Assert.NotEqual(mixThread, madeOn);
        Assert.Equal(1, mixer.VoiceCount);
    }

    [Fact]
    public void The_mix_is_held_within_full_scale()
    {
        var mixer = new VoiceMixer();
        var loud = AudioClip.Create("loud", Enumerable.Repeat(0.9f, 100).ToArray(), 1, 22050);
        for (var v = 1; v <= 3; v++) mixer.Start(v, loud, 0f, new VoiceSettings(1f, 1f, true, false));
        var buffer = new float[64];
        mixer.Mix(buffer);
        Assert.All(buffer, sample => Assert.Equal(1f, sample));
    }

    /// <summary>The root mean square of each channel over some seconds of the mix.</summary>
    private static (double Left, double Right) Loudness(VoiceMixer mixer, float seconds)
    {
        var buffer = new float[2 * (int)(VoiceMixer.SampleRate * seconds)];
        mixer.Mix(buffer);
        double left = 0, right = 0;
        for (var i = 0; i < buffer.Length; i += 2)
        {
            left += buffer[i] * buffer[i];
            right += buffer[i + 1] * buffer[i + 1];
        }
        var frames = buffer.Length / 2;
        return (Math.Sqrt(left / frames), Math.Sqrt(right / frames));
    }
}
