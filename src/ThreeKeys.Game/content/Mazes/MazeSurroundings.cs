using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Levels;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// The fair-weather day the mazes stand in until a landscape and weather are applied: a sky gradient,
/// a sun with shadows, soft fog and wide ground around the maze.
/// </summary>
internal static class MazeSurroundings
{
    public static readonly Color SkyTop = new(0.18f, 0.42f, 0.8f);
    public static readonly Color SkyMid = new(0.75f, 0.86f, 0.96f);
    public static readonly Color Haze = new(0.76f, 0.84f, 0.92f);
    public const float GroundSize = 3000f;
    /// <summary>Units of ground per texture repeat: wide enough that the pattern doesn't read as tiles.</summary>
    public const float GroundTile = 40f;

    public static void Build(World world, ArtTextures textures, int layer)
    {
        var settings = RenderWorld.For(world).Settings;
        settings.fog = true;
        settings.fogColor = Haze;
        settings.fogStartDistance = 90f;
        settings.fogEndDistance = 520f;
        settings.ambientSkyColor = new Color(0.46f, 0.5f, 0.56f);
        settings.skybox = Material.Sky(SkyTop, SkyMid, 0.6f);

        var sunObject = world.CreateObject("Sun");
        sunObject.transform.eulerAngles = new Vector3(50f, -35f, 0f);
        var sun = sunObject.AddComponent<Light>();
        sun.color = new Color(1f, 0.95f, 0.86f);
        sun.intensity = 0.95f;
        sun.shadows = LightShadows.Hard;
        sun.shadowStrength = 0.6f;
        settings.sun = sun;

        var ground = world.CreateObject("Ground");
        ground.layer = layer;
        ground.tag = "grassand";
        ground.transform.position = new Vector3(250f, LevelGeometry.FloorTop - MazeGeometry.FloorThickness - 0.05f, 250f);
        var material = new Material("Ground") { mainTexture = textures.Meadow[0], color = new Color(0.62f, 0.78f, 0.45f) };
        material.mainTextureScale = new Vector2(GroundSize / GroundTile, GroundSize / GroundTile);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.mesh = Primitives.Plane(GroundSize, GroundSize);
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
        var collider = ground.AddComponent<BoxCollider>();
        collider.center = new Vector3(0f, -0.5f, 0f);
        collider.size = new Vector3(GroundSize, 1f, GroundSize);
    }
}
