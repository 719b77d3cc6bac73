using ThreeKeys.Platform;

namespace ThreeKeys.Game;

/// <summary>Builds a world that runs the game: engine systems, the scene list, and the "Game" scene loaded.</summary>
public static class GameWorld
{
    public const string SceneName = "Game";

    public static World Create(WorldServices services, GameConfig? config = null)
    {
        var world = new World(services);
        var settings = config ?? GameConfig.Default;
        world.Scenes.Register(SceneName, w => Content.GameScene.Build(w, settings));
        world.Scenes.LoadNow(SceneName);
        return world;
    }
}
