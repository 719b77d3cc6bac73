using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>A level open with its enemies on, and ways to put the character somewhere and to watch an enemy.</summary>
internal sealed class EnemyFixture : IDisposable
{
    public EnemyFixture(int level) => Play = new PlayerFixture(level);

    public PlayerFixture Play { get; }
    public OyunLevel Hub => Play.Hub;
    public World World => Play.World;

    public GameObject Zombie(int k) => Hub.zombieEnemy[k];
    public GameObject Wizard(int k) => Hub.wizardEnemy[k];
    public static Enemy Brain(GameObject enemy) => enemy.GetComponent<Enemy>()!;

    /// <summary>Puts the character at once on a point of the floor, facing along a yaw.</summary>
    public void PutPlayer(Vector3 at)
    {
        var player = Hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = at;
        player.controller.enabled = true;
    }

    public void Step(int frames = 1) => Play.Step(frames);
    public void RunFor(float seconds) => Play.RunFor(seconds);
    public bool RunUntil(Func<bool> condition, float seconds) => Play.Game.Host.RunUntil(condition, (int)(seconds * 60f));

    public void Dispose() => Play.Dispose();
}
