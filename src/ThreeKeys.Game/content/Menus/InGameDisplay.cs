using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>
/// The in-game display's child slots at the indices the game addresses; the play controls fill them.
/// Child 16 holds the pause panel's settings; the frame-rate label follows the slots.
/// </summary>
internal static class InGameDisplay
{
    public const int PauseSettingsChild = 16;

    private static readonly string[] SlotNames =
    {
        "Slot0", "Slot1", "Slot2", "Slot3", "Slot4", "SkillBar", "Slot6", "Slot7", "Slot8", "Slot9",
        "ClockBar", "CoinDisplay", "IconRow", "Slot13", "FirstPersonShield", "Slot15",
    };

    public static (SettingsControls Pause, Toggle FrameRateSwitch, Text FrameRate) Build(Transform hud, Settings settings)
    {
        foreach (var name in SlotNames) UiBuild.Stretched(hud, name);
        hud.GetChild(14).gameObject.SetActive(false);
        var (pause, frameRateSwitch) = PauseSettings.Build(hud, settings);
        var frameRate = Widgets.Text(hud, "FrameRate", "", MenuStyle.SmallSize, MenuStyle.Muted, new Vector2(-30f, 36f),
            new Vector2(160f, 40f), TextAnchor.MiddleRight, anchor: Anchors.BottomRight);
        frameRate.GetComponent<RectTransform>()!.pivot = new Vector2(1f, 0.5f);
        return (pause, frameRateSwitch, frameRate);
    }
}
