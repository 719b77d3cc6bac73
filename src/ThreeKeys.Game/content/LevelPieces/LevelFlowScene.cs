using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.LevelPieces;

/// <summary>
/// The level flow's part of the scene: the clock, stars, placements, chest, end of run and tutorial
/// components with their values, the display's clock, coin and key pieces, the flying icons' world,
/// the door and chest animations, the end-of-run panels and the tutorial's panels.
/// </summary>
internal static class LevelFlowScene
{
    public static void Build(World world, OyunLevel hub, LevelTables tables)
    {
        var hubObject = hub.gameObject;
        var clock = hubObject.AddComponent<BolumSureler>();
        clock.OyunLevel = hub;
        // Each scene gets its own copies: the tables are shared by every world of the process.
        (clock.sure1, clock.sure2, clock.sure3) = ([.. tables.StageLimits[0]], [.. tables.StageLimits[1]], [.. tables.StageLimits[2]]);
        hub.BolumSureler = clock;

        hub.YildizSistemi = Add<YildizSistemi>(hubObject, c => c.OyunLevel = hub);
        hub.DoorKeyPos = Add<DoorKeyPos>(hubObject, c => c.OyunLevel = hub);
        var second = Add<KapiAnahtarPos>(hubObject, c => c.OyunLevel = hub);
        hub.SandikPozisyon = Add<SandikPozisyon>(hubObject, c => c.OyunLevel = hub);
        hub.LevelProgress = Add<LevelProgress>(hubObject, c => c.OyunLevel = hub);
        hub.GameOver = Add<GameOver>(hubObject, c => c.OyunLevel = hub);
        var oyunBitti = Add<OyunBitti>(hubObject, c => c.OyunLevel = hub);
        Add<SpriteYildizSesi>(hubObject, c => c.OyunLevel = hub);
        // The chest's bursts move their owner to the icon point, so it has an object of its own.
        hub.Sandik = Add<Sandik>(world.CreateObject("ChestBursts"), c => c.OyunLevel = hub);

        LevelHudDisplay.Build(hub);
        MenuIconTargets.Build(hub);
        IconWorld.Build(world, hub);
        DoorAnimations.Build(hub, tables);
        MazePickups.Build(hub, hub.DoorKeyPos, second, tables);
        ChestGroup.Build(world, hub, hub.SandikPozisyon, tables);
        ResultsPanels.Build(hub);
        oyunBitti.bar = hub.GameOver.adsBarSlider;
        TutorialPanels.Build(world, hub);

        var joystick = LevelHud.Of(hub).GetComponentInChildren<ThreeKeys.Platform.UI.Joystick>(includeInactive: true);
        hub.GameOver.FixedJoystick = joystick;
        oyunBitti.FixedJoystick = joystick;
    }

    private static T Add<T>(GameObject owner, Action<T> wire) where T : Component, new()
    {
        var component = owner.AddComponent<T>();
        wire(component);
        return component;
    }
}
