using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>A level open with its enemies on, and ways to put the character somewhere and to watch an enemy.</summary>
internal sealed class EnemyFixture : IDisposable
{
    public const float EyeHeight = 3.5f;

    public EnemyFixture(int level) => Play = new PlayerFixture(level);

    public PlayerFixture Play { get; }
    public OyunLevel Hub => Play.Hub;
    public World World => Play.World;

    public GameObject Zombie(int k) => Hub.zombieEnemy[k];
    public GameObject Wizard(int k) => Hub.wizardEnemy[k];
    public static Enemy Brain(GameObject enemy) => enemy.GetComponent<Enemy>()!;
    public static FieldOfView Eyes(GameObject enemy) => enemy.GetComponent<FieldOfView>()!;

    /// <summary>Puts the character at once on a point; with its controller off it stays there, whatever it overlaps.</summary>
    public void PutPlayer(Vector3 at, bool controller = true)
    {
        var player = Hub.MyPlayer;
        player.controller.enabled = false;
        player.transform.position = at;
        player.controller.enabled = controller;
    }

    /// <summary>
    /// A floor point a distance from the enemy, at a bearing from where it faces (0 ahead, 180 behind),
    /// with nothing of the maze on the line at eye height; null if that line is walled.
    /// </summary>
    public Vector3? OpenPoint(GameObject enemy, float distance, float bearing)
    {
        var direction = Direction(enemy, bearing);
        var eye = enemy.transform.position + new Vector3(0f, EyeHeight, 0f);
        if (PhysicsWorld.For(World).Raycast(eye, direction, distance + 1.5f, WallMask)) return null;
        return enemy.transform.position + direction * distance;
    }

    /// <summary>A floor point ahead of the enemy (within its cone and reach) that lies past a wall; null if none is near enough.</summary>
    public Vector3? BehindWall(GameObject enemy, float reach)
    {
        var eye = enemy.transform.position + new Vector3(0f, EyeHeight, 0f);
        var grid = NavigationSystem.For(World).GetGrid(Hub.agentTypeId[Hub.seviyeyeEsit])!;
        for (var bearing = -40f; bearing <= 40f; bearing += 10f)
        {
            var direction = Direction(enemy, bearing);
            if (!PhysicsWorld.For(World).Raycast(eye, direction, out var hit, reach - 2f, WallMask)) continue;
            for (var d = hit.distance + 2f; d < reach - 2f; d += 1f)
            {
                var point = enemy.transform.position + direction * d;
                var (x, z) = grid.CellIndex(point);
                if (grid.IsWalkable(x, z)) return point;
            }
        }
        return null;
    }

    /// <summary>Turns an enemy round until a clear line of some length opens before it, for tests that need one.</summary>
    public Vector3 FaceOpenLine(GameObject enemy, float distance)
    {
        for (var yaw = 0f; yaw < 360f; yaw += 15f)
        {
            enemy.transform.rotation = Rotations.Euler(0f, yaw, 0f);
            if (OpenPoint(enemy, distance, 0f) is { } point) return point;
        }
        throw new InvalidOperationException("no open line around the enemy");
    }

    private int WallMask => World.Layers.GetMask("Maze");

    private static Vector3 Direction(GameObject enemy, float bearing) =>
        Rotations.AngleAxis(bearing, Vector3.UnitY).Rotate(enemy.transform.forward);

    public void Step(int frames = 1) => Play.Step(frames);
    public void RunFor(float seconds) => Play.RunFor(seconds);
    public bool RunUntil(Func<bool> condition, float seconds) => Play.Game.Host.RunUntil(condition, (int)(seconds * 60f));

    public void Dispose() => Play.Dispose();
}
