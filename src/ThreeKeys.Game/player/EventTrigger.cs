/*
 * Switches the buttons found under the display's PauseAndTorch children off on press and drag, and
 * on again on release.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Player;

/// <summary>On the joystick: while a finger steers, the pause and torch buttons can't be pressed.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public OyunLevel OyunLevel = null!;

    public void OnPointerDown(PointerEventData eventData) => SetButtons(false);
    /// <summary>
    /// Repeated on every drag event, so buttons enabled again in mid-drag go back off.
    /// </summary>
    public void OnDrag(PointerEventData eventData) => SetButtons(false);
    public void OnPointerUp(PointerEventData eventData) => SetButtons(true);

    private void SetButtons(bool usable)
    {
        var hud = OyunLevel.Menu.uiObjeler[MenuLayout.InGame].transform;
        // Missing children and ones without a button are skipped; inactive buttons are set too.
        foreach (var child in MyPlayer.PauseAndTorch)
            if (child < hud.childCount && hud.GetChild(child).GetComponentInChildren<Button>(includeInactive: true) is { } button)
                button.interactable = usable;
    }
}
