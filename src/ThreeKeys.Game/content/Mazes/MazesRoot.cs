using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// The level geometry root: the maze container (one maze per level), the keys, the doors, a spare group
/// and the per-level extras, at the child indices code relies on.
/// </summary>
internal static class MazesRoot
{
    public static GameObject Build(World world, OyunLevel hub)
    {
        var root = world.CreateObject("Mazes");
        root.tag = MazeLayout.RootTag;

        var mazes = world.CreateObject("MazeContainer", root.transform);
        for (var level = 0; level < MazeLayout.LevelCount; level++)
            world.CreateObject($"Maze{level:00}", mazes.transform).SetActive(false);

        var keys = world.CreateObject("Keys", root.transform);
        for (var k = 0; k < 3; k++)
        {
            var key = world.CreateObject($"Key{k + 1}", keys.transform);
            key.tag = MazeLayout.KeyTags[k];
        }

        var doors = world.CreateObject("Doors", root.transform);
        for (var d = 0; d < 4; d++)
        {
            var door = world.CreateObject(d == 0 ? "StartDoor" : $"ExitDoor{d}", doors.transform);
            world.CreateObject("Frame", door.transform);
            world.CreateObject("Leaf", door.transform);
            world.CreateObject("Passage", door.transform).tag = MazeLayout.DoorTags[d];
        }

        world.CreateObject("Spare", root.transform);
        var extras = world.CreateObject("Extras", root.transform);
        for (var level = 0; level < MazeLayout.LevelCount; level++)
            world.CreateObject($"Extras{level:00}", extras.transform).SetActive(false);

        hub.mazesGrp = root;
        return root;
    }
}
