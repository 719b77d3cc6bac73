/*
 * Gathers the problems of a level as text and goes on after each finding, so one call reports
 * several at once. Check builds one LevelPaths and one list, and hands them to the checks that
 * need them; a check appends to the list and does not read what others found. Two searches answer
 * the questions of reach: ReachWithout floods walkable ground with one chosen cell shut, while
 * LevelPaths also takes the number of exit doors passed and whether the way must be safe. Their
 * results are flat arrays with one flag for each cell.
 */
using System.Globalization;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Finds what would spoil a level: a stage that cannot be finished, a door with a way around it, a key before its
/// door, an unreachable coin or chest, a trap with no safe way past, a stage limit too short to walk.
/// </summary>
public static class LevelChecker
{
    /// <summary>
    /// Share of the walking speed a player keeps on average (turns, jumps, dodging): a stage limit must allow the
    /// shortest route at this pace.
    /// </summary>
    public const float PaceShare = 0.7f;

    /// <summary>
    /// The four neighbours tried from a cell; a diagonal is not a step.
    /// </summary>
    private static readonly Facing[] Directions = [Facing.North, Facing.East, Facing.South, Facing.West];

    /// <summary>Every problem found, one line each; empty for a sound level.</summary>
    public static IReadOnlyList<string> Check(LevelData level)
    {
        var problems = new List<string>();
        var paths = new LevelPaths(level);
        CheckBorder(level, problems);
        CheckStartRoom(level, paths, problems);
        CheckDoorFrames(level, problems);
        CheckStages(level, paths, problems);
        CheckPickups(level, paths, problems);
        CheckTraps(level, problems);
        CheckPatrols(level, paths, problems);
        CheckTutorial(level, paths, problems);
        return problems;
    }

    /// <summary>
    /// An open edge is reported but does not end the run, so the checks that step to a neighbouring
    /// cell test Contains before reading it.
    /// </summary>
    private static void CheckBorder(LevelData level, List<string> problems)
    {
        for (var y = 0; y < level.Height; y++)
        for (var x = 0; x < level.Width; x++)
        {
            var onBorder = x == 0 || y == 0 || x == level.Width - 1 || y == level.Height - 1;
            if (onBorder && level[x, y] is not (Tile.Wall or Tile.Door3))
                problems.Add($"cell {x} {y} on the outer edge is open: only wall or exit door 3 may stand there");
        }
    }

    private static void CheckStartRoom(LevelData level, LevelPaths paths, List<string> problems)
    {
        // One step against the facing must land in the room and one step along it on the maze: a
        // door at 5 3 facing East needs room at 4 3 and maze floor at 6 3.
        var inside = level.StartDoor.Step(level.StartDoorFacing.Opposite());
        if (!level.Contains(inside) || level[inside] is not (Tile.StartRoom or Tile.TutorialWall))
            problems.Add($"the start door at {level.StartDoor} does not lead out of the start room facing {level.StartDoorFacing.ToChar()}");
        var outside = level.StartDoor.Step(level.StartDoorFacing);
        if (!level.Contains(outside) || !level[outside].IsWalkable() || level[outside] == Tile.StartRoom)
            problems.Add($"the start door at {level.StartDoor} does not open onto the maze facing {level.StartDoorFacing.ToChar()}");

        // With the start door shut the start room must be closed all round.
        var reach = ReachWithout(level, level.Spawn, level.StartDoor);
        // The flags run parallel to level.Tiles. The first cell found outside the room ends the
        // check, so the test for cut-off room cells runs only when the room is closed.
        for (var i = 0; i < reach.Length; i++)
            if (reach[i] && level.Tiles[i] is not (Tile.StartRoom or Tile.TutorialWall))
            {
                problems.Add($"the start room has a way out besides its door, at {Cell(level, i)}");
                return;
            }
        foreach (var cell in level.StartRoom)
            if (!reach[paths.Index(cell)]) problems.Add($"start room cell {cell} is cut off from the rest of the room");
    }

    private static void CheckDoorFrames(LevelData level, List<string> problems)
    {
        CheckFrame(level, "the start door", level.StartDoor, level.StartDoorFacing, leadsOut: false, problems);
        for (var door = 1; door <= 3; door++)
            CheckFrame(level, $"exit door {door}", level.Door(door), level.DoorFacing(door), leadsOut: door == 3, problems);
    }

