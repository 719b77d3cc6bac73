/*
 * Creates the object tree that the rest of the game finds its way through by child index, and
 * stores its handles on the hub. The ground and shared materials come first, then the five groups
 * under the root in the order of the MazeIndices constants. Keys and doors are made as bare tagged
 * objects before KeysAndDoors and KeyMarkers work on them.
 */
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// The level geometry root: the maze container (one maze per level), the keys, the doors, a spare group
/// and the per-level extras, at the child indices code relies on. The mazes start as empty roots that
/// <see cref="MazeBuilder"/> fills as their levels open.
/// </summary>
internal static class MazesRoot
{
    public const string MazeLayerName = "Maze";
    public const int MazeLayer = 8;

    public static GameObject Build(World world, OyunLevel hub, LevelTables tables)
    {
        world.Layers.Define(MazeLayer, MazeLayerName);
        var art = GameArt.Shared;
        var materials = new MazeMaterials(art.Textures);
        MazeSurroundings.Build(world, MazeLayer);

        var root = world.CreateObject("Mazes");
        root.tag = MazeIndices.RootTag;

        var mazes = world.CreateObject("MazeContainer", root.transform);
        hub.tuzakKokleri = new GameObject[MazeIndices.LevelCount];
        // Each maze's child index is its level number, so level 7 is child 7, named Maze07. The
        // hub's agentTypeId array must already hold LevelCount entries, as only the trap root
        // array is created here.
        for (var level = 0; level < MazeIndices.LevelCount; level++)
        {
            world.CreateObject($"Maze{level:00}", mazes.transform).SetActive(false);
            hub.agentTypeId[level] = level;
        }
        hub.mazeBuilder = new MazeBuilder(hub, mazes.transform, tables, materials);

        var keys = world.CreateObject("Keys", root.transform);
        for (var k = 0; k < 3; k++)
            world.CreateObject($"Key{k + 1}", keys.transform).tag = MazeIndices.KeyTags[k];
        KeysAndDoors.BuildKeys(keys.transform, art, tables, 0);
        KeyMarkers.Build(keys.transform);

        var doors = world.CreateObject("Doors", root.transform);
        // Door 0 is the start door and 1 to 3 the exits, matching DoorTags. The passage is made
        // third to land at child index DoorPassage, 2.
        for (var d = 0; d < 4; d++)
        {
            var door = world.CreateObject(d == 0 ? "StartDoor" : $"ExitDoor{d}", doors.transform);
            world.CreateObject("Frame", door.transform);
            world.CreateObject("Leaf", door.transform);
            world.CreateObject("Passage", door.transform).tag = MazeIndices.DoorTags[d];
        }
        KeysAndDoors.BuildDoors(doors.transform, art, materials, tables, 0, MazeLayer);

        // Stays empty here but takes child index 3, which keeps the extras at 4.
        world.CreateObject("Spare", root.transform);
        var extras = world.CreateObject("Extras", root.transform);
        for (var level = 0; level < MazeIndices.LevelCount; level++)
            world.CreateObject($"Extras{level:00}", extras.transform).SetActive(false);

        hub.mazesGrp = root;
        hub.mazeMaterial = materials.Wall;
        hub.mazeTopMat = materials.WallTop;
        hub.mazeDoorMaterial = materials.Door;
        return root;
    }
}
