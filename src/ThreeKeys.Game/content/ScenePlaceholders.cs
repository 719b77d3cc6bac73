using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content;

/// <summary>
/// Roots that settings and level opening address by child index, built as empty groups: the player
/// root, the camera rigs and the landscape scenery. The player, camera and scenery content fills them.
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

    /// <summary>
    /// Landscape roots. Island: 0 the sea group, 1–2, then dressing 3–9. Meadow: 1 ground pieces 0–5,
    /// 2 the rows R0–R2 (7, 7, 5 pieces), 3 the extras E0–E3. Canyon: 0–3, dressing 4–6. Desert: 0–3.
    /// </summary>
    public static GameObject[] Landscapes(World world)
    {
        var island = Group(world, null, "Island", 10);
        Group(world, island.transform.GetChild(0), "Sea", 1);
        var meadow = Group(world, null, "Meadow", 4);
        Group(world, meadow.transform.GetChild(1), "Ground", 6);
        var rows = meadow.transform.GetChild(2);
        Group(world, rows, "Row", 3);
        Group(world, rows.GetChild(0), "Piece", 7);
        Group(world, rows.GetChild(1), "Piece", 7);
        Group(world, rows.GetChild(2), "Piece", 5);
        Group(world, meadow.transform.GetChild(3), "Extra", 4);
        var canyon = Group(world, null, "Canyon", 7);
        var desert = Group(world, null, "Desert", 4);
        GameObject[] roots = { island, meadow, canyon, desert };
        for (var i = 1; i < roots.Length; i++) roots[i].SetActive(false);
        return roots;
    }

    /// <summary>Children named prefix0..; with no parent, a new root holding them.</summary>
    private static GameObject Group(World world, Transform? parent, string name, int children)
    {
        GameObject holder;
        if (parent is null)
        {
            holder = world.CreateObject(name);
            for (var i = 0; i < children; i++) world.CreateObject(name + i, holder.transform);
            return holder;
        }
        for (var i = 0; i < children; i++) world.CreateObject(name + i, parent);
        return parent.gameObject;
    }
}
