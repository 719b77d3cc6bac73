using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Scenery;

/// <summary>
/// Each landscape has its own music: showing a landscape switches every music source off and its own on,
/// and a source switched on starts playing. The stored landscape's look, applied at start-up, plays its music.
/// </summary>
public static class LandscapeMusic
{
    public static void Play(Settings settings, int landscape)
    {
        var musics = settings.Musics;
        // The tune already playing goes on: a new weather on the same landscape does not start it over.
        for (var i = 0; i < musics.Length; i++)
            if (i != landscape) musics[i].gameObject.SetActive(false);
        if (landscape < 0 || landscape >= musics.Length) return;
        var tune = musics[landscape];
        tune.gameObject.SetActive(true);
        if (!tune.isPlaying) tune.Play();
    }
}