    /// <param name="leadsOut">The door may stand in the outer wall and open out of the maze.</param>
    private static void CheckFrame(LevelData level, string name, GridPoint door, Facing facing, bool leadsOut, List<string> problems)
    {
        // Facings are numbered clockwise, so adding 1 or 3 modulo 4 gives the two sides: for West
        // (3) they are North (0) and South (2).
        foreach (var side in new[] { (Facing)(((int)facing + 1) % 4), (Facing)(((int)facing + 3) % 4) })
        {
            var cell = door.Step(side);
            if (level.Contains(cell) && level[cell].IsWalkable())
                problems.Add($"{name} at {door} has open floor beside it at {cell}: a door needs wall on both sides");
        }
        var behind = door.Step(facing.Opposite());
        if (!level.Contains(behind) || !level[behind].IsWalkable())
            problems.Add($"{name} at {door} facing {facing.ToChar()} has no floor to come from");
        var ahead = door.Step(facing);
        // For door 3 a step off the grid counts as leaving the maze. When the cell ahead is on the
        // grid, door 3 needs floor there like the other doors.
        if (!(leadsOut && !level.Contains(ahead)) && (!level.Contains(ahead) || !level[ahead].IsWalkable()))
            problems.Add($"{name} at {door} facing {facing.ToChar()} opens onto no floor");
    }

    private static void CheckStages(LevelData level, LevelPaths paths, List<string> problems)
    {
        for (var stage = 1; stage <= 3; stage++)
        {
            var door = level.Door(stage);
            // Danger is ignored here because a risky way around a door is still a way around it.
            // The checks on keys and doors further down ask for a safe way instead.
            var physical = paths.Reachable(level.Spawn, stage - 1, safe: false);
            var beyond = door.Step(level.DoorFacing(stage));
            if (level.Contains(beyond) && level[beyond].IsWalkable() && physical[paths.Index(beyond)])
                problems.Add($"exit door {stage} at {door} does not separate: the far side {beyond} can be reached with it shut");
            // Stage 1 tests keys 2 and 3, stage 2 tests key 3, and stage 3 has no later key to
            // test.
            for (var later = stage + 1; later <= 3; later++)
                if (physical[paths.Index(level.Key(later))])
                    problems.Add($"key {later} at {level.Key(later)} can be reached before exit door {stage} is passed");

            var safe = paths.Reachable(paths.StageEntry(stage), stage - 1, safe: true);
            if (!safe[paths.Index(level.Key(stage))])
                problems.Add($"key {stage} at {level.Key(stage)} cannot be reached safely in stage {stage}");
            // Passes stage, not stage - 1, so this stage's door counts as open and its own cell
            // can be reached.
            var keyToDoor = paths.Reachable(level.Key(stage), stage, safe: true);
            if (!keyToDoor[paths.Index(door)])
                problems.Add($"exit door {stage} at {door} cannot be reached safely from key {stage}");

            // A stage without a walking time is not compared. Otherwise the time is stretched by
            // the pace: a 21 s walk needs about 30 s, so a limit of 28 s is reported and one of 32
            // s passes.
            if (paths.StageWalkingTime(stage) is { } seconds && level.Limits[stage] < seconds / PaceShare)
                problems.Add(string.Create(CultureInfo.InvariantCulture,
                    $"stage {stage} limit of {level.Limits[stage]} s is below the {seconds / PaceShare:0.0} s its {seconds:0.0} s walk needs"));
        }
    }

    private static void CheckPickups(LevelData level, LevelPaths paths, List<string> problems)
    {
        // Starts at the start door with all three exit doors open, so a pickup may lie in any
        // stage.
        var everywhere = paths.Reachable(level.StartDoor, 3, safe: true);
        foreach (var coin in level.Coins)
            if (!everywhere[paths.Index(coin)]) problems.Add($"coin at {coin} cannot be reached safely");
        if (!everywhere[paths.Index(level.Chest)]) problems.Add($"the chest at {level.Chest} cannot be reached safely");
        // Counts the open neighbours of the chest; exactly one makes a dead end, so a walled-in
        // chest with none is reported too.
        var ways = 0;
        foreach (var direction in Directions)
        {
            var next = level.Chest.Step(direction);
            if (level.Contains(next) && level[next].IsWalkable()) ways++;
        }
        if (ways != 1) problems.Add($"the chest at {level.Chest} is not in a dead end: {ways} ways lead to it");
    }

