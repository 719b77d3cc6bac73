using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Character;

/// <summary>
/// The player root and the children the game addresses by index: 0 the third-person body, 1 the camera rig
/// (its arm, the arm's lens, the lens's first-person arms: child 1, 0, 0, 0), 2 the ground probe, 6 the shield
/// bubble, 7 the skill effect, 8 the guard after a revive, 9 the ray down to the ground the player rides.
/// Nothing addresses 3–5; they keep 6–8 in place.
/// <see cref="PlayerScene"/> fills them.
/// </summary>
internal static class PlayerRoot
{
    public const int Body = 0;
    public const int CameraRig = 1;
    public const int GroundProbe = 2;
    public const int ShieldBubble = 6;
    public const int SkillEffect = 7;
    public const int ReviveGuard = 8;
    public const int GroundRay = 9;

    public static GameObject Build(World world)
    {
        var root = world.CreateObject(PlayerScene.PlayerTag);
        world.CreateObject("Body", root.transform);
        var rig = world.CreateObject("CameraRig", root.transform);
        var arm = world.CreateObject("CameraArm", rig.transform);
        var lens = world.CreateObject("Lens", arm.transform);
        world.CreateObject("Arms", lens.transform).SetActive(false);
        world.CreateObject("GroundProbe", root.transform);
        for (var i = GroundProbe + 1; i < ShieldBubble; i++) world.CreateObject("Spacer" + i, root.transform);
        world.CreateObject("ShieldBubble", root.transform).SetActive(false);
        world.CreateObject("SkillEffect", root.transform).SetActive(false);
        world.CreateObject("ReviveGuard", root.transform).SetActive(false);
        world.CreateObject("GroundRay", root.transform);
        return root;
    }

    /// <summary>The lens that renders the game: the game camera.</summary>
    public static GameObject Lens(GameObject root) => root.transform.GetChild(CameraRig).GetChild(0).GetChild(0).gameObject;
}
