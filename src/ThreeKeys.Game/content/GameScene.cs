/*
 * Puts the whole game scene together around one hub object, which carries the central components
 * and is passed to each builder to read from and fill in. Build first sets up values, settings and
 * cameras, then menus, mazes, character, level flow, enemies, scenery and ads, and at the end
 * activates the hub. Later steps use what earlier ones left on the hub or returned, so the order
 * matters.
 */
using ThreeKeys.Game.Content.Menus;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content;

/// <summary>Builds the "Game" scene. The hub is switched on last, so everything it calls is in place.</summary>
public static class GameScene
{
    public const string HubTag = "menu";

    /// <param name="trace">Told as each part of the build ends.</param>
    public static void Build(World world, GameConfig config, Action<string>? trace = null)
    {
        var hubObject = world.CreateObject("OyunLevel");
        hubObject.tag = HubTag;
        // Switched off before the first component is added, so none of them starts on a
        // half-filled hub. If a builder throws, the hub stays off.
        hubObject.SetActive(false);
        var hub = hubObject.AddComponent<OyunLevel>();
        var menu = hubObject.AddComponent<Menu>();
        // Each needs the other. This must be set before MenuComponents, which stores the cameras
        // through hub.Menu.
        hub.Menu = menu;
        menu.OyunLevel = hub;
        menu.privacyPolicyUrl = config.PrivacyPage(world.Services.Settings);
        HubValues.Apply(hub);
        MenuComponents(hubObject, hub);
        trace?.Invoke("scene: settings, sounds, cameras");

        // The returned labels and switches are wired up further down, in TimeAndEnergy and the
        // frame-rate counter, so the menus have to be built before those.
        var (labels, hudFrameRate, frameRateSwitches) = MenuCanvas.Build(world, hub);
        trace?.Invoke("scene: menus");
        hub.egitimAlani = world.CreateObject("EgitimAlani");
        hub.egitimAlani.SetActive(false);
        Mazes.MazesRoot.Build(world, hub, Mazes.LevelTables.Load());
        trace?.Invoke("scene: mazes");
        Character.PlayerScene.Build(world, hub, Mazes.LevelTables.Load());
        SkillPieces.SkillsScene.Build(world, hub);
        Shops.ShopsScene.Build(hub);
        trace?.Invoke("scene: character, skills, shops");
        TimeAndEnergy.Build(hubObject, hub, labels, config);
        var counter = hubObject.AddComponent<KareHizi>();
        counter.textMenu = labels.FrameRate;
        counter.text = hudFrameRate;
        counter.gosterAnahtari = frameRateSwitches;
        // Each switch reports to the same counter, which also holds the whole set of them.
        foreach (var toggle in frameRateSwitches) toggle.onValueChanged.Add(counter.Goster);
        LevelPieces.LevelFlowScene.Build(world, hub, Mazes.LevelTables.Load());
        Enemies.EnemiesScene.Build(world, hub, Mazes.LevelTables.Load());
        trace?.Invoke("scene: level flow, enemies");
        Scenery.SceneryScene.Build(world, hub);
        Ads.AdsScene.Build(hubObject, hub, config);
        trace?.Invoke("scene: scenery, ads");

        hubObject.SetActive(true);
        trace?.Invoke("scene: switched on");
    }

    /// <summary>Settings with its sounds, cameras and player root; level opening; the loading cover's owner.</summary>
    private static void MenuComponents(GameObject hubObject, OyunLevel hub)
    {
        var world = hubObject.World;
        var settings = hubObject.AddComponent<Settings>();
        settings.OyunLevel = hub;
        settings.tps = 1;
        hub.Settings = settings;
        VolumeTables.Apply(settings);
        SoundSources.Build(world.CreateObject("Sounds").transform, settings);
        // The player's root comes before the cameras, because CameraRigs needs the lens found on
        // it.
        settings.player = Character.PlayerRoot.Build(world);
        hub.Menu.kameralar = CameraRigs.Build(world, Character.PlayerRoot.Lens(settings.player));
        // The order of the array is fixed: index 0 is the playing camera and index 1 the menu's.
        settings.kamera = hub.Menu.kameralar[0];
        settings.menuKamera = hub.Menu.kameralar[1];
        var post = world.CreateObject("PostProcessing");
        post.AddComponent<PostProcessVolume>();
        settings.postProcessing = post;

        var bolumAc = hubObject.AddComponent<BolumAc>();
        bolumAc.OyunLevel = hub;
        hub.BolumAc = bolumAc;
        hub.LoadingScreen = hubObject.AddComponent<LoadingScreen>();
        Scenery.SceneryMaterials.Build(settings, Art.GameArt.Shared.Textures);
    }
}
