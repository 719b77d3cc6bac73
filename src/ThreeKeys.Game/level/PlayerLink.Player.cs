/*
 * Carries out the level flow's requests on the player: each partial method here is the body behind
 * a PlayerLink wrapper and reaches the character through the hub. Answers go back through ref
 * parameters, which the wrappers start at false.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Level;

internal static partial class PlayerLink
{
    /// <summary>Health at the win: nothing can end the run any more.</summary>
    public const int WinHealth = 1000;
    private const float FinishYaw = 90f;

    static partial void OnReleaseControls(OyunLevel hub)
    {
        var player = hub.MyPlayer;
        player.karakterAni[0]?.SetBool("Walk", false);
        player.klavyeDevreDisi = true;
        // The stored direction is wiped along with the keyboard, so no earlier input is left
        // behind.
        player.input = Vector2.Zero;
    }

    static partial void OnKeyboardBack(OyunLevel hub) => hub.MyPlayer.klavyeDevreDisi = false;

    static partial void OnMobileInputs(OyunLevel hub, bool on) => hub.MyCamera.enableMobileInputs = on;

    static partial void OnFall(OyunLevel hub, bool on) => hub.MyPlayer.karakterAni[2]?.SetBool("Fall", on);

    static partial void OnVictory(OyunLevel hub) => hub.MyPlayer.karakterAni[2]?.SetBool("Victory", true);

    static partial void OnHealthGone(OyunLevel hub, ref bool gone) => gone = hub.Hp.hpMiktar <= 0;

    static partial void OnHealthAtLeastTwo(OyunLevel hub, ref bool raised)
    {
        // Health 1 becomes 2 and reports true; health 2 or more stays untouched and reports false.
        if (hub.Hp.hpMiktar >= 2) return;
        hub.Hp.hpMiktar = 2;
        raised = true;
    }

    static partial void OnFinishPose(OyunLevel hub, Vector3 finishSpot)
    {
        var player = hub.MyPlayer;
        var body = player.transform;
        var capsule = player.GetComponent<CapsuleCollider>();
        // The controller is off while the body is moved and turned, with the capsule on in its
        // place; both are swapped back once the pose is set.
        player.controller.enabled = false;
        if (capsule is not null) capsule.enabled = true;
        // Only X and Z come from the finish spot; the body keeps its own height.
        body.position = new Vector3(finishSpot.X, body.position.Y, finishSpot.Z);

        player.mesaleAcikKapali = false;
        player.mesale?.SetActive(false);
        player.fpsMesale?.SetActive(false);
        body.rotation = Rotations.Euler(0f, FinishYaw, 0f);
        ChildPath.Object(hub.Settings.player?.transform, [0])?.SetActive(true);

        player.controller.enabled = true;
        if (capsule is not null) capsule.enabled = false;
        hub.Hp.hpMiktar = WinHealth;
        OnVictory(hub);
    }
}
