using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// Drawing layers over the main canvas: the tutorial's hints over the display, dialogs over both (of two
/// dialogs the one shown last is on top), the flying icons over the dialogs, the loading cover over all.
/// </summary>
internal static class UiLayers
{
    public const int Tutorial = 10;
    public const int Dialog = 15;
    public const int FlyingIcons = 20;
    public const int Cover = 30;

    /// <summary>Draws the panel and its children in a layer of their own, where the panel stands.</summary>
    public static void Raise(GameObject panel, int order)
    {
        var canvas = panel.GetComponent<Canvas>() ?? panel.AddComponent<Canvas>();
        canvas.overrideSorting = true;
        canvas.sortingOrder = order;
    }
}
