using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>
/// How flying icons move in the interface world and meet their targets. Interface canvases sit at the
/// world origin unturned, so world x and y are canvas units; a catch is an overlap of the icon's
/// rectangle with a switched-on catch box of the target, counted once when it begins.
/// </summary>
public static class IconFlight
{
    /// <summary>Where every flying icon comes into the interface world.</summary>
    public static readonly Vector3 SpawnPoint = new(-410f, 85.6f, -310f);

    /// <summary>Tag of the interface world's root, under which the icons fly.</summary>
    public const string IconWorldTag = "playeruicamera";

    /// <summary>A new icon from a template at the spawn point, unturned, in the interface world.</summary>
    public static GameObject? Spawn(World world, GameObject? template)
    {
        if (template is null || world.FindWithTag(IconWorldTag) is not { } iconWorld) return null;
        return world.Instantiate(template, SpawnPoint, Quaternion.Identity, iconWorld.transform);
    }

    /// <summary>
    /// One step of an icon's flight: an icon whose target is gone or switched off is destroyed; otherwise it
    /// moves the given distance toward the target. True at the step the target catches it.
    /// </summary>
    public static bool Step(Component icon, GameObject? target, float distance, ref bool inside)
    {
        if (target is null || !target.activeInHierarchy)
        {
            icon.Destroy(icon.gameObject);
            return false;
        }
        Toward(icon.transform, target.transform, distance);
        return Caught(icon.transform, target, ref inside);
    }

    /// <summary>Moves the icon along the unit direction to the target; no overshoot.</summary>
    public static void Toward(Transform icon, Transform target, float distance)
    {
        var from = icon.position;
        var to = target.position with { Z = from.Z };
        var gap = to - from;
        var length = gap.Length();
        icon.position = length <= distance || length < 1e-5f ? to : from + gap / length * distance;
    }

    /// <summary>True at the step the icon first overlaps the target's switched-on catch box.</summary>
    public static bool Caught(Transform icon, GameObject target, ref bool inside)
    {
        var box = target.GetComponent<IconCatchBox>();
        var overlapping = box is not null && box.isActiveAndEnabled && Overlap(icon, target.transform);
        var entered = overlapping && !inside;
        inside = overlapping;
        return entered;
    }

    public static bool Overlap(Transform a, Transform b)
    {
        var ra = WorldRect(a);
        var rb = WorldRect(b);
        return ra.xMin <= rb.xMax && rb.xMin <= ra.xMax && ra.yMin <= rb.yMax && rb.yMin <= ra.yMax;
    }

    private static UiRect WorldRect(Transform element)
    {
        var local = element.GetComponent<RectTransform>()?.rect ?? default;
        var min = element.TransformPoint(new Vector3(local.xMin, local.yMin, 0f));
        var max = element.TransformPoint(new Vector3(local.xMax, local.yMax, 0f));
        return new UiRect(MathF.Min(min.X, max.X), MathF.Min(min.Y, max.Y), MathF.Abs(max.X - min.X), MathF.Abs(max.Y - min.Y));
    }

    /// <summary>The hub, found through the one object tagged "menu".</summary>
    public static Core.OyunLevel? Hub(World world) => world.FindWithTag("menu")?.GetComponent<Core.OyunLevel>();
}
