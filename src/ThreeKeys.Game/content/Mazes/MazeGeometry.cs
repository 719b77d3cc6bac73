using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// Turns a level's grid into its maze object: merged wall runs and floor runs, one mesh per material
/// (so a maze costs a handful of draw calls) and one box collider per run, tagged ground kinds, pits,
/// coins and the tutorial's checkpoints and blocking wall.
/// </summary>
internal static class MazeGeometry
{
    public const float WallHeight = 14f;
    public const float FloorThickness = 1f;
    public const float PitDepth = 8f;
    /// <summary>How far under the floor line a pit's burning volume reaches.</summary>
    public const float PitBurnBelowFloor = 0.5f;
    public const float CoinHeight = 2.5f;
    public const float CoinScale = 1.6f;
    public const string CheckpointTag = "egitimpos";
    /// <summary>Arrows and shots stop at what carries it.</summary>
    public const string WallTag = "wall";
    /// <summary>The tutorial maze's wall that holds a first run in the start room.</summary>
    public const string TutorialWallName = "GizliDuvar";

    public static void Build(GameObject maze, LevelData level, MazeMaterials materials, Mesh coinMesh, int mazeLayer)
    {
        var shape = ShapeOf(level, maze.name);
        var walls = Part(maze, "Walls", mazeLayer);
        walls.tag = WallTag;
        foreach (var box in shape.WallBoxes) AddBox(walls, box);
        var floorParts = new GameObject?[shape.FloorBoxes.Length];
        foreach (var floor in shape.FloorOrder)
        {
            var part = floorParts[(int)floor] = FloorPart(maze, floor, mazeLayer);
            foreach (var box in shape.FloorBoxes[(int)floor]!) AddBox(part, box);
        }

        Show(walls, shape.Walls, materials.Wall);
        Show(Part(maze, "WallTops", mazeLayer), shape.Tops, materials.WallTop);
        for (var k = 0; k < floorParts.Length; k++)
            if (floorParts[k] is { } part) Show(part, shape.Floors[k]!, materials.Floors[k]);

        PlaceCoins(maze, level, materials.Coin, coinMesh);
        PlaceTutorialPieces(maze, level, materials.Wall, mazeLayer);
        AddOccluders(walls, level);
    }

    private readonly record struct Box(Vector3 Min, Vector3 Max, bool Trigger);

    /// <summary>
    /// The runs of a level's grid as boxes and meshes per part, kept for the mazes built last, so a scene built again
    /// (a restart, a return to the level) only places them. The meshes are never changed after.
    /// </summary>
    private sealed class Shape
    {
        public readonly List<Box> WallBoxes = new();
        /// <summary>The floor kinds in the order the grid first meets them: the order of their parts.</summary>
        public readonly List<FloorKind> FloorOrder = new();
        public readonly List<Box>?[] FloorBoxes = new List<Box>?[(int)FloorKind.Pit + 1];
        public readonly Mesh?[] Floors = new Mesh?[(int)FloorKind.Pit + 1];
        public Mesh Walls = null!;
        public Mesh Tops = null!;
    }

    /// <summary>How many mazes keep their shapes: the one shown and the one before it; a long session keeps no more.</summary>
    private const int ShapesKept = 2;

    /// <summary>Newest first.</summary>
    private static readonly List<(LevelData Level, Shape Shape)> Recent = new();

    private static Shape ShapeOf(LevelData level, string mazeName)
    {
        lock (Recent)
        {
            var index = Recent.FindIndex(entry => ReferenceEquals(entry.Level, level));
            var shape = index >= 0 ? Recent[index].Shape : Work(level, mazeName);
            if (index >= 0) Recent.RemoveAt(index);
            Recent.Insert(0, (level, shape));
            if (Recent.Count > ShapesKept) Recent.RemoveAt(Recent.Count - 1);
            return shape;
        }
    }

    private static Shape Work(LevelData level, string mazeName)
    {
        var shape = new Shape();
        var wallMesh = new MeshBuilder();
        var topMesh = new MeshBuilder();
        var floorMeshes = new MeshBuilder?[shape.FloorBoxes.Length];
        MazeSurface.Build(level, wallMesh, floorMeshes);

        for (var y = 0; y < level.Height; y++)
        {
            var x = 0;
            while (x < level.Width)
            {
                var kind = MazeSurface.KindAt(level, x, y);
                var end = x;
                while (end + 1 < level.Width && MazeSurface.KindAt(level, end + 1, y) == kind) end++;
                var (min, max) = RunBounds(level, x, end, y);
                if (kind is null)
                {
                    var top = new Vector3(max.X, max.Y + WallHeight, max.Z);
                    WallMeshes.AddTopCap(topMesh, min, top);
                    shape.WallBoxes.Add(new Box(min with { Y = min.Y - FloorThickness }, top, false));
                }
                else
                {
                    var floor = kind.Value;
                    if (shape.FloorBoxes[(int)floor] is null)
                    {
                        shape.FloorBoxes[(int)floor] = new List<Box>();
                        shape.FloorOrder.Add(floor);
                    }
                    var boxes = shape.FloorBoxes[(int)floor]!;
                    var surface = floor == FloorKind.Pit ? max.Y - PitDepth : max.Y;
                    var slabMin = new Vector3(min.X, surface - FloorThickness, min.Z);
                    var slabMax = new Vector3(max.X, surface, max.Z);
                    boxes.Add(new Box(slabMin, slabMax, false));
                    // A pit burns up to just under the floor line: the open ground under the mazes stops a
                    // fall about a unit down, well above the pit's own floor.
                    var burnTop = floor == FloorKind.Pit ? max.Y - PitBurnBelowFloor : surface + 1.5f;
                    if (floor is FloorKind.Lava or FloorKind.Pit)
                        boxes.Add(new Box(slabMin with { Y = surface }, slabMax with { Y = burnTop }, true));
                }
                x = end + 1;
            }
        }

        shape.Walls = wallMesh.ToMesh($"{mazeName}Walls");
        shape.Tops = topMesh.ToMesh($"{mazeName}Tops");
        for (var k = 0; k < floorMeshes.Length; k++)
            if (floorMeshes[k] is { } builder) shape.Floors[k] = builder.ToMesh($"{mazeName}{(FloorKind)k}");
        return shape;
    }

