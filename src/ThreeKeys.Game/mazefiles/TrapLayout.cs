/*
 * Fills draft.Traps for one level, working on the draft in place. Place builds the list of classes
 * and hands them one by one to TryPlace, which walks the shuffled cells from Candidates, or to
 * TryFollow for a class that rides on another trap. Followers store the index of their trap in
 * draft.Traps, so that list must keep its order once they are in. The random draws happen in a
 * fixed sequence, so adding, removing or moving one changes the levels a seed gives.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Puts a level's traps into a draft: the classes new at this level first, the rest drawn from those met before.
/// Traps keep clear of the start, the doors, the keys and the chest and of each other; a trap that never leaves a gap
/// only goes where the way around it stays open.
/// </summary>
internal static class TrapLayout
{
    private const int MinStepsFromStart = 3;
    /// <summary>
    /// Counted in grid steps, not in a straight line: traps at (4,4) and (5,5) are 2 apart and
    /// clash, while (4,4) and (6,5) are 3 apart and may both stand.
    /// </summary>
    private const int MinSpacing = 3;
    private const int TriesForBypass = 40;
    private static readonly Facing[] Directions = [Facing.North, Facing.East, Facing.South, Facing.West];

    /// <summary>
    /// Returns false when a class new at this level finds no place; the traps added before that
    /// remain in the draft. An older class that does not fit is skipped, so a level can end up with
    /// fewer traps than LevelDifficulty asks for.
    /// </summary>
    public static bool Place(MazeDraft draft, IRandom random)
    {
        var fresh = TrapSchedule.IntroducedAt(draft.Level);
        var pool = TrapSchedule.AvailableAt(draft.Level);
        var order = new List<TrapClass>(fresh);
        while (order.Count < LevelDifficulty.Traps(draft.Level)) order.Add(random.Pick(pool));
        // A follower needs the trap it rides with to be in place first.
        order.Sort((a, b) => IsFollower(a).CompareTo(IsFollower(b)));
        foreach (var trapClass in order)
            if (!TryPlace(draft, random, trapClass) && fresh.Contains(trapClass)) return false;
        return true;
    }

    private static bool TryPlace(MazeDraft draft, IRandom random, TrapClass trapClass)
    {
        if (IsFollower(trapClass)) return TryFollow(draft, random, trapClass);
        var candidates = Candidates(draft, random, trapClass);
        // The soundness check runs only for Always traps, so the limit caps how often it runs.
        // Other traps take the first candidate, which is a random one because the list is
        // shuffled.
        var tries = trapClass.Danger == TrapDanger.Always ? TriesForBypass : 1;
        foreach (var (cell, facing) in candidates)
        {
            if (tries-- == 0) return false;
            draft.Traps.Add(new TrapPlacement(trapClass, cell, facing, TrapValues.Draw(trapClass, draft.Level, random)));
            // The trap has to be in the draft before IsSound is asked, so that the check takes it
            // into account; if it fails, the last entry is taken out again.
            if (trapClass.Danger != TrapDanger.Always || draft.IsSound()) return true;
            draft.Traps.RemoveAt(draft.Traps.Count - 1);
        }
        return false;
    }

    private static bool IsFollower(TrapClass trapClass) => trapClass.Find(TrapCatalog.FollowedTrap) is not null;

    /// <summary>A spear rides along with a sliding hazard already placed, in its cell.</summary>
    private static bool TryFollow(MazeDraft draft, IRandom random, TrapClass trapClass)
    {
        var followed = new List<int>();
        // A sliding trap whose cell already holds another trap is passed over, so it carries at
        // most one follower.
        for (var i = 0; i < draft.Traps.Count; i++)
            if (draft.Traps[i].Class.Family == TrapFamily.Sliding && !draft.Traps.Any(trap => SharesCell(trap, draft.Traps[i])))
                followed.Add(i);
        if (followed.Count == 0) return false;
        var target = random.Pick(followed);
        var values = TrapValues.Draw(trapClass, draft.Level, random);
        values[TrapCatalog.FollowedTrap] = TrapValue.Of(target);
        draft.Traps.Add(new TrapPlacement(trapClass, draft.Traps[target].Cell, draft.Traps[target].Facing, values));
        return true;
    }

    /// <summary>
    /// Each trap shares a cell with itself, so it is excluded by reference; record equality would
    /// compare contents instead.
    /// </summary>
    private static bool SharesCell(TrapPlacement trap, TrapPlacement other) => !ReferenceEquals(trap, other) && trap.Cell == other.Cell;

    private static List<(GridPoint Cell, Facing Facing)> Candidates(MazeDraft draft, IRandom random, TrapClass trapClass)
    {
        var level = draft.ToLevel(new StageLimits(1, 1, 1));
        var fromStart = new LevelPaths(level).Distances(level.StartDoor, 3, safe: false);
        // About half the platform traps look only at pit cells and the rest only at open floor. A
        // draft without pits leaves the first half with no candidates.
        var overPit = trapClass.Family == TrapFamily.Platforms && random.Range(0, 2) == 0;
        IEnumerable<GridPoint> cells = trapClass.Danger == TrapDanger.Always ? draft.BypassCells.Distinct() : AllCells(draft);
        var candidates = new List<(GridPoint, Facing)>();
        foreach (var cell in cells)
        {
            var tile = draft[cell];
            var ground = overPit ? tile == Tile.Pit : tile is Tile.Floor or Tile.Ice or Tile.GrassSand or Tile.Water;
            if (!ground || fromStart[cell.Y * draft.Size + cell.X] < MinStepsFromStart || !IsClear(draft, cell)) continue;
            if (ChooseFacing(draft, random, trapClass, cell) is { } facing) candidates.Add((cell, facing));
        }
        random.Shuffle(candidates);
        return candidates;
    }

    /// <summary>
    /// Leaves out the outer ring, so each cell's four neighbours lie inside the grid.
    /// </summary>
    private static IEnumerable<GridPoint> AllCells(MazeDraft draft)
    {
        for (var y = 1; y < draft.Size - 1; y++)
        for (var x = 1; x < draft.Size - 1; x++)
            yield return new GridPoint(x, y);
    }

    /// <summary>No placement next to the cell and no other trap close by.</summary>
    private static bool IsClear(MazeDraft draft, GridPoint cell)
    {
        foreach (var direction in Directions)
        {
            var next = cell.Step(direction);
            if (draft.Contains(next) && draft[next] is not (Tile.Wall or Tile.Floor or Tile.Ice or Tile.GrassSand or Tile.Water or Tile.Lava or Tile.Pit))
                return false;
        }
        foreach (var trap in draft.Traps)
            if (trap.Cell.ManhattanTo(cell) < MinSpacing) return false;
        return true;
    }

    private static Facing? ChooseFacing(MazeDraft draft, IRandom random, TrapClass trapClass, GridPoint cell)
    {
        var open = new List<Facing>(4);
        var walls = new List<Facing>(4);
        foreach (var direction in Directions)
        {
            var next = cell.Step(direction);
            (draft.Contains(next) && draft[next].IsWalkable() ? open : walls).Add(direction);
        }
        // The trap points away from the wall it hangs on, so a wall to the north gives a trap
        // facing south, as TrapGround requires. With no wall around, null drops the cell.
        if (trapClass.Mounting == TrapMounting.Wall)
            return walls.Count == 0 ? null : random.Pick(walls).Opposite();
        // Along the corridor where there is one.
        var northSouth = open.Contains(Facing.North) && open.Contains(Facing.South);
        var eastWest = open.Contains(Facing.East) && open.Contains(Facing.West);
        // True when exactly one axis is open at both ends. Crossings, corners and dead ends fall
        // through to any of the four directions.
        if (northSouth != eastWest) return northSouth ? random.Pick([Facing.North, Facing.South]) : random.Pick([Facing.East, Facing.West]);
        return random.Pick(Directions);
    }
}
