/*
 * Collects, for each stage, the rooms that can be walked to safely with all exit doors shut, then
 * draws two of them for each enemy the level calls for. It reads the draft's tiles and traps as
 * they stand, so holes and traps must be placed before it runs.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>Gives the level's zombies and wizards two rooms of one stage to walk between.</summary>
internal static class PatrolLayout
{
    /// <summary>
    /// Counted in cells from the start door. Rooms there lie at 1, 3, 5, 7 steps and so on, so the
    /// nearest one allowed is at 7.
    /// </summary>
    private const int MinStepsFromStart = 6;
    private const int MinWalk = 4;
    private const int MaxWalk = 14;

    public static void Place(MazeDraft draft, IRandom random)
    {
        // The limits are fillers: path finding does not read them.
        var level = draft.ToLevel(new StageLimits(1, 1, 1));
        var paths = new LevelPaths(level);
        var fromStart = paths.Distances(level.StartDoor, 0, safe: true);
        var trapped = draft.Traps.Select(trap => trap.Cell).ToHashSet();
        var stages = new List<GridPoint>[3];
        for (var stage = 0; stage < 3; stage++)
        {
            var reach = paths.Reachable(draft.RoomCell(draft.StageEntries[stage]), 0, safe: true);
            stages[stage] = [];
            for (var room = 0; room < draft.Rooms * draft.Rooms; room++)
            {
                var cell = draft.RoomCell(room);
                var index = paths.Index(cell);
                // The search counts its own starting cell as reached without testing it, so the
                // entry room is vetted here too.
                if (reach[index] && IsPatrolGround(draft[cell]) && !trapped.Contains(cell) && !paths.IsAlwaysDangerous(cell)
                    && (stage > 0 || fromStart[index] >= MinStepsFromStart))
                    stages[stage].Add(cell);
            }
        }

        // Stage indices by enemy: a lone zombie prefers the middle stage and a lone wizard the
        // last.
        int[] zombieStages = [1, 2, 0];
        int[] wizardStages = [2, 1, 0];
        var used = new HashSet<GridPoint>();
        for (var k = 0; k < 3; k++)
        {
            // Patrols holds zombies at 0 to 2 and wizards at 3 to 5.
            if (k < LevelDifficulty.Zombies(draft.Level)) Assign(draft, random, paths, k, stages, zombieStages[k], used);
            if (k < LevelDifficulty.Wizards(draft.Level)) Assign(draft, random, paths, 3 + k, stages, wizardStages[k], used);
        }
    }

    private static void Assign(MazeDraft draft, IRandom random, LevelPaths paths, int enemy, List<GridPoint>[] stages, int preferred, HashSet<GridPoint> used)
    {
        for (var offset = 0; offset < 3; offset++)
        {
            // Wraps around the stages: a preference of 2 tries 2, 0, 1. If none has two free
            // rooms, the patrol stays absent.
            var free = stages[(preferred + offset) % 3].Where(cell => !used.Contains(cell)).ToList();
            if (free.Count < 2) continue;
            var first = random.Pick(free);
            var steps = paths.Distances(first, 0, safe: true);
            var near = free.Where(cell => steps[paths.Index(cell)] is >= MinWalk and <= MaxWalk).ToList();
            // With no room 4 to 14 steps away, any other free room of the stage serves.
            var second = near.Count > 0 ? random.Pick(near) : random.Pick(free.Where(cell => cell != first).ToList());
            // Only the first room is reserved, so patrols start apart but may share a second room.
            used.Add(first);
            draft.Patrols[enemy] = new EnemyPatrol(EnemyPatrol.Names[enemy], true, first, second);
            return;
        }
    }

    private static bool IsPatrolGround(Tile tile) => tile is Tile.Floor or Tile.Ice or Tile.GrassSand or Tile.Water or Tile.Coin;
}
