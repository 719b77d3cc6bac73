using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game.Traps.Sounds;

/// <summary>
/// The sound source of a moving trap part, kept at the player's trap volume by <see cref="TuzakSesAyarlari"/>:
/// it plays a clip once over whatever plays, not at all at volume 0 or beyond hearing. The fade with distance is the
/// source's own (positioned in the world, heard up to <see cref="HearingDistance"/>).
/// </summary>
internal struct TrapVoice
{
    /// <summary>Beyond this distance from the player a trap is not heard.</summary>
    public const float HearingDistance = 35f;

    private AudioSource? _source;
    private Transform? _listener;

    public void Find(Component owner)
    {
        _source = owner.GetComponent<AudioSource>();
        _listener = owner.FindWithTag(Spikes.SpikeSensor.PlayerTag)?.transform;
    }

    public readonly void Play(AudioClip? clip, Vector3 at)
    {
        if (clip is null || _source is not { isActiveAndEnabled: true, volume: > 0f } source) return;
        if (_listener is not null && Vector3.Distance(at, _listener.position) >= HearingDistance) return;
        source.PlayOneShot(clip);
    }

    /// <summary>The signed turn of <paramref name="part"/> from <paramref name="rest"/> about its own <paramref name="axis"/>, −180 to 180 degrees.</summary>
    public static float AngleAbout(Transform part, Quaternion rest, Vector3 axis)
    {
        var delta = Quaternion.Inverse(rest) * part.localRotation;
        return Wrap(2f * MathF.Atan2(Vector3.Dot(new Vector3(delta.X, delta.Y, delta.Z), axis), delta.W) * (180f / MathF.PI));
    }

    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        return degrees > 180f ? degrees - 360f : degrees < -180f ? degrees + 360f : degrees;
    }
}
