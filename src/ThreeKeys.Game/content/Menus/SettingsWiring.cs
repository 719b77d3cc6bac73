/*
 * Fills the control arrays of one Settings object from two matching sets of controls, so that in
 * the paired arrays index 0 is the main menu's control and index 1 the pause menu's.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Menus;

/// <summary>Hands the two sets of settings controls (menu first, pause second) to <see cref="Settings"/>.</summary>
internal static class SettingsWiring
{
    public static void Wire(Settings settings, SettingsControls menu, SettingsControls pause)
    {
        settings.slid = [menu.Effects, pause.Effects];
        settings.sliderEffect = [menu.Effects, pause.Effects];
        settings.Slinat = [menu.Nature, pause.Nature];
        settings.sliderNature = [menu.Nature, pause.Nature];
        settings.slidMuc = [menu.Music, pause.Music];
        settings.sliderMusic = [menu.Music, pause.Music];
        settings.sliderSensivity = [menu.Sensitivity, pause.Sensitivity];
        settings.menuTextFps = [menu.FirstPersonLabel, pause.FirstPersonLabel];
        settings.gameTextTps = [menu.ThirdPersonLabel, pause.ThirdPersonLabel];
        // The menu's buttons start at slot 0 and the pause menu's at slot 3, so each set must hold
        // three; a fourth pause button would make CopyTo throw.
        var buttons = new GameObject[6];
        menu.GraphicButtons.CopyTo(buttons, 0);
        pause.GraphicButtons.CopyTo(buttons, 3);
        settings.GraphicButton = buttons;
    }
}
