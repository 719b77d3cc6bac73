/*
 * Checks that the saved landscape decides which music plays and that the volume chosen on the
 * slider survives a restart. A recording output stands in for the sound device, so the test reads
 * the voice's real volume, not just the slider's value. The second world is built over the same
 * services, so the setting can only reach it through what was stored.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Hosting;

namespace ThreeKeys.Game.Tests.Scenery;

public sealed class LandscapeMusicTests
{
    public static TheoryData<int> Landscapes => [0, 1, 2, 3];

    [Theory]
    [MemberData(nameof(Landscapes))]
    public void The_stored_landscape_s_music_plays_and_the_music_slider_sets_how_loud(int landscape)
    {
        var record = DefaultSaveRecord.Create();
        record.manzaraId = landscape;
        var output = new RecordingAudioOutput();
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        }, GameFixture.WithRecord(record), audio: output);
        game.Host.Step(2);
        var musics = game.Hub.Settings.Musics;
        // Checks every source, so a second music playing underneath would fail here too.
        for (var i = 0; i < musics.Length; i++) Assert.Equal(i == landscape, musics[i].isPlaying);
        var voice = Assert.Single(output.Playing, v => v.Clip == musics[landscape].clip);
        var loud = voice.Settings.Volume;
        Assert.True(loud > 0.05f, $"audible at start: {loud}");

        MenuGame.DismissTutorialOffer(game);
        Pointer.Tap(game.Host, Pointer.Named(game.Panel(MenuLayout.MainMenu).transform, "SETTINGS"));
        // The tap lands a tenth of the way along the slider. The music must drop below 30 percent
        // of its starting volume without falling silent.
        Pointer.TapAt(game.Host, game.Hub.Settings.sliderMusic[0].gameObject, new Vector2(0.1f, 0.5f));
        game.Host.Step();
        var quiet = voice.Settings.Volume;
        Assert.True(quiet < loud * 0.3f, $"quieter: {loud} then {quiet}");
        Assert.True(quiet > 0f);

        // Started again over the same files: the same music at the chosen volume.
        var again = new RecordingAudioOutput();
        var world = GameWorld.Create(game.Services, audio: again);
        new HeadlessHost(world).Step(2);
        // The clip from the first world picks out the voice in the second, so both must use equal
        // clips for the same music.
        var replay = Assert.Single(again.Playing, v => v.Clip == musics[landscape].clip);
        // Compared to three decimals, since the volume has been through storage as a
        // floating-point number.
        Assert.Equal(quiet, replay.Settings.Volume, 3);
    }
}
