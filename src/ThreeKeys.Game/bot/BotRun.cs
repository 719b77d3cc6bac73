using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Bot;

/// <summary>What a bot's run of a level came to.</summary>
/// <param name="Hits">Hits taken from traps and enemies, on health or on the shield.</param>
public sealed record BotResult(int Level, bool Won, int Stars, float Seconds, string Reached, int Hits = 0);

/// <summary>
/// Opens a level in a game world the way the level list does and lets a <see cref="LevelBot"/> play it,
/// frame by frame as fast as the machine allows, under the game's own rules: the clock runs, doors open
/// when their passage is reached with the key, and a run is won only when exit door 3 has been passed
/// and the game has built the results of a win.
/// </summary>
public sealed class BotRun
{
    public const float FrameTime = 1f / 60f;
    /// <summary>How many times the stage limits the bot may take before it gives up.</summary>
    public const float PatienceFactor = 3f;

    private readonly World _world;
    private readonly int _level;

    public BotRun(World world, int level)
    {
        _world = world;
        _level = level;
        Hub = world.FindWithTag(Content.GameScene.HubTag)!.GetComponent<OyunLevel>()!;
        Open();
        var maze = Hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(level);
        var data = LevelTables.Load().Levels[level];
        var route = new BotRoute(data, maze.position);
        // The tutorial maze's hidden wall is gone once the tutorial is done.
        if (maze.Find("GizliDuvar") is { gameObject.activeSelf: false }) route.OpenTutorialWall();
        Bot = new LevelBot(Hub, route, BotTrapCrossing.For(Hub, level, data, maze.position));
    }

    public OyunLevel Hub { get; }
    public LevelBot Bot { get; }

    /// <summary>Seconds of play the bot is given: the level's three stage limits, several times over.</summary>
    public float Allowance
    {
        get
        {
            var limits = LevelTables.Load().StageLimits;
            return (limits[0][_level] + limits[1][_level] + limits[2][_level]) * PatienceFactor;
        }
    }

    /// <summary>Hits taken so far in this run.</summary>
    public int Hits { get; private set; }

    /// <summary>One frame: the bot's inputs, then the world.</summary>
    public void Step()
    {
        var health = Hub.Hp.hpMiktar;
        var shield = Hub.kalkanHp;
        Bot.Drive(FrameTime);
        _world.Step(FrameTime);
        if (Hub.Hp.hpMiktar < health || Hub.kalkanHp < shield) Hits++;
    }

    public BotResult Play()
    {
        var allowance = Allowance;
        var played = 0f;
        while (!Won && !Lost && played < allowance)
        {
            Step();
            played += FrameTime;
        }
        return new BotResult(_level, Won, Hub.YildizAdet, played, Bot.GoalName, Hits);
    }

    /// <summary>Door 3 passed and the win's results built.</summary>
    public bool Won => Hub.YildizAdet == 3 && Hub.GameOver.finishCameraAktive;

    /// <summary>The run ended short of three stars: time or health ran out.</summary>
    private bool Lost => Hub.GameOver.oyunTamamenBitti && Hub.YildizAdet < 3;

    private void Open()
    {
        foreach (var panel in Hub.ilkTablolar) panel.SetActive(false);
        Hub.so.bolum[_level] = 1;
        Hub.BolumAc.BolumAcCagir(_level);
        for (var i = 0; i < 120 && !(Hub.MyPlayer.controller.enabled && Hub.Menu.uiObjeler[MenuLayout.InGame].activeSelf); i++)
            _world.Step(FrameTime);
    }
}
