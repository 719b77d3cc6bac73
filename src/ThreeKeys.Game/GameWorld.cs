using ThreeKeys.Platform;

namespace ThreeKeys.Game;

/// <summary>Builds a world that runs the game: engine systems, the scene list, and the "Game" scene loaded.</summary>
public static class GameWorld
{
    public const string SceneName = "Game";

    public static World Create(WorldServices services)
    {
        var world = new World(services);
        world.Scenes.Register(SceneName, Content.GameScene.Build);
        world.Scenes.LoadNow(SceneName);
        return world;
    }
}
