using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Core;

public sealed partial class OyunLevel
{
    /// <summary>
    /// Going to the background drops the character's colliders and gravity (they come back half a second
    /// later) and pauses a level in play. Nothing happens on the way back.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || MyPlayer is null) return;
        MyPlayer.karakterColliderAktif = true;
        if (MyPlayer.GetComponent<CapsuleCollider>() is { } capsule) capsule.enabled = false;
        MyPlayer.controller.enabled = false;
        MyPlayer.gravity = 0f;
        if (seviyeyeEsit != 0 && !GameOver.oyunTamamenBitti && Menu.uiObjeler[MenuLayout.InGame].activeSelf) GamePauseScript.OyunuDurdur(0);
    }
}
