using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The in-game camera on the player root's child 1: the rig (turned and placed by <see cref="MyCamera"/>),
/// its child 0 the camera arm that the wall check pulls in and a hit shakes, its child 0 the lens that
/// renders (the game camera of <see cref="CameraRigs"/>), and in it the first-person arms and torch.
/// </summary>
internal static class CameraRig
{
    /// <summary>The camera's place in the rig: up to 7 units behind, a little above the rig's centre.</summary>
    public static readonly Vector3 CameraOffset = new(0f, 2.6f, -7f);
    public const float StartPitch = 10f;
    /// <summary>The camera looks a little down from the rig's heading, toward the character.</summary>
    public const float CameraTilt = 12f;

    public static MyCamera Build(Transform root, OyunLevel hub, Material skin)
    {
        var rig = root.GetChild(PlayerRoot.CameraRig);
        rig.localPosition = new Vector3(0f, MyCamera.ThirdPersonHeight, 0f);
        var arm = rig.GetChild(0);
        arm.localPosition = CameraOffset;
        arm.localRotation = Rotations.Euler(CameraTilt, 0f, 0f);
        var lens = arm.GetChild(0);
        var camera = lens.GetComponent<Camera>()!;
        camera.fieldOfView = 60f;
        camera.nearClipPlane = 0.2f;
        camera.farClipPlane = 900f;
        // Sounds in the maze are heard from where the camera is.
        lens.gameObject.AddComponent<AudioListener>();

        var arms = lens.GetChild(0);
        var fist = CharacterModel.FirstPersonArms(arms, skin);
        hub.MyPlayer.fpsMesale = Torches.Build(fist, "Torch", CharacterModel.FirstPersonGrip, CharacterModel.FirstPersonGripTurn, 0.4f, skin, 42f);
        var player = hub.MyPlayer;
        player.karakterAni[0] = ViewAnimations.Attach(lens.gameObject, ViewAnimations.WalkBob(arms.name, arms.localPosition.Y));
        player.karakterAni[1] = ViewAnimations.Attach(arms.gameObject, ViewAnimations.HandSway("LeftForearm", "RightForearm"));
        ViewAnimations.Attach(arm.gameObject, ViewAnimations.Shake(lens.name));

        var myCamera = rig.gameObject.AddComponent<MyCamera>();
        myCamera.OyunLevel = hub;
        myCamera.target = root;
        myCamera.cam = arm;
        myCamera.Xaxis = StartPitch;
        myCamera.layerMask = root.World.Layers.GetMask(Mazes.MazesRoot.MazeLayerName);
        myCamera.bodyHeight = PlayerScene.Height;
        return myCamera;
    }
}