    /// <summary>The wall cells as blocks up to the caps' tops, so the renderer can skip what they hide.</summary>
    private static void AddOccluders(GameObject walls, LevelData level)
    {
        var grid = walls.AddComponent<OccluderGrid>();
        grid.cellSize = level.CellSize;
        grid.width = level.Width;
        grid.depth = level.Height;
        grid.top = LevelGeometry.FloorTop + WallHeight + WallMeshes.CapThickness;
        var solid = new bool[level.Width * level.Height];
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
                solid[x + (level.Height - 1 - y) * level.Width] = MazeSurface.KindAt(level, x, y) is null;
        grid.solid = solid;
    }

    private static (Vector3 Min, Vector3 Max) RunBounds(LevelData level, int x0, int x1, int y)
    {
        var size = level.CellSize;
        var min = new Vector3(x0 * size, LevelGeometry.FloorTop, (level.Height - y - 1) * size);
        var max = new Vector3((x1 + 1) * size, LevelGeometry.FloorTop, (level.Height - y) * size);
        return (min, max);
    }

    private static GameObject Part(GameObject maze, string name, int layer)
    {
        var part = maze.World.CreateObject(name, maze.transform);
        part.layer = layer;
        return part;
    }

    private static GameObject FloorPart(GameObject maze, FloorKind kind, int layer)
    {
        var part = Part(maze, kind + "Floor", layer);
        if (kind.Tag() is { } tag) part.tag = tag;
        if (kind == FloorKind.Pit) part.tag = "lav";
        return part;
    }

    private static void AddBox(GameObject owner, Box box) => AddBox(owner, box.Min, box.Max, box.Trigger);

    private static void AddBox(GameObject owner, Vector3 min, Vector3 max, bool trigger = false)
    {
        var box = owner.AddComponent<BoxCollider>();
        box.center = (min + max) * 0.5f;
        box.size = max - min;
        box.isTrigger = trigger;
    }

    private static void Show(GameObject owner, Mesh mesh, Material material)
    {
        var renderer = owner.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = material;
        renderer.isStatic = true;
    }

    private static void PlaceCoins(GameObject maze, LevelData level, Material material, Mesh mesh)
    {
        var coins = maze.World.CreateObject("Coins", maze.transform);
        foreach (var cell in level.Coins)
        {
            var coin = maze.World.CreateObject("Coin", coins.transform);
            coin.transform.localPosition = level.CellCentre(cell) + new Vector3(0f, CoinHeight, 0f);
            coin.transform.localScale = new Vector3(CoinScale);
            // The face turns on a child, so the pickup's trigger volume stays still.
            var face = maze.World.CreateObject("Face", coin.transform);
            face.AddComponent<PickupMotion>().DegreesPerSecond = 90f;
            var renderer = face.AddComponent<MeshRenderer>();
            renderer.mesh = mesh;
            renderer.sharedMaterial = material;
            var trigger = coin.AddComponent<SphereCollider>();
            trigger.radius = 1f;
            trigger.isTrigger = true;
        }
    }

    private static void PlaceTutorialPieces(GameObject maze, LevelData level, Material wallMaterial, int layer)
    {
        foreach (var cell in level.Checkpoints)
        {
            var checkpoint = maze.World.CreateObject("Checkpoint", maze.transform);
            checkpoint.tag = CheckpointTag;
            checkpoint.transform.localPosition = level.CellCentre(cell);
            var volume = checkpoint.AddComponent<BoxCollider>();
            volume.center = new Vector3(0f, 3f, 0f);
            volume.size = new Vector3(level.CellSize, 6f, level.CellSize);
            volume.isTrigger = true;
        }
        if (level.TutorialWall is not { } wallCell) return;
        var wall = Part(maze, TutorialWallName, layer);
        var centre = level.CellCentre(wallCell);
        var half = level.CellSize * 0.5f;
        var min = new Vector3(centre.X - half, LevelGeometry.FloorTop, centre.Z - half);
        var max = new Vector3(centre.X + half, LevelGeometry.FloorTop + WallHeight, centre.Z + half);
        var mesh = new MeshBuilder();
        WallMeshes.AddWall(mesh, min, max);
        WallMeshes.AddTopCap(mesh, min, max);
        Show(wall, mesh.ToMesh("GizliDuvar"), wallMaterial);
        AddBox(wall, min, max);
    }
}
