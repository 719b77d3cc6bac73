using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The playing character in the player root: its mover, contacts, jumps and health, its body with the
/// carried torch, the camera rig with the first-person view, the shield and skill effect; the play
/// controls and pause pages of the in-game display; and a start point in every maze.
/// </summary>
public static class PlayerScene
{
    public const string PlayerTag = "Player";
    public const string PlayerLayerName = "Player";
    public const int PlayerLayer = 9;
    /// <summary>The layer trap models are built on.</summary>
    private const int TrapGroundLayer = 0;
    public const float Height = 5f;
    public const float Radius = 1.1f;


    public static void Build(World world, OyunLevel hub, LevelTables tables)
    {
        world.Layers.Define(PlayerLayer, PlayerLayerName);
        var root = hub.Settings.player!;
        root.tag = PlayerTag;
        root.layer = PlayerLayer;
        var skin = new Material("CharacterSkin") { mainTexture = CharacterSkin.Shared[0] };

        var player = Components(root, hub);
        var body = root.transform.GetChild(PlayerRoot.Body);
        var renderers = CharacterModel.Build(body, skin);
        player.karakterAni[2] = ViewAnimations.Attach(body.gameObject, BodyAnimations.Build());
        player.mesale = Torches.Build(body.Find(CharacterModel.RightElbow)!, "Torch", CharacterModel.RightHand, Rotations.Euler(90f, 0f, 0f), 1.3f, skin, 38f);
        hub.CharacterRendererGame = renderers;

        hub.MyCamera = CameraRig.Build(root.transform, hub, skin);
        ShieldBubble.Build(root.transform.GetChild(PlayerRoot.ShieldBubble));
        ShieldBubble.SkillSparkle(root.transform.GetChild(PlayerRoot.SkillEffect));
        ReviveGuard.Build(root.transform.GetChild(PlayerRoot.ReviveGuard));

        var hud = hub.Menu.uiObjeler[MenuLayout.InGame].transform;
        PlayerHud.Build(hud, hub);
        PausePages.Build(hud, hub);
        StartPoints(hub, tables);
    }

    private static MyPlayer Components(GameObject root, OyunLevel hub)
    {
        var controller = root.AddComponent<CharacterController>();
        controller.enabled = false;
        controller.center = new Vector3(0f, Height * 0.5f, 0f);
        controller.radius = Radius;
        controller.height = Height;
        controller.stepOffset = 0.6f;
        var capsule = root.AddComponent<CapsuleCollider>();
        capsule.enabled = false;
        capsule.center = controller.center;
        capsule.radius = Radius;
        capsule.height = Height;
        var body = root.AddComponent<Rigidbody>();
        body.useGravity = false;
        body.drag = 2f;
        body.constraints = RigidbodyConstraints.FreezeAll;

        var player = root.AddComponent<MyPlayer>();
        player.OyunLevel = hub;
        player.Menu = hub.Menu;
        player.controller = controller;
        player.GroundCheck = root.transform.GetChild(PlayerRoot.GroundProbe);
        player.rb = body;
        player.groundMask = PhysicsWorld.AllLayers & ~(1 << PlayerLayer) & ~PhysicsWorld.IgnoreRaycastLayer;
        // The height the extra-jump skill restores: a take-off of about 20 units/s, a jump of about 2.5 units.
        player.jumpHeight = Skill.Skills.NormalJumpHeight;
        hub.MyPlayer = player;

        var contacts = root.AddComponent<MyPlayerCollider>();
        contacts.OyunLevel = hub;
        hub.MyPlayerCollider = contacts;
        var jump = root.AddComponent<MyPlayerJump>();
        jump.OyunLevel = hub;
        hub.MyPlayerJump = jump;
        root.AddComponent<MyPlayersAlwaysJump>().OyunLevel = hub;
        var hp = root.AddComponent<Hp>();
        hp.OyunLevel = hub;
        hub.Hp = hp;
        root.AddComponent<MyPlayerTriggerParent>().Player = root;
        GroundRay(root, player);

        var pause = hub.gameObject.AddComponent<GamePauseScript>();
        pause.OyunLevel = hub;
        pause.Menu = hub.Menu;
        hub.GamePauseScript = pause;
        return player;
    }

    /// <summary>
    /// From a unit above the feet, down onto what the character stands on of the traps' layer (platform decks, trap
    /// bases), which it then belongs to and which arms the jump grace for leaving it. The maze's own floors are not
    /// looked for: they never move, and one switched off would take the character with it.
    /// </summary>
    private static void GroundRay(GameObject root, MyPlayer player)
    {
        var ray = root.transform.GetChild(PlayerRoot.GroundRay).gameObject;
        ray.transform.localPosition = new Vector3(0f, 1f, 0f);
        var parent = ray.AddComponent<RaycastParent>();
        parent.player = root;
        parent.MyPlayer = player;
        parent.layerMask = 1 << TrapGroundLayer;
    }

    /// <summary>Each maze puts the character in its start room, facing the start door.</summary>
    private static void StartPoints(OyunLevel hub, LevelTables tables)
    {
        var mazes = hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer);
        for (var level = 0; level < mazes.childCount && level < tables.Levels.Count; level++)
        {
            var spawn = tables.SpawnPositions[level];
            var door = tables.StartDoorPositions[level];
            var point = mazes.GetChild(level).gameObject.AddComponent<SpawnPoint>();
            point.OyunLevel = hub;
            point.start = spawn;
            point.yaw = MathF.Atan2(door.X - spawn.X, door.Z - spawn.Z) * Mathf.Rad2Deg;
        }
    }
}
