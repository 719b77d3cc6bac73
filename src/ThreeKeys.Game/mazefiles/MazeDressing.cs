/*
 * Fills a carved draft by replacing plain floor, so a cell that already holds something else is
 * left alone; only the checkpoints are written without that test. The methods share no state but
 * the draft, and their order counts: ground laid first takes cells that holes could have used, and
 * PlaceCoins avoids just the traps already listed. PlaceHoles alone can fail, and it relies on the
 * bypass cells that carving recorded.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>Lays the ground kinds, the lava and pits, the coins and the tutorial's checkpoints into a carved draft.</summary>
internal static class MazeDressing
{
    private static readonly Facing[] Directions = [Facing.North, Facing.East, Facing.South, Facing.West];

    /// <summary>The tutorial saves the player's place at the start of each stage.</summary>
    public static void PlaceCheckpoints(MazeDraft draft)
    {
        if (draft.Level != LevelDifficulty.Tutorial) return;
        // Stage entries lie on the main path, while keys and the chest lie off it, so this
        // overwrites neither.
        foreach (var room in draft.StageEntries) draft[draft.RoomCell(room)] = Tile.Checkpoint;
    }

    /// <summary>Patches of grass or sand, water and ice: they change footsteps and grip, not the way.</summary>
    public static void LayGround(MazeDraft draft, IRandom random)
    {
        foreach (var ground in new[] { Tile.GrassSand, Tile.Water, Tile.Ice })
            for (var patch = LevelDifficulty.Patches(draft.Level, ground); patch > 0; patch--)
                LayPatch(draft, random, ground, random.Range(4, 10));
    }

    /// <summary>Single cells of lava and pit where a way around them stays open.</summary>
    public static bool PlaceHoles(MazeDraft draft, IRandom random)
    {
        foreach (var hole in new[] { Tile.Lava, Tile.Pit })
        {
            var wanted = LevelDifficulty.Patches(draft.Level, hole);
            // Collected anew for each kind, so pits are not tried on cells that lava has taken.
            // Cells can be listed several times, in a hall and a ring for instance, hence
            // Distinct.
            var candidates = draft.BypassCells.Where(cell => draft[cell] == Tile.Floor).Distinct().ToList();
            random.Shuffle(candidates);
            foreach (var cell in candidates)
            {
                if (wanted == 0) break;
                if (draft[cell] != Tile.Floor) continue;
                draft[cell] = hole;
                // Tries the hole in place and takes it back if the draft is no longer sound. Each
                // check sees the holes kept before it, so two holes cannot together close both
                // ways round a ring.
                if (draft.IsSound()) wanted--;
                else draft[cell] = Tile.Floor;
            }
            if (wanted > 0) return false;
        }
        return true;
    }

    /// <summary>Coins on plain floor, mostly in corridors, never on a trap.</summary>
    public static void PlaceCoins(MazeDraft draft, IRandom random)
    {
        var trapped = draft.Traps.Select(trap => trap.Cell).ToHashSet();
        var corridors = new List<GridPoint>();
        var others = new List<GridPoint>();
        // Skips the outermost ring of cells, which holds the outer wall and exit door 3.
        for (var y = 1; y < draft.Size - 1; y++)
        for (var x = 1; x < draft.Size - 1; x++)
        {
            var cell = new GridPoint(x, y);
            if (draft[cell] != Tile.Floor || trapped.Contains(cell)) continue;
            (OpenSides(draft, cell) == 2 ? corridors : others).Add(cell);
        }
        random.Shuffle(corridors);
        random.Shuffle(others);
        var wanted = LevelDifficulty.Coins(draft.Level);
        foreach (var cell in corridors.Concat(others))
        {
            // Compares before subtracting: with 3 wanted, three coins are laid and the fourth pass
            // returns. If cells run out first, fewer coins are laid.
            if (wanted-- == 0) return;
            draft[cell] = Tile.Coin;
        }
    }

    private static int OpenSides(MazeDraft draft, GridPoint cell)
    {
        var open = 0;
        foreach (var direction in Directions)
        {
            var next = cell.Step(direction);
            // The bounds test must come first, because the draft's indexer would turn an x of -1
            // into the last cell of the row above.
            if (draft.Contains(next) && draft[next].IsWalkable()) open++;
        }
        return open;
    }

    private static void LayPatch(MazeDraft draft, IRandom random, Tile ground, int size)
    {
        var floors = new List<GridPoint>();
        for (var i = 0; i < draft.Tiles.Length; i++)
            if (draft.Tiles[i] == Tile.Floor) floors.Add(new GridPoint(i % draft.Size, i / draft.Size));
        if (floors.Count == 0) return;
        var patch = new List<GridPoint> { random.Pick(floors) };
        draft[patch[0]] = ground;
        // The limit on tries ends the loop when the patch is hemmed in, so it may stay smaller
        // than asked: a size of 5 gets at most 40 tries.
        for (var tries = 0; patch.Count < size && tries < size * 8; tries++)
        {
            var next = random.Pick(patch).Step(random.Pick(Directions));
            if (!draft.Contains(next) || draft[next] != Tile.Floor) continue;
            draft[next] = ground;
            patch.Add(next);
        }
    }
}
