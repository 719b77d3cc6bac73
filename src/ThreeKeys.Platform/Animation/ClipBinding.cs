/*
 * Resolves a clip's curve paths once, in Bind, so that Apply only has to sample curves and write
 * values. Transform and active curves are grouped into one track per target, and other curves
 * become setter delegates. Animator keeps a binding per state and makes a new one when
 * ClipRevision no longer matches the clip.
 */
using System.Numerics;

namespace ThreeKeys.Platform.Animation;

/// <summary>A clip's curves tied to the objects of one animator, ready to write a pose.</summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Three groups of three: position in slots 0 to 2, rotation in 3 to 5, scale in 6 to 8. The
    /// active curve is kept apart.
    /// </summary>
    private const int Channels = 9;

    /// <summary>The curves of one target transform, a slot per animated property.</summary>
    private sealed class TransformTrack(Transform target)
    {
        public readonly Transform Target = target;
        public readonly AnimationCurve?[] Channels = new AnimationCurve?[ClipBinding.Channels];
        public AnimationCurve? Active;
        public bool Position, Rotation, Scale;
        /// <summary>Euler angles taken when bound; a rotation channel no curve drives keeps its value from here.</summary>
        public Vector3 RestEuler = target.localEulerAngles;
    }

    /// <summary>
    /// The owner is kept beside the delegate so that Apply can test it before calling.
    /// </summary>
    private readonly record struct SetterTrack(GameObject Owner, Action<float> Set, AnimationCurve Curve);

    private readonly TransformTrack[] _tracks;
    private readonly SetterTrack[] _setters;

    private ClipBinding(AnimationClip clip, TransformTrack[] tracks, SetterTrack[] setters)
    {
        Clip = clip;
        ClipRevision = clip.Revision;
        _tracks = tracks;
        _setters = setters;
    }

    public AnimationClip Clip { get; }
    public int ClipRevision { get; }

    public static ClipBinding Bind(AnimationClip clip, Transform root, Action<string> warn)
    {
        var tracks = new List<TransformTrack>();
        var setters = new List<SetterTrack>();
        foreach (var curve in clip.Curves)
        {
            // An empty path means the root itself. A path that isn't found costs only its own
            // curve; the rest still bind.
            var target = curve.Path.Length == 0 ? root : root.Find(curve.Path);
            if (target is null)
            {
                warn($"Clip '{clip.Name}' on '{root.name}' animates '{curve.Path}', which is not there.");
                continue;
            }
            if (curve.Property is { } property)
            {
                Add(TrackFor(tracks, target), property, curve.Curve);
                continue;
            }
            // A curve without a Property brings its own binder, which returns the setter for this
            // object, or null when the object can't take it.
            var set = curve.Bind!(target.gameObject);
            if (set is null) warn($"Clip '{clip.Name}' on '{root.name}' has a curve that '{curve.Path}' cannot take.");
            else setters.Add(new SetterTrack(target.gameObject, set, curve.Curve));
        }
        return new ClipBinding(clip, tracks.ToArray(), setters.ToArray());
    }

    private static TransformTrack TrackFor(List<TransformTrack> tracks, Transform target)
    {
        foreach (var track in tracks)
            if (ReferenceEquals(track.Target, target)) return track;
        var added = new TransformTrack(target);
        tracks.Add(added);
        return added;
    }

    /// <summary>
    /// The enum value is the slot number, so value 4 gives 4 / 3 = 1, the rotation group, and is
    /// later read as Y. A second curve for the same property on the same target replaces the first.
    /// </summary>
    private static void Add(TransformTrack track, AnimatedProperty property, AnimationCurve curve)
    {
        if (property == AnimatedProperty.Active) { track.Active = curve; return; }
        var channel = (int)property;
        track.Channels[channel] = curve;
        switch (channel / 3)
        {
            case 0: track.Position = true; break;
            case 1: track.Rotation = true; break;
            default: track.Scale = true; break;
        }
    }

    /// <summary>Writes the pose at a time of the clip. Channels no curve drives keep their current value.</summary>
    public void Apply(float time)
    {
        foreach (var track in _tracks)
        {
            var target = track.Target;
            // Bind stores no null targets, so this test is for objects destroyed since then.
            if (!target) continue;
            var c = track.Channels;
            if (track.Position) target.localPosition = Sample(c, 0, target.localPosition, time);
            // Starts from the angles stored at binding, as Euler angles read back from a rotation
            // aren't unique and could jump. With rest angles (10, 0, 0) and only a Y curve at 90,
            // the result is (10, 90, 0).
            if (track.Rotation) target.localRotation = Rotations.Euler(Sample(c, 3, track.RestEuler, time));
            if (track.Scale) target.localScale = Sample(c, 6, target.localScale, time);
            // A curve value of 0.5 or more switches the object on, anything lower switches it off.
            if (track.Active is { } active) target.gameObject.SetActive(active.Evaluate(time) >= 0.5f);
        }
        foreach (var setter in _setters)
            if (setter.Owner) setter.Set(setter.Curve.Evaluate(time));
    }

    /// <summary>
    /// The vector is a copy, so components without a curve return as they were passed in. With
    /// first = 6 the slots read are 6, 7 and 8.
    /// </summary>
    private static Vector3 Sample(AnimationCurve?[] channels, int first, Vector3 value, float time)
    {
        if (channels[first] is { } x) value.X = x.Evaluate(time);
        if (channels[first + 1] is { } y) value.Y = y.Evaluate(time);
        if (channels[first + 2] is { } z) value.Z = z.Evaluate(time);
        return value;
    }
}
