using ThreeKeys.Game.Core;

namespace ThreeKeys.Game.Scenery;

/// <summary>
/// Each landscape has its own music: showing a landscape switches every music source off and its own on,
/// and a source switched on starts playing. The stored landscape's music plays from start-up.
/// </summary>
public static class LandscapeMusic
{
    public static void Play(Settings settings, int landscape)
    {
        var musics = settings.Musics;
        for (var i = 0; i < musics.Length; i++) musics[i].gameObject.SetActive(false);
        if (landscape >= 0 && landscape < musics.Length) musics[landscape].gameObject.SetActive(true);
    }
}
