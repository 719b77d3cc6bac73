using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content;

/// <summary>
/// Roots that settings and level opening address by child index, built as empty groups: the player
/// root and the camera rigs. The player and camera content fills them.
/// </summary>
internal static class ScenePlaceholders
{
    private static readonly string[] PlayerChildren =
        { "Body", "FirstPersonView", "Slot2", "Slot3", "Slot4", "Slot5", "ShieldBubble", "SkillEffect", "ReviveGuard" };

    /// <summary>Player root: 0 body, 1 first-person view (its 0, 0, 0 the model), 6 shield bubble, 7 skill effect, 8 the guard after a revive.</summary>
    public static GameObject Player(World world)
    {
        var player = world.CreateObject("PlayerRoot");
        foreach (var name in PlayerChildren) world.CreateObject(name, player.transform);
        var view = player.transform.GetChild(1);
        var arms = world.CreateObject("Arms", world.CreateObject("Rig", world.CreateObject("Camera", view).transform).transform);
        arms.SetActive(false);
        player.transform.GetChild(6).gameObject.SetActive(false);
        player.transform.GetChild(7).gameObject.SetActive(false);
        player.transform.GetChild(8).gameObject.SetActive(false);
        return player;
    }

    /// <summary>Six rigs: 0 the game camera, 1 the menu camera, 2 the end-of-level camera, 3–5 their companions.</summary>
    public static GameObject[] CameraRigs(World world)
    {
        string[] names = { "GameCamera", "MenuCamera", "EndCamera", "EndCompanion", "GameCompanion", "MenuCompanion" };
        var rigs = new GameObject[names.Length];
        for (var i = 0; i < names.Length; i++) rigs[i] = world.CreateObject(names[i]);
        foreach (var i in new[] { 0, 1, 2 })
        {
            var camera = rigs[i].AddComponent<Camera>();
            camera.clearFlags = CameraClearFlags.Skybox;
            camera.backgroundColor = new Color(0.06f, 0.09f, 0.16f);
            camera.depth = i == 1 ? 1f : 0f;
        }
        // Until a landscape places it, the menu camera looks out over open ground, away from the mazes.
        rigs[1].transform.position = new Vector3(250f, 30f, -60f);
        rigs[1].transform.rotation = Rotations.Euler(8f, 180f, 0f);
        foreach (var i in new[] { 0, 2, 3, 4 }) rigs[i].SetActive(false);
        return rigs;
    }
}
