/*
 * Stages meetings with the enemies of level 40 and saves a picture of each. Build passes the Walk
 * steps to ScriptedShots.Run, and most steps call Stand to place the character at a chosen
 * distance and bearing from one enemy. The steps share one running world and depend on their
 * order: the first opens the level, and those with an empty action let the situation before them
 * play on.
 */
using System.CommandLine;
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Desktop.Tools;

/// <summary>
/// `screenshot-enemies --out DIR`: opens level 40 and puts the character near its zombies and wizards, so
/// they are seen patrolling, noticing, chasing and attacking, a fireball flies and a zombie bursts on a trap.
/// </summary>
internal static class EnemyShotsCommand
{
    private const float Sturdy = 99f;

    private static readonly ShotStep[] Walk =
    {
        new("01-open", hub =>
        {
            hub.IlkKarakteriSec(0);
            hub.EgitimeGec(1);
            hub.so.bolum[40] = 1;
            hub.BolumAc.BolumAcCagir(40);
        }, 90),
        new("02-zombie-patrol", hub => Stand(hub, hub.zombieEnemy[0], 13f, 180f), 8),
        new("03-zombie-notices", hub => Stand(hub, hub.zombieEnemy[0], 17f, 0f), 14),
        new("04-zombie-chase", _ => { }, 12),
        new("05-zombie-attack", _ => { }, 40),
        new("06-wizard-patrol", hub => Stand(hub, hub.wizardEnemy[0], 14f, 180f), 8),
        new("07-wizard-notices", hub => Stand(hub, hub.wizardEnemy[0], 16f, 0f), 12),
        new("07-wizard-attack", hub => StandUnlessNoticed(hub, hub.wizardEnemy[0], 16f), 40),
        new("08-fireball-from-the-side", hub =>
        {
            var wizard = hub.wizardEnemy[0];
            Stand(hub, wizard, 9f, 100f);
            wizard.GetComponent<Enemy>()!.HasarVer();
        }, 6),
        new("09-strong-fireball", hub =>
        {
            var wizard = hub.wizardEnemy[1];
            Stand(hub, wizard, 15f, 0f);
            // The loop below calls HasarVer until five shots have been counted since the last
            // strong one, and the call after it makes the strong shot. From a count of 2 that is
            // three calls and then one more. It ends only because HasarVer raises the count.
            var brain = wizard.GetComponent<Enemy>()!;
            while (brain.ShotsSinceStrong < 5) brain.HasarVer();
            brain.HasarVer();
        }, 14),
        new("10-trap-burst", hub =>
        {
            var zombie = hub.zombieEnemy[1];
            Stand(hub, zombie, 14f, 180f);
            var trap = hub.World.CreateObject("TrapFixture");
            trap.tag = "traps";
            // The trap is laid right where the zombie stands, as a trigger box 3 units wide, so
            // the two overlap without the zombie having to walk.
            trap.transform.position = zombie.transform.position;
            var box = trap.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.size = new Vector3(3f, 3f, 3f);
            // Removed after 0.2 seconds, so the made-up trap is gone before the next picture.
            hub.World.Destroy(trap, 0.2f);
        }, 6),
        new("11-first-person", hub =>
        {
            hub.Settings.Fps();
            Stand(hub, hub.zombieEnemy[2], 16f, 0f);
        }, 20),
    };

    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder for the pictures.", Required = true };
        var command = new Command("screenshot-enemies", "Meet the zombies and wizards of level 40, saving a picture of each step.") { output };
        command.SetAction(result => ScriptedShots.Run(result.GetValue(output)!, Walk));
        return command;
    }

    private static void StandUnlessNoticed(OyunLevel hub, GameObject enemy, float distance)
    {
        // An enemy that has already noticed the character is left alone, as moving the character
        // again would break off the attack being pictured.
        if (!enemy.GetComponent<Enemy>()!.playerTespitEdildi) Stand(hub, enemy, distance, 0f);
    }

    /// <summary>
    /// Puts the character a distance from an enemy along the clearest line of the maze, at a bearing from where
    /// it faces (0 before its eyes, 180 behind its back), turned with the camera toward it, and too sturdy to fall in the pictures.
    /// </summary>
    private static void Stand(OyunLevel hub, GameObject enemy, float distance, float bearing)
    {
        var at = enemy.transform.position;
        var physics = PhysicsWorld.For(hub.World);
        var eye = at + new Vector3(0f, 3f, 0f);
        // Bearing 0 keeps the enemy's own forward direction and 180 turns it right round; this is
        // the direction the search below prefers.
        var facing = Rotations.AngleAxis(bearing, Vector3.UnitY).Rotate(enemy.transform.forward);
        var best = facing;
        var bestScore = float.MinValue;
        // Tries 16 directions 22.5 degrees apart, a full circle starting at the wanted bearing.
        for (var k = 0; k < 16; k++)
        {
            var turn = Rotations.AngleAxis(k * 22.5f, Vector3.UnitY).Rotate(facing);
            // Only the Maze layer can block the ray. A clear ray counts as the full length, 3
            // units more than the distance, which leaves some room behind the character.
            var reach = physics.Raycast(eye, turn, out var hit, distance + 3f, hub.World.Layers.GetMask("Maze")) ? hit.distance : distance + 3f;
            // Ten points per unit of clear space, less one per step turned either way, at most 8.
            // At distance 13 a clear line scores 160 straight on and 159 one step aside, so a wall
            // at 15.5 straight ahead, worth 155, loses to the clear neighbour.
            var score = MathF.Min(reach, distance + 3f) * 10f - MathF.Min(k, 16 - k);
            // The strict comparison keeps the earlier direction on a tie, so of two equal turns
            // the one with the lower k wins.
            if (score > bestScore)
            {
                bestScore = score;
                best = turn;
            }
        }
        var player = hub.MyPlayer;
        // The controller is off only while the position is written, and must be on again for the
        // character to move and collide.
        player.controller.enabled = false;
        player.transform.position = at + best * distance;
        player.controller.enabled = true;
        hub.Hp.hpMiktar = (int)Sturdy;
        // The character looks back along the line it was placed on, hence the minus signs. Yaw is
        // 0 toward +Z and 90 toward +X, so standing on the -X side of the enemy gives 90.
        var yaw = MathF.Atan2(-best.X, -best.Z) * Mathf.Rad2Deg;
        // The camera gets the same yaw as the body, so the enemy is in view in the picture.
        hub.MyCamera.Yaxis = yaw;
        player.transform.rotation = Rotations.Euler(0f, yaw, 0f);
    }
}
