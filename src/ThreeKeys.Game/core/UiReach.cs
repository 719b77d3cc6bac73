using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Core;

/// <summary>Where a control stands on screen and whether a tap there reaches it (nothing drawn over it).</summary>
internal static class UiReach
{
    public static Vector2 Centre(Transform control) =>
        RectTransformUtility.LocalPointToScreenPoint(control, control.gameObject.GetComponent<RectTransform>()?.rect.center ?? default);

    public static bool Reached(UiSystem ui, Transform control)
    {
        for (var t = ui.Raycast(Centre(control))?.transform; t is not null; t = t.parent)
            if (ReferenceEquals(t, control)) return true;
        return false;
    }
}
