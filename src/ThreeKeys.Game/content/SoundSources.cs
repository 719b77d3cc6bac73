using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content;

/// <summary>The sound sources of the settings' three tables with their generated clips, silent until a part of the game plays them or shows a landscape.</summary>
internal static class SoundSources
{
    public static void Build(Transform root, Settings settings)
    {
        var clips = SoundBank.Sounds;
        settings.normalSes = Sources(root, "Effects", Settings.EffectSourceCount, EffectSourceVolumes(), clips.Effects, loop: false);
        // Wading and the clock's countdown run until they are stopped.
        settings.normalSes[2].loop = true;
        settings.normalSes[19].loop = true;
        settings.natureSounds = Sources(root, "Nature", SceneKeyNames.NatureCount, VolumeTables.Nature, clips.Nature, loop: true);
        settings.Musics = Sources(root, "Music", SceneKeyNames.MusicCount, VolumeTables.Music, clips.Music, loop: true);
        // A landscape's music starts when its source is switched on; all are off until one is shown.
        foreach (var music in settings.Musics)
        {
            music.playOnAwake = true;
            music.gameObject.SetActive(false);
        }
        // Gusts and thunders are one-shots; the ambiences loop.
        for (var i = 0; i < settings.natureSounds.Length && i < SoundBank.Nature.Length; i++)
            settings.natureSounds[i].loop = SoundBank.Nature[i].Loops;
    }

    /// <summary>Sources 0–18 take values 0–18; 19–22 take values 20, 23, 24 and 25.</summary>
    private static float[] EffectSourceVolumes()
    {
        var volumes = new float[Settings.EffectSourceCount];
        for (var k = 0; k <= 18; k++) volumes[k] = VolumeTables.Effects[k];
        volumes[19] = VolumeTables.Effects[20];
        volumes[20] = VolumeTables.Effects[23];
        volumes[21] = VolumeTables.Effects[24];
        volumes[22] = VolumeTables.Effects[25];
        return volumes;
    }

    private static AudioSource[] Sources(Transform root, string group, int count, float[] volumes, IReadOnlyList<AudioClip> clips, bool loop)
    {
        var holder = root.World.CreateObject(group, root).transform;
        var sources = new AudioSource[count];
        for (var i = 0; i < count; i++)
        {
            var source = root.World.CreateObject(group + i, holder).AddComponent<AudioSource>();
            source.playOnAwake = false;
            if (i < clips.Count) source.clip = clips[i];
            source.loop = loop;
            source.volume = i < volumes.Length ? volumes[i] : 1f;
            sources[i] = source;
        }
        return sources;
    }
}
