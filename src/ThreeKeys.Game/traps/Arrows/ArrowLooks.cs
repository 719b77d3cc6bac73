using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// The looks of a pooled arrow, shown while it flies. Its volume stays on (switching it would rebuild its physics
/// body); resting, the arrow waits out of reach under its launcher, below the floor. The look object is switched,
/// not its renderers, so range culling of the renderers and the flight do not undo each other.
/// </summary>
internal struct ArrowLooks
{
    public const float StowDepth = 8f;
    private const float StowSpacing = 2f;

    public const string LookName = "Look";

    private GameObject? _look;

    public void Show(GameObject arrow, bool flying)
    {
        _look ??= arrow.transform.Find(LookName)!.gameObject;
        _look.SetActive(flying);
    }

    /// <summary>Resting arrows lie side by side, not in one another, so their volumes make no pairs in the physics.</summary>
    public static void Stow(Transform arrow, Transform launcher) =>
        arrow.position = launcher.position - new Vector3(StowSpacing * arrow.GetSiblingIndex(), StowDepth, 0f);
}
