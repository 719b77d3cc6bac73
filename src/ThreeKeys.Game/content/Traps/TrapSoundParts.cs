using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Content.Sounds.Effects;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The sound sources of the turning and swinging traps: a source at the trap volume and what sets it off.</summary>
internal static class TrapSoundParts
{
    public const int SharpWhoosh = 4;
    public const int HeavyWhoosh = 5;
    public const int Creak = 6;
    public const int Clank = 7;

    public static AudioClip Clip(int index) => SoundBank.Sounds.Traps[index];

    public static float Peak(int index) => index switch
    {
        SharpWhoosh => SwingSounds.SharpPeak,
        HeavyWhoosh => SwingSounds.HeavyPeak,
        Creak => SwingSounds.CreakPeak,
        _ => 0f,
    };

    /// <summary>A whoosh as <paramref name="part"/> swings through <paramref name="middle"/> about its own axis, and a knock if given.</summary>
    public static SwingSound Swing(GameObject holder, Transform part, Vector3 axis, float middle, int whoosh, float knockSpeed = 0f)
    {
        Source(holder);
        var sound = holder.AddComponent<SwingSound>();
        sound.part = part;
        sound.axis = axis;
        sound.middle = middle;
        sound.whoosh = Clip(whoosh);
        sound.whooshPeak = Peak(whoosh);
        if (knockSpeed > 0f)
        {
            sound.knock = Clip(Clank);
            sound.knockSpeed = knockSpeed;
        }
        return sound;
    }

    /// <summary>A clip each time one of <paramref name="arms"/> arms of <paramref name="part"/> comes round to <paramref name="mark"/>.</summary>
    public static SpinSound Spin(GameObject holder, Transform part, Vector3 axis, int arms, float mark, int clip, float quietBelow = 30f)
    {
        Source(holder);
        var sound = holder.AddComponent<SpinSound>();
        sound.part = part;
        sound.axis = axis;
        sound.arms = arms;
        sound.mark = mark;
        sound.quietBelow = quietBelow;
        sound.clip = Clip(clip);
        sound.peak = Peak(clip);
        return sound;
    }

    /// <summary>One source per holder, at the player's volume for trap sounds.</summary>
    public static AudioSource Source(GameObject holder)
    {
        if (holder.GetComponent<AudioSource>() is { } existing) return existing;
        var source = holder.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        holder.AddComponent<TuzakSesAyarlari>();
        return source;
    }
}
