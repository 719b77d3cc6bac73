/*
 * Assembles a complete world to look at: fog, sky, sun, camera and bloom first, then the maze, and
 * on request the torch, snow and panel. Build runs the steps in order and scales fog, camera and
 * snow with the number of cells, so mazes of different sizes stay in view. BuildMaze turns the
 * wall flags of a CarvedMaze into static meshes through AddStatic. The graphics level is applied
 * last, over the camera, the render settings and the sun made earlier.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.TestScene;

/// <summary>
/// A scene for checking the renderer: a maze of the game's meadow walls on its meadow ground under a sky
/// gradient, a sun with shadows, fog, one of the game's torches burning at the entrance, falling snow, and
/// an interface panel with a label, a button and a slider.
/// </summary>
internal static class TestScene
{
    /// <summary>
    /// The side of a maze cell in world units; walls, fog, camera and torch are placed in multiples
    /// of it.
    /// </summary>
    public const float CellSize = 10f;
    public const float WallHeight = 12f;
    private const float WallThickness = 1.2f;
    private const int MeadowLook = 1;
    private const string GrassFloor = "FloorGrassSand";

    public static readonly Color SkyTop = new(0.16f, 0.38f, 0.78f);
    public static readonly Color SkyMid = new(0.72f, 0.84f, 0.95f);

    public static World Build(WorldServices services, int cells, int graphicsLevel, bool withParticles = true, bool withInterface = true)
    {
        var world = new World(services);
        var settings = RenderWorld.For(world).Settings;
        settings.fog = true;
        settings.fogColor = new Color(0.74f, 0.82f, 0.9f);
        settings.fogStartDistance = 40f;
        // The fog's end moves out with the maze while its start stays at 40: 10 cells give 60 + 90
        // = 150.
        settings.fogEndDistance = 60f + cells * CellSize * 0.9f;
        settings.ambientSkyColor = new Color(0.42f, 0.46f, 0.52f);
        settings.skybox = Material.Sky(SkyTop, SkyMid, 0.6f);

        var sunObject = world.CreateObject("Sun");
        sunObject.transform.eulerAngles = new Vector3(45f, -60f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.85f);
        sun.intensity = 0.9f;
        sun.shadows = LightShadows.Soft;
        sun.shadowStrength = 0.65f;
        // ApplyGraphicsLevel finds the sun through this setting, so it has to be set before that
        // call.
        settings.sun = sun;

        var extent = cells * CellSize;
        var cameraObject = world.CreateObject("Main Camera");
        cameraObject.tag = "MainCamera";
        // Stands outside the corner of cell (0, 0) and rises with the maze: 10 cells give a height
        // of 36, and from 30 cells on it stays at 80.
        cameraObject.transform.position = new Vector3(-CellSize * 0.6f, Math.Min(14f + cells * 2.2f, 80f), -CellSize * 1.4f);
        // Aims from the position just set, so it must follow it; the target lies on the ground a
        // little short of the maze's middle.
        cameraObject.transform.LookAt(new Vector3(extent * 0.45f, 0f, extent * 0.45f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.farClipPlane = 2000f;
        world.CreateObject("Post Processing").AddComponent<PostProcessVolume>().bloom = new BloomSettings { intensity = 1.2f, threshold = 0.85f };

        // The fixed seed gives the same maze for a given number of cells, so pictures from
        // separate runs can be compared.
        BuildMaze(world, new CarvedMaze(cells, 7), extent);
        if (withParticles)
        {
            Torches.Lit(world.CreateObject("Entrance").transform, new Vector3(CellSize * 1.5f, 0f, -CellSize * 0.6f), 3f, 30f);
            BuildSnow(world, new Vector3(extent * 0.5f, 24f, extent * 0.5f), extent);
        }
        if (withInterface) BuildPanel(world);
        // Comes after the camera, settings and sun exist, so the level has the last word over the
        // values chosen above.
        ApplyGraphicsLevel(world, camera, graphicsLevel);
        return world;
    }

    /// <summary>The game's three graphics levels (1 low, 2 medium, 3 high), with soft sun shadows on high.</summary>
    private static void ApplyGraphicsLevel(World world, Camera camera, int level)
    {
        var settings = RenderWorld.For(world).Settings;
        GraphicsLevel.ApplyTo(camera, level);
        GraphicsLevel.ApplyTo(settings, level);
        if (settings.sun is { } sun) GraphicsLevel.ApplyTo(sun, level);
    }

    /// <summary>
    /// Places posts, then the south and west borders, then the walls the layout keeps. The borders
    /// need their own loop because a cell knows only its east and north walls.
    /// </summary>
    private static void BuildMaze(World world, CarvedMaze layout, float extent)
    {
        var root = world.CreateObject("Maze");
        // A registry of the game's own art, painting only what is asked of it.
        var art = ArtTextures.Create();
        // The scale of 0.1 repeats the picture once every 10 units of texture coordinate, one
        // cell's length where coordinates are in world units.
        var stone = new Material("Stone") { mainTexture = art[ArtTextures.Wall(MeadowLook)], mainTextureScale = new Vector2(0.1f, 0.1f) };
        var ground = new Material("Ground") { mainTexture = art[GrassFloor], mainTextureScale = new Vector2(0.1f, 0.1f) };

        var floor = Primitives.Plane(extent + 80f, extent + 80f, name: "Floor");
        // Replaces the plane's own coordinates with its vertex positions, so the grass keeps its
        // grain however large the floor is.
        floor.uv = Array.ConvertAll(floor.vertices, v => new Vector2(v.X, v.Z));
        AddStatic(root.transform, "Floor", floor, ground, new Vector3(extent * 0.5f, 0f, extent * 0.5f));

        // Walls stop short of the grid corners, where posts stand, so no two faces share a plane.
        var along = Primitives.Box(new Vector3(CellSize - WallThickness, WallHeight, WallThickness), worldUv: true, name: "WallX");
        // A wall is 10 - 1.2 = 8.8 long, which leaves 0.6 at either end, just half a post: in cell
        // 0 it runs from 0.6 to 9.4.
        var across = Primitives.Box(new Vector3(WallThickness, WallHeight, CellSize - WallThickness), worldUv: true, name: "WallZ");
        // Posts stand 0.4 taller than the walls, so their tops don't share a plane; raising their
        // centre by 0.2 keeps the foot on the ground.
        var post = Primitives.Box(new Vector3(WallThickness, WallHeight + 0.4f, WallThickness), worldUv: true, name: "Post");
        var y = WallHeight * 0.5f;
        // The loops include Cells itself because a row of n cells has n + 1 corners: 10 cells need
        // 121 posts.
        for (var x = 0; x <= layout.Cells; x++)
        for (var z = 0; z <= layout.Cells; z++)
            AddStatic(root.transform, "Post", post, stone, new Vector3(x * CellSize, y + 0.2f, z * CellSize));
        for (var i = 0; i < layout.Cells; i++)
        {
            AddStatic(root.transform, "South", along, stone, new Vector3((i + 0.5f) * CellSize, y, 0f));
            AddStatic(root.transform, "West", across, stone, new Vector3(0f, y, (i + 0.5f) * CellSize));
        }
        // Carving never opens the outer border, so the north and east edges come from these flags
        // too, apart from the east wall of the last cell, which is left out as a gap.
        for (var x = 0; x < layout.Cells; x++)
        for (var z = 0; z < layout.Cells; z++)
        {
            // The entrance stays open so the camera sees in.
            if (layout.EastWall(x, z) && !(x == layout.Cells - 1 && z == layout.Cells - 1))
                AddStatic(root.transform, "East", across, stone, new Vector3((x + 1) * CellSize, y, (z + 0.5f) * CellSize));
            if (layout.NorthWall(x, z))
                AddStatic(root.transform, "North", along, stone, new Vector3((x + 0.5f) * CellSize, y, (z + 1) * CellSize));
        }
    }

    /// <summary>
    /// Marking the renderer static, with one material, lets StaticBatcher merge it with its
    /// neighbours if that material is opaque. Moving such an object later would force its batch to
    /// be rebuilt.
    /// </summary>
    private static void AddStatic(Transform parent, string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = parent.World.CreateObject(name, parent);
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
    }

    private static void BuildSnow(World world, Vector3 position, float extent)
    {
        var go = world.CreateObject("Snow");
        go.transform.position = position;
        // A quarter turn about X lays the wide sides of the emitting box level, leaving its
        // thickness of 1 upright, so the snow starts from a flat sheet above the maze.
        go.transform.eulerAngles = new Vector3(90f, 0f, 0f);
        var snow = go.AddComponent<ParticleSystem>();
        snow.kind = ParticleKind.Snow;
        snow.shape = ParticleShape.Box;
        snow.shapeScale = new Vector3(extent * 0.8f + 60f, extent * 0.8f + 60f, 1f);
        // 220 flakes a second living 8 seconds make about 1760 at once, below the limit of 2000.
        // At speed 5 a flake can travel 40 units, enough to reach the ground from 24. Raise the
        // limit if rate or lifetime grows.
        snow.emissionRate = 220f;
        snow.startLifetime = 8f;
        snow.startSpeed = 5f;
        snow.startSize = 0.45f;
        snow.maxParticles = 2000;
        // A fixed seed keeps the snowfall repeatable between runs.
        snow.randomSeed = 11;
    }

    private static void BuildPanel(World world)
    {
        var canvas = UiBuild.Canvas(world);
        var panel = UiBuild.Panel(canvas.transform, "Panel", Anchors.TopLeft, Anchors.TopLeft, new Color(0.08f, 0.1f, 0.16f, 0.82f),
            new Vector2(330f, -190f), new Vector2(560f, 300f), cornerRadius: 24f);
        var title = UiBuild.Label(panel.transform, "Title", "ThreeKeys test scene", 44, Color.white, bold: true);
        var titleRect = title.GetComponent<RectTransform>()!;
        // Lifts the title's lower anchor to 0.66, which keeps it in the top third of the panel,
        // clear of the button and slider.
        titleRect.anchorMin = new Vector2(0f, 0.66f);
        UiBuild.Button(panel.transform, "Play", "Play", null, new Vector2(240f, 80f), new Vector2(0f, -10f));
        UiBuild.Slider(panel.transform, "Volume", new Vector2(420f, 22f), new Vector2(0f, -100f), 0f, 1f, 0.6f);
    }
}
