using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    /// <summary>
    /// Going to the background drops the character's colliders and gravity (they come back half a second
    /// later) and pauses a run in play, the tutorial's included. Nothing happens on the way back.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || MyPlayer is null) return;
        MyPlayer.karakterColliderAktif = true;
        if (MyPlayer.GetComponent<CapsuleCollider>() is { } capsule) capsule.enabled = false;
        MyPlayer.controller.enabled = false;
        MyPlayer.gravity = 0f;
        // The tutorial's run pauses too: a window left for another keeps no clock or trap running behind it.
        // A run already paused keeps the page it is on.
        if (!GameOver.oyunTamamenBitti && Menu.uiObjeler[MenuLayout.InGame].activeSelf && !MyPlayer.PausePageShown)
            GamePauseScript.OyunuDurdur(0);
    }
}