    private static void CheckTraps(LevelData level, List<string> problems)
    {
        foreach (var broken in level.TrapProblems) problems.Add($"line {broken.Line}: {broken.Reason}");
        // Maps a cell to the first trap standing in it, so that a later trap there can name it.
        // Misplaced traps and followers are not entered.
        var standing = new Dictionary<GridPoint, int>();
        for (var i = 0; i < level.Traps.Count; i++)
        {
            var trap = level.Traps[i];
            var where = (trap.Line > 0 ? $"line {trap.Line}: " : "") + $"trap {i} ({trap.Class.Name}) at {trap.Cell}";
            if (TrapGround.Problem(level, trap) is { } misplaced)
            {
                problems.Add($"{where} {misplaced}");
                continue;
            }
            // A follower has to share the cell of the trap it follows, so it leaves the loop
            // before the rule of one trap to a cell.
            if (trap.Class.Find(TrapCatalog.FollowedTrap) is not null)
            {
                var followed = trap[TrapCatalog.FollowedTrap].Int;
                // The range test must come before Traps[followed] is read in the next branch; a
                // trap that follows itself is refused as well.
                if (followed < 0 || followed >= level.Traps.Count || followed == i)
                    problems.Add($"{where} follows trap {followed}, which is not another trap of this level");
                else if (level.Traps[followed].Cell != trap.Cell)
                    problems.Add($"{where} follows trap {followed} in another cell");
                continue;
            }
            if (standing.TryGetValue(trap.Cell, out var first))
                problems.Add($"{where} shares its cell with trap {first}");
            else
                standing[trap.Cell] = i;
        }
    }

    private static void CheckPatrols(LevelData level, LevelPaths paths, List<string> problems)
    {
        foreach (var patrol in level.Patrols)
        {
            if (!patrol.Present) continue;
            var cells = new[] { patrol.First, patrol.Second };
            var fine = true;
            // Both ends are tested, so two bad cells give two lines. The route is searched only
            // when both are good.
            foreach (var cell in cells)
                if (!level[cell].IsWalkable() || level[cell] is Tile.StartRoom or Tile.TutorialWall || paths.IsAlwaysDangerous(cell))
                {
                    problems.Add($"{patrol.Name} patrols from {cell}, which is not safe open floor of the maze");
                    fine = false;
                }
            // With 0 doors open the whole walk must stay on one side of each exit door, whatever
            // stage it lies in.
            if (fine && !paths.Reachable(patrol.First, 0, safe: true)[paths.Index(patrol.Second)])
                problems.Add($"{patrol.Name} cannot walk from {patrol.First} to {patrol.Second} without passing a door");
        }
    }

    private static void CheckTutorial(LevelData level, LevelPaths paths, List<string> problems)
    {
        // Level 0 is the tutorial. Other levels must have neither checkpoints nor a tutorial wall,
        // and the rest of the check does not concern them.
        if (level.Number != 0)
        {
            if (level.Checkpoints.Count > 0 || level.TutorialWall is not null)
                problems.Add("checkpoints and the tutorial wall belong to the tutorial level only");
            return;
        }
        if (level.Checkpoints.Count == 0) problems.Add("the tutorial has no checkpoint");
        if (level.TutorialWall is not { } wall)
        {
            problems.Add("the tutorial has no tutorial wall");
            return;
        }
        // Shuts the wall's cell and floods from the spawn: reaching the start door even so means
        // there is a way around the wall.
        if (ReachWithout(level, level.Spawn, wall)[paths.Index(level.StartDoor)])
            problems.Add($"the tutorial wall at {wall} does not stand between the spawn and the start door");
    }

    /// <summary>Cells reached from a cell over any open ground, with one cell shut and all exit doors shut.</summary>
    private static bool[] ReachWithout(LevelData level, GridPoint from, GridPoint shut)
    {
        var reached = new bool[level.Width * level.Height];
        var queue = new Queue<GridPoint>();
        // Cells are marked when queued, not when taken out, so a cell seen from two neighbours
        // enters the queue once.
        reached[from.Y * level.Width + from.X] = true;
        queue.Enqueue(from);
        while (queue.TryDequeue(out var cell))
            foreach (var direction in Directions)
            {
                var next = cell.Step(direction);
                // Contains must come first: at a width of 10, the cell 10 2 would otherwise give
                // index 30, which belongs to cell 0 3.
                if (!level.Contains(next) || next == shut || reached[next.Y * level.Width + next.X]) continue;
                if (!level[next].IsWalkable() || level[next] is Tile.Door1 or Tile.Door2 or Tile.Door3) continue;
                reached[next.Y * level.Width + next.X] = true;
                queue.Enqueue(next);
            }
        return reached;
    }

    /// <summary>
    /// Undoes the flat index y * Width + x: at a width of 10, index 37 is column 7, row 3.
    /// </summary>
    private static GridPoint Cell(LevelData level, int index) => new(index % level.Width, index / level.Width);
}
