using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>The settings group of the pause panel (in-game display child 16), hidden until the pause opens it.</summary>
internal static class PauseSettings
{
    public static SettingsControls Build(Transform hud, Settings settings)
    {
        var group = Widgets.Group(hud, "PauseSettings", Vector2.Zero, new Vector2(1920f, 1080f));
        Widgets.Shade(group.transform);
        Widgets.Window(group.transform, "Window", new Vector2(0f, -20f), new Vector2(1240f, 960f), "Settings");
        var controls = SettingsRows.Build(group.transform, settings, pausePanel: true);
        Widgets.CloseButton(group.transform, () => group.gameObject.SetActive(false), new Vector2(585f, 425f));
        group.gameObject.SetActive(false);
        return controls;
    }
}
