using System.Numerics;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content;

/// <summary>
/// The camera objects the menus and level flow switch by index: 0 the game camera (the lens of the player's
/// camera rig), 1 the menu camera, 2 the end-of-level camera (placed by <see cref="LevelFlow.FinishView"/>), 3–5 the
/// objects switched with them.
/// </summary>
internal static class CameraRigs
{
    public static readonly Color Background = new(0.06f, 0.09f, 0.16f);

    public static GameObject[] Build(World world, GameObject gameLens)
    {
        var menu = world.CreateObject("MenuCamera");
        var end = world.CreateObject("EndCamera");
        GameObject[] rigs = [gameLens, menu, end, world.CreateObject("EndCompanion"), world.CreateObject("GameCompanion"), world.CreateObject("MenuCompanion")];
        // Once switched on at the finish, the end camera is drawn instead of the lens.
        AddCamera(menu, depth: 1f);
        AddCamera(end, depth: 0.5f);
        end.AddComponent<LevelFlow.FinishView>();
        FillLight(end);
        AddCamera(gameLens, depth: 0f);
        // Until a landscape places it, the menu camera looks out over open ground, away from the mazes.
        menu.transform.position = new Vector3(250f, 30f, -60f);
        menu.transform.rotation = Rotations.Euler(8f, 180f, 0f);
        foreach (var i in new[] { 0, 2, 3, 4 }) rigs[i].SetActive(false);
        return rigs;
    }

    /// <summary>A soft lamp by the end camera, so the character it watches is lit from the front by night too.</summary>
    private static void FillLight(GameObject camera)
    {
        var lamp = camera.World.CreateObject("FillLight", camera.transform).AddComponent<Light>();
        lamp.type = LightType.Point;
        lamp.color = new Color(1f, 0.96f, 0.9f);
        lamp.range = 14f;
        lamp.intensity = 1f;
    }

    private static void AddCamera(GameObject owner, float depth)
    {
        var camera = owner.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.Skybox;
        camera.backgroundColor = Background;
        camera.depth = depth;
    }
}
