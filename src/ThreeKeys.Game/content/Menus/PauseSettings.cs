/*
 * Builds the pause version of the settings window from the rows it shares with the menu, and
 * returns its controls and frame-rate switch for wiring.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The settings group of the pause panel (in-game display child 16), hidden until the pause opens it.</summary>
internal static class PauseSettings
{
    public static (SettingsControls Controls, Toggle FrameRate) Build(Transform hud, Settings settings)
    {
        var group = Widgets.Screen(hud, "PauseSettings");
        Widgets.Shade(group.transform);
        var window = Widgets.Window(group.transform, "Window", new Vector2(0f, -20f), new Vector2(1240f, 960f), "Paused");
        // The window sits 20 below the group's centre, so adding 20 here puts the switch at FootY
        // in the group's terms.
        var frameRate = SettingsRows.FrameRateSwitch(window.transform, new Vector2(2f * SettingsRows.FootStep, SettingsRows.FootY + 20f));
        // The flag makes these sliders report as the pause set.
        var controls = SettingsRows.Build(group.transform, settings, pausePanel: true);
        Widgets.CloseButton(group.transform, () => group.gameObject.SetActive(false), new Vector2(585f, 425f));
        UiLayers.Raise(group.gameObject, UiLayers.Dialog);
        group.gameObject.SetActive(false);
        return (controls, frameRate);
    }
}
