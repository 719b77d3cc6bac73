using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Scenery;

/// <summary>
/// Landscapes and weather: the four scenery roots, the sky rig, rain and snow, the menu camera's anchor,
/// the landscape textures and meadow materials on the hub, the scenery components and the landscape shop.
/// Built after the cameras, the in-game display and the mazes' materials exist.
/// </summary>
public static class SceneryScene
{
    /// <summary>The menu camera looks a little down from its anchor.</summary>
    public const float MenuPitch = 4f;

    public static void Build(World world, OyunLevel hub)
    {
        var hubObject = hub.gameObject;
        var art = GameArt.Shared.Textures;
        var weather = hubObject.AddComponent<SecilenHavaDurumu>();
        weather.OyunLevel = hub;
        hub.SecilenHavaDurumu = weather;
        var select = hubObject.AddComponent<SecilenManzara>();
        select.OyunLevel = hub;
        hub.SecilenManzara = select;
        var used = hubObject.AddComponent<KullanilanManzara>();
        used.OyunLevel = hub;
        hub.KullanilanManzara = used;
        var buy = hubObject.AddComponent<SatinAlManzara>();
        buy.OyunLevel = hub;

        var render = RenderWorld.For(world).Settings;
        weather.Skymat = render.skybox ??= Material.Sky(Color.white, Color.white, 1f);
        WeatherTable.Apply(weather);
        weather.PostProcessing = hub.Settings.postProcessing;

        hub.mazeTextureler = ArtTextures.ByLook(art, ArtTextures.Wall, ArtTextures.WallLooks);
        hub.mazeTopTextureler = ArtTextures.ByLook(art, ArtTextures.WallTop, ArtTextures.WallLooks);
        hub.mazeDoorsTexture = ArtTextures.ByLook(art, ArtTextures.Door, ArtTextures.DoorLooks);
        hub.cayirTextureler = ArtTextures.All(art, ArtTextures.Meadow);
        hub.cayirGrassTreeMat = MeadowMaterials(art);

        var paint = LandscapeKit.Paint("SceneryPaint");
        // The graphics level's foliage and two seas.
        var fronds = hub.Settings.grafikMatOgeleri[0];
        var seas = hub.Settings.grafikSeaMat;
        var meadow = hub.cayirGrassTreeMat;
        hub.manzara3D = SceneryTemplates.Make(world, new[] { seas[0], seas[1], paint, fronds, meadow[0], meadow[1], meadow[2], meadow[3] });

        hub.skyGroup = SkyRig.Build(world, weather);
        hub.menuKamerPos = MenuAnchor(world, hub);
        hub.rainSnow = Precipitation.Build(hub.Menu.kameralar[0], hub.Menu.kameralar[1], weather);

        LandscapePanel.Build(hub.Menu.uiObjeler[MenuLayout.LandscapeWeather].transform, hub, buy, select, weather);
    }

    /// <summary>Grass 0 and 1 (blades, seen from both sides), the ground 2, the leaves 3.</summary>
    private static Material[] MeadowMaterials(Registry<Texture2D> art)
    {
        var grassA = LandscapeKit.TwoSided(LandscapeKit.Paint("MeadowGrassA"));
        var grassB = LandscapeKit.TwoSided(LandscapeKit.Paint("MeadowGrassB"));
        var ground = LandscapeKit.Paint("MeadowGround", art["MeadowGround"]);
        ground.SetTexture(SecilenHavaDurumu.OcclusionMap, art["MeadowGroundOcclusion"]);
        var leaves = LandscapeKit.Paint("MeadowLeaves", art["MeadowLeaves"]);
        return new[] { grassA, grassB, ground, leaves };
    }

    /// <summary>The menu camera, moved under an anchor the landscapes place.</summary>
    private static GameObject MenuAnchor(World world, OyunLevel hub)
    {
        var anchor = world.CreateObject("MenuCameraAnchor");
        var camera = hub.Menu.kameralar[1].transform;
        camera.SetParent(anchor.transform, worldPositionStays: false);
        camera.localPosition = Vector3.Zero;
        camera.localRotation = Rotations.Euler(MenuPitch, 0f, 0f);
        return anchor;
    }
}
