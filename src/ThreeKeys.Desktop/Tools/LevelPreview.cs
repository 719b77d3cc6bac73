/*
 * Sets up a world to show a single maze and aims a new camera at it. Show builds the maze, hides
 * the other mazes, the canvases, cameras and players, moves keys and doors into place and thins
 * the dressing, then picks a camera pose from the view name. An unknown view name, or a trap or
 * pit view that finds nothing, ends in the overhead view. The world is changed in place and
 * nothing is put back, so it serves only the preview afterwards.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Desktop.Tools;

/// <summary>Shows one level's maze alone, seen from above, from the player's eye at the spawn point, or close to a trap.</summary>
internal static class LevelPreview
{
    public const float EyeHeight = 4.6f;

    public static void Show(World world, int level, string view, string? trapClass = null)
    {
        var mazes = world.FindWithTag(MazeIndices.RootTag)!.transform.GetChild(MazeIndices.MazeContainer);
        world.FindWithTag("menu")!.GetComponent<Game.Core.OyunLevel>()!.BuiltMaze(level);
        // A maze's child index is its level number, so only child `level` stays active.
        for (var i = 0; i < mazes.childCount; i++) mazes.GetChild(i).gameObject.SetActive(i == level);
        foreach (var canvas in world.FindObjectsOfType<Canvas>()) canvas.gameObject.SetActive(false);
        // This runs before PreviewCamera is created; run later, it could switch off the new camera
        // too.
        foreach (var camera in world.FindObjectsOfType<Camera>()) camera.enabled = false;
        var players = world.FindGameObjectsWithTag("Player");
        foreach (var player in players) player.SetActive(false);

        var tables = LevelTables.Load();
        var data = tables.Levels[level];
        PlaceKeysAndDoors(world, tables, level);
        TrimDressing(world, level);
        var eye = world.CreateObject("PreviewCamera");
        var lens = eye.AddComponent<Camera>();
        lens.depth = 100f;
        lens.farClipPlane = 2000f;
        // The search runs only for the "trap" view. A null result falls past the other cases to
        // the overhead view.
        if (view == "trap" && FirstTrap(data, trapClass) is { } trap)
        {
            // From the cell before it along its corridor, a little above the eye, looking down at it.
            var at = data.CellCentre(trap.Cell);
            // This is the Z axis turned by the trap's facing. The wall pose adds it to the cell
            // centre, while the other pose subtracts it.
            var back = trap.Facing.Rotation().Rotate(Vector3.UnitZ);
            if (trap.Class.Mounting == TrapMounting.Wall)
            {
                // A wall trap faces out of its wall: seen from across the corridor, a little to one side.
                var along = new Vector3(back.Z, 0f, -back.X);
                // For back = (0, 0, 1), along is (1, 0, 0), a quarter turn on the floor. Offsets
                // of 0.4 and 0.45 of a cell stay under half a cell, which keeps the camera inside
                // the trap's own cell.
                eye.transform.position = at + back * (data.CellSize * 0.4f) + along * (data.CellSize * 0.45f) + new Vector3(0f, EyeHeight, 0f);
                eye.transform.LookAt(at - back * (data.CellSize * 0.45f) + new Vector3(0f, 2.5f, 0f));
            }
            else
            {
                // Stepping back 1.05 cells lands just past the centre of the neighbouring cell.
                // The 2.5 on X is a world offset and does not turn with the facing.
                eye.transform.position = at - back * (data.CellSize * 1.05f) + new Vector3(2.5f, EyeHeight + 2.5f, 0f);
                eye.transform.LookAt(at + new Vector3(0f, 1.5f, 0f));
            }
        }
        else if (view == "pit" && FirstPit(data) is { } pit)
        {
            // From two cells off, at the eye, looking down into it.
            var at = data.CellCentre(pit);
            eye.transform.position = at + new Vector3(data.CellSize * 1.2f, EyeHeight + 1f, data.CellSize * 0.8f);
            eye.transform.LookAt(at - new Vector3(0f, 2f, 0f));
        }
        else if (view == "player")
        {
            var spawn = data.CellCentre(data.Spawn);
            eye.transform.position = spawn + new Vector3(0f, EyeHeight, 0f);
            var door = data.CellCentre(data.StartDoor);
            // Both points are raised by the same height, so the gaze is level when the two cell
            // centres are equally high.
            eye.transform.LookAt(door + new Vector3(0f, EyeHeight, 0f));
        }
        else
        {
            // The longer side sets the distance, so the camera backs off enough for long mazes
            // too. With 20 by 12 cells of size 10, extent is 200 and the camera goes 170 up and
            // 110 towards negative Z.
            var extent = MathF.Max(data.Width, data.Height) * data.CellSize;
            var centre = new Vector3(data.Width * data.CellSize * 0.5f, LevelGeometry.FloorTop, data.Height * data.CellSize * 0.5f);
            eye.transform.position = centre + new Vector3(0f, extent * 0.85f, -extent * 0.55f);
            eye.transform.LookAt(centre);
            // Seen from this far the haze would hide the maze.
            RenderWorld.For(world).Settings.fog = false;
        }
        // Traps and coins are drawn within range of the player: the hidden player stands at the eye.
        foreach (var player in players) player.transform.position = eye.transform.position;
    }

    /// <summary>The landscapes' dressing thinned for the level, as opening it does.</summary>
    private static void TrimDressing(World world, int level)
    {
        // The three calls below take no level argument, so the level is stored on the hub before
        // them.
        var hub = world.FindWithTag("menu")!.GetComponent<Game.Core.OyunLevel>()!;
        hub.seviyeyeEsit = level;
        hub.BolumAc.IslandLvlPlantTreeCall();
        hub.BolumAc.MeadowLvlPlantTreeCall();
        hub.BolumAc.CanyonLvlPlantTreeCall();
    }

    private static TrapPlacement? FirstTrap(LevelData level, string? trapClass)
    {
        foreach (var trap in level.Traps)
            if (trapClass is null || trap.Class.Name == trapClass) return trap;
        Console.Error.WriteLine(trapClass is null ? $"Level {level.Number} has no trap." : $"Level {level.Number} has no trap '{trapClass}'.");
        return null;
    }

    private static GridPoint? FirstPit(LevelData level)
    {
        // Rows are scanned from y = 0, and x within each row, so pits at (5, 1) and (0, 2) give
        // (5, 1).
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
                if (level[x, y] == Tile.Pit) return new GridPoint(x, y);
        Console.Error.WriteLine($"Level {level.Number} has no pit.");
        return null;
    }

    private static void PlaceKeysAndDoors(World world, LevelTables tables, int level)
    {
        var root = world.FindWithTag(MazeIndices.RootTag)!.transform;
        var keys = root.GetChild(MazeIndices.Keys);
        for (var k = 0; k < 3; k++)
            keys.GetChild(k).localPosition = tables.KeyPositions[k][level] + new Vector3(0f, 3f, 0f);
        var doors = root.GetChild(MazeIndices.Doors);
        doors.GetChild(0).localPosition = tables.StartDoorPositions[level];
        doors.GetChild(0).localRotation = tables.StartDoorRotations[level];
        for (var d = 1; d <= 3; d++)
        {
            // Child 0 is the start door, so door d reads table d - 1: child 3 uses
            // DoorPositions[2][level].
            doors.GetChild(d).localPosition = tables.DoorPositions[d - 1][level];
            doors.GetChild(d).localRotation = tables.DoorRotations[d - 1][level];
        }
    }
}
