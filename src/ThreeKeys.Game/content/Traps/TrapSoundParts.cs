using System.Numerics;
using ThreeKeys.Game.Content.Sounds;
using ThreeKeys.Game.Content.Sounds.Effects;
using ThreeKeys.Game.Traps.Sounds;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Content.Traps;

/// <summary>The sound sources of the turning and swinging traps: a source at the trap volume and what sets it off.</summary>
internal static class TrapSoundParts
{
    /// <summary>The names of the clips among the trap sounds.</summary>
    public const string SharpWhoosh = "whoosh-sharp";
    public const string HeavyWhoosh = "whoosh-heavy";
    public const string Creak = "creak";
    public const string Clank = "clank";

    public static AudioClip Clip(string name) => SoundBank.Sounds[name];

    public static float Peak(string name) => name switch
    {
        SharpWhoosh => SwingSounds.SharpPeak,
        HeavyWhoosh => SwingSounds.HeavyPeak,
        Creak => SwingSounds.CreakPeak,
        _ => 0f,
    };

    /// <summary>A whoosh as <paramref name="part"/> swings through <paramref name="middle"/> about its own axis, and a knock if given.</summary>
    public static SwingSound Swing(GameObject holder, Transform part, Vector3 axis, float middle, string whoosh,
        float quietBelow = 60f, float knockSpeed = 0f)
    {
        Source(holder);
        var sound = holder.AddComponent<SwingSound>();
        sound.part = part;
        sound.axis = axis;
        sound.middle = middle;
        sound.quietBelow = quietBelow;
        sound.whoosh = Clip(whoosh);
        sound.whooshPeak = Peak(whoosh);
        if (knockSpeed > 0f)
        {
            sound.knock = Clip(Clank);
            sound.knockSpeed = knockSpeed;
        }
        return sound;
    }

    /// <summary>Sounds cued by the animation on <paramref name="holder"/>: add <see cref="Whoosh"/> and <see cref="Knock"/> events to its clips.</summary>
    public static SwingCue Cue(GameObject holder, string whoosh, bool knocks = false)
    {
        Source(holder);
        var cue = holder.AddComponent<SwingCue>();
        cue.whoosh = Clip(whoosh);
        cue.whooshPeak = Peak(whoosh);
        if (knocks) cue.knock = Clip(Clank);
        return cue;
    }

    /// <summary>Cues a whoosh for a swing at its fastest at <paramref name="fastest"/> seconds into the clip, half a second ahead where it can.</summary>
    public static AnimationClip Whoosh(this AnimationClip clip, float fastest)
    {
        var ahead = MathF.Min(0.5f, fastest);
        return clip.AddEvent(new AnimationEvent(fastest - ahead, nameof(SwingCue.Whoosh)) { FloatParameter = ahead });
    }

    public static AnimationClip Knock(this AnimationClip clip, float at) => clip.AddEvent(at, nameof(SwingCue.Knock));

    /// <summary>A clip each time one of <paramref name="arms"/> arms of <paramref name="part"/> comes round to <paramref name="mark"/>.</summary>
    public static SpinSound Spin(GameObject holder, Transform part, Vector3 axis, int arms, float mark, string clip, float quietBelow = 30f)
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
        source.maxDistance = TrapVoice.HearingDistance;
        holder.AddComponent<TuzakSesAyarlari>();
        return source;
    }
}
