using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.LevelFlow;

/// <summary>What the level flow asks of the playing character: its controls, poses, health and finish.</summary>
internal static class PlayerLink
{
    /// <summary>Health at the win: nothing can end the run any more.</summary>
    public const int WinHealth = 1000;
    private const float FinishYaw = 90f;

    /// <summary>Walking stops and the keyboard no longer steers.</summary>
    public static void ReleaseControls(OyunLevel hub)
    {
        var player = hub.MyPlayer;
        player.karakterAni[0]?.SetBool("Walk", false);
        player.klavyeDevreDisi = true;
        player.input = Vector2.Zero;
    }

    public static void KeyboardBack(OyunLevel hub) => hub.MyPlayer.klavyeDevreDisi = false;

    /// <summary>The camera follows the on-screen look field, or not.</summary>
    public static void MobileInputs(OyunLevel hub, bool on) => hub.MyCamera.enableMobileInputs = on;

    public static void Fall(OyunLevel hub, bool on) => hub.MyPlayer.karakterAni[2]?.SetBool("Fall", on);

    public static void Victory(OyunLevel hub) => hub.MyPlayer.karakterAni[2]?.SetBool("Victory", true);

    public static bool HealthGone(OyunLevel hub) => hub.Hp.hpMiktar <= 0;

    /// <summary>Brings health below 2 up to 2; true when it did.</summary>
    public static bool HealthAtLeastTwo(OyunLevel hub)
    {
        if (hub.Hp.hpMiktar >= 2) return false;
        hub.Hp.hpMiktar = 2;
        return true;
    }

    /// <summary>The win: the character stands at the finish spot turned to the finish camera, torch away, out of harm's way.</summary>
    public static void FinishPose(OyunLevel hub, Vector3 finishSpot)
    {
        var player = hub.MyPlayer;
        var body = player.transform;
        var capsule = player.GetComponent<CapsuleCollider>();
        player.controller.enabled = false;
        if (capsule is not null) capsule.enabled = true;
        body.position = new Vector3(finishSpot.X, body.position.Y, finishSpot.Z);

        player.mesaleAcikKapali = false;
        player.mesale?.SetActive(false);
        player.fpsMesale?.SetActive(false);
        body.rotation = Rotations.Euler(0f, FinishYaw, 0f);
        ChildPath.Object(hub.Settings.player?.transform, [0])?.SetActive(true);

        player.controller.enabled = true;
        if (capsule is not null) capsule.enabled = false;
        hub.Hp.hpMiktar = WinHealth;
        Victory(hub);
    }
}
