using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player.Controls;

/// <summary>
/// Which controls a run offers. The on-screen joystick, look field and jump and torch buttons are shown
/// while a finger is the active input or the settings ask for them; otherwise keys, mouse and pad play.
/// The cursor is captured (its motion looking) while a run is played with keys and mouse or a pad, and
/// freed by a pause, a panel over the run, its end, focus loss (which pauses) or the on-screen controls.
/// </summary>
public sealed class PlayControls : Component
{
    public OyunLevel OyunLevel = null!;
    /// <summary>The faces of the on-screen controls, inside their display slots (the slots stay the run's to show).</summary>
    public GameObject[] touchControls = Array.Empty<GameObject>();

    /// <summary>The line naming the keys or pad buttons, shown while a run is played without the on-screen controls.</summary>
    public GameObject? keyPrompts;

    private int _shown = -1;

    /// <summary>The on-screen controls are up this frame.</summary>
    public bool TouchControlsShown => _shown == 1;

    protected override void LateUpdate()
    {
        var touch = Input.activeDevice == InputDevice.Touch || OyunLevel.Settings.OnScreenControls;
        if ((touch ? 1 : 0) != _shown) ShowTouchControls(touch);
        var playing = Playing();
        Input.cursorLocked = !touch && playing;
        if (keyPrompts is not null && keyPrompts.activeSelf != (!touch && playing)) keyPrompts.SetActive(!touch && playing);
    }

    /// <summary>A run is being played: its display up, not over, not paused and no panel waiting for a click.</summary>
    public bool Playing()
    {
        var player = OyunLevel.MyPlayer;
        if (!player.InRun || player.Paused || OyunLevel.GameOver.gameOverActive) return false;
        var panels = OyunLevel.Menu.uiObjeler;
        if (Shown(panels, MenuLayout.EnergyCost) || Shown(panels, MenuLayout.InGameNoEnergy)) return false;
        return OyunLevel.Egitim is not { } tutorial || !tutorial.WaitsForClick;
    }

    private void ShowTouchControls(bool shown)
    {
        _shown = shown ? 1 : 0;
        foreach (var control in touchControls)
        {
            if (control is null) continue;
            if (!shown)
            {
                control.GetComponentInChildren<Joystick>(includeInactive: true)?.ResetToCentre();
                control.GetComponentInChildren<TouchField>(includeInactive: true)?.Release();
            }
            control.SetActive(shown);
        }
    }

    private static bool Shown(GameObject[] panels, int index) =>
        index < panels.Length && panels[index] is { } panel && panel.activeInHierarchy;
}
