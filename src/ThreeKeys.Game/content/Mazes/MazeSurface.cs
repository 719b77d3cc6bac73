using System.Numerics;
using ThreeKeys.Game.Content.Art;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Content.Mazes;

/// <summary>
/// The drawn surface of a maze's grid: a floor quad on every walkable cell, and upright quads on every cell
/// edge where the ground steps down (wall sides, pit shafts, the floor's edge at the rim of the maze), each
/// cut at the same few heights. Every corner of every quad is a corner of the grid at one of those heights,
/// so pieces that meet share their corners exactly and no crack opens between them. The wall caps cover
/// the walls' top edges; the rim reaches into the ground round the maze.
/// </summary>
internal static class MazeSurface
{
    /// <summary>Where the rim's upright faces end, below the open ground round the mazes.</summary>
    public const float RimFoot = LevelGeometry.FloorTop - MazeGeometry.FloorThickness - 0.5f;

    /// <summary>
    /// Where a pit's dark floor is drawn: just over the open ground round the mazes, which would otherwise
    /// cover the shaft. A fall stops on that ground anyway, so nothing deeper is ever seen.
    /// </summary>
    public const float PitBottom = LevelGeometry.FloorTop - MazeGeometry.FloorThickness - 0.03f;

    /// <summary>The heights quads are cut at, lowest first: the rim's foot, a pit's floor, the floor, the wall tops.</summary>
    public static readonly float[] Heights =
    [
        RimFoot,
        PitBottom,
        LevelGeometry.FloorTop,
        LevelGeometry.FloorTop + MazeGeometry.WallHeight,
    ];

    private const int OutsideLevel = 0;
    private const int PitLevel = 1;
    private const int FloorLevel = 2;
    private const int WallLevel = 3;

    /// <summary>The wall sides into <paramref name="walls"/>; each floor kind's cells and step faces into its builder, made when first needed.</summary>
    public static void Build(LevelData level, MeshBuilder walls, MeshBuilder?[] floors)
    {
        var wallUv = UvMappings.World(WallMeshes.UnitsPerRepeat);
        var floorUv = UvMappings.World(FloorMeshes.UnitsPerRepeat);
        var size = level.CellSize;
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
            {
                if (KindAt(level, x, y) is not { } kind) continue;
                var top = Heights[LevelOf(kind)];
                Quad(Floor(floors, kind), new Vector3(x * size, top, (level.Height - y - 1) * size), new Vector3(x * size, top, (level.Height - y) * size),
                    new Vector3((x + 1) * size, top, (level.Height - y) * size), new Vector3((x + 1) * size, top, (level.Height - y - 1) * size), floorUv);
            }

        // Edges across x (between columns x - 1 and x), then across z (between rows y - 1 and y).
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x <= level.Width; x++)
            {
                var west = Cell(level, x - 1, y);
                var east = Cell(level, x, y);
                if (west.Level == east.Level) continue;
                var near = new Vector3(x * size, 0f, (level.Height - y - 1) * size);
                var far = new Vector3(x * size, 0f, (level.Height - y) * size);
                // Facing +x runs from the near end to the far one; facing -x the other way round.
                if (west.Level > east.Level) Step(walls, floors, west, east, near, far, wallUv, floorUv);
                else Step(walls, floors, east, west, far, near, wallUv, floorUv);
            }
        for (var y = 0; y <= level.Height; y++)
            for (var x = 0; x < level.Width; x++)
            {
                var north = Cell(level, x, y - 1);
                var south = Cell(level, x, y);
                if (north.Level == south.Level) continue;
                var west = new Vector3(x * size, 0f, (level.Height - y) * size);
                var east = new Vector3((x + 1) * size, 0f, (level.Height - y) * size);
                // Row y - 1 lies at larger z: facing -z runs west to east, facing +z east to west.
                if (north.Level > south.Level) Step(walls, floors, north, south, west, east, wallUv, floorUv);
                else Step(walls, floors, south, north, east, west, wallUv, floorUv);
            }
    }

    /// <summary>The floor kind of a walkable cell, or null for a wall.</summary>
    public static FloorKind? KindAt(LevelData level, int x, int y)
    {
        var tile = level[x, y];
        if (tile == Tile.TutorialWall) return FloorKind.Normal;
        return tile.IsWalkable() ? tile.Floor() : null;
    }

    private static int LevelOf(FloorKind kind) => kind == FloorKind.Pit ? PitLevel : FloorLevel;

    /// <summary>A cell's floor kind (null for a wall or outside the grid) and its height level.</summary>
    private static (FloorKind? Kind, int Level) Cell(LevelData level, int x, int y)
    {
        if (x < 0 || y < 0 || x >= level.Width || y >= level.Height) return (null, OutsideLevel);
        return KindAt(level, x, y) is { } kind ? (kind, LevelOf(kind)) : (null, WallLevel);
    }

    private static MeshBuilder Floor(MeshBuilder?[] floors, FloorKind kind) => floors[(int)kind] ??= new MeshBuilder();

    /// <summary>
    /// The upright faces where the <paramref name="high"/> cell steps down to the <paramref name="low"/> one, on the edge
    /// from <paramref name="left"/> to <paramref name="right"/> as seen from the low side. A pit's shaft is lined in the
    /// pit's own dark rock up to the floor line, so it reads as a hole rather than a step.
    /// </summary>
    private static void Step(MeshBuilder walls, MeshBuilder?[] floors, (FloorKind? Kind, int Level) high, (FloorKind? Kind, int Level) low,
        Vector3 left, Vector3 right, UvMapping wallUv, UvMapping floorUv)
    {
        var bottom = low.Level;
        if (low.Kind == FloorKind.Pit)
        {
            Bands(Floor(floors, FloorKind.Pit), left, right, bottom, FloorLevel, floorUv);
            bottom = FloorLevel;
        }
        if (bottom >= high.Level) return;
        var onWall = high.Kind is null && high.Level == WallLevel;
        var builder = onWall ? walls : Floor(floors, high.Kind ?? low.Kind!.Value);
        Bands(builder, left, right, bottom, high.Level, onWall ? wallUv : floorUv);
    }

    /// <summary>Upright quads on the edge from <paramref name="left"/> to <paramref name="right"/> (its ends as seen facing it), one per band between two levels.</summary>
    private static void Bands(MeshBuilder builder, Vector3 left, Vector3 right, int low, int high, UvMapping uv)
    {
        for (var k = low; k < high; k++)
        {
            var bottom = Heights[k];
            var top = Heights[k + 1];
            Quad(builder, left with { Y = bottom }, left with { Y = top }, right with { Y = top }, right with { Y = bottom }, uv);
        }
    }

    /// <summary>A quad from corner a up to b, across to c and down to d, facing along (b − a) × (d − a).</summary>
    private static void Quad(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 d, UvMapping uv)
    {
        var up = b - a;
        var right = d - a;
        var normal = Vector3.Normalize(Vector3.Cross(up, right));
        var ia = builder.AddVertex(a, normal, uv(a, a, right, up));
        var ib = builder.AddVertex(b, normal, uv(b, a, right, up));
        var ic = builder.AddVertex(c, normal, uv(c, a, right, up));
        var id = builder.AddVertex(d, normal, uv(d, a, right, up));
        builder.AddTriangle(ia, ib, ic);
        builder.AddTriangle(ia, ic, id);
    }
}
