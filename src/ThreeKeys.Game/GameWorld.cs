using ThreeKeys.Platform;
using ThreeKeys.Platform.Audio;

namespace ThreeKeys.Game;

/// <summary>Builds a world that runs the game: engine systems, the scene list, and the "Game" scene loaded.</summary>
public static class GameWorld
{
    public const string SceneName = "Game";

    /// <summary>The audio output defaults to silence; the desktop program passes the sound device.</summary>
    /// <param name="trace">Told as each part of the first scene's build ends.</param>
    public static World Create(WorldServices services, GameConfig? config = null, IAudioOutput? audio = null, Action<string>? trace = null)
    {
        var world = new World(services, audio);
        trace?.Invoke("world: engine");
        var settings = config ?? GameConfig.Default;
        world.Scenes.Register(SceneName, w =>
        {
            Content.GameScene.Build(w, settings, trace);
            // Later builds (a restart, the way back to the menu) are not the start.
            trace = null;
        });
        world.Scenes.LoadNow(SceneName);
        return world;
    }
}
