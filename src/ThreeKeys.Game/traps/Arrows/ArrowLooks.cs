using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Traps.Arrows;

/// <summary>
/// The looks of a pooled arrow, shown while it flies. Its volume stays on (switching it would rebuild its physics
/// body); resting, the arrow waits out of reach under its launcher, below the floor.
/// </summary>
internal struct ArrowLooks
{
    public const float StowDepth = 8f;

    private MeshRenderer[]? _renderers;

    public void Show(GameObject arrow, bool flying)
    {
        _renderers ??= arrow.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        foreach (var look in _renderers) look.enabled = flying;
    }

    public static void Stow(Transform arrow, Transform launcher) =>
        arrow.position = launcher.position - new Vector3(0f, StowDepth, 0f);
}
