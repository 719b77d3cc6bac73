/*
 * Builds the rooms, walls, doors, keys and chest of a MazeDraft over a tree of rooms held as
 * neighbour lists. The order of the steps in Carve matters: doors need the parents and depths that
 * Walk measures from the root, regions need the doors, keys need the regions, and halls and loops
 * need both the regions and the protected rooms. The steps hand results on through the draft's
 * MainPath, RoomRegion, Protected and BypassCells. A false result leaves the draft partly carved,
 * and as MainPath and Protected only grow, another attempt needs a new draft.
 */
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.MazeFiles;

/// <summary>
/// Carves a maze into a draft: a start room in a corner behind the start door, a winding tree of rooms, exit door 3
/// in the outer wall of the room farthest in, exit doors 1 and 2 cutting the way there into three stages, each key
/// at the end of a side branch of its stage, the chest in a dead end, and a few halls and loops within stages.
/// </summary>
internal static class MazeCarver
{
    /// <summary>
    /// Chance that CarveTree carries on from the newest room. The remaining draws take a random
    /// active room, so a higher share means longer corridors and fewer branches.
    /// </summary>
    private const float NewestShare = 0.7f;

    /// <summary>
    /// Returns false when the main path is too short for its doors, a stage has no side room for
    /// its key, or no dead end is left for the chest.
    /// </summary>
    public static bool Carve(MazeDraft draft, IRandom random)
    {
        // Lists for each room the rooms carved open to it. Start rooms keep empty lists, so
        // searches along the tree stay out of them, and halls and loops are not entered, so it
        // remains a tree.
        var tree = new List<int>[draft.Rooms * draft.Rooms];
        for (var room = 0; room < tree.Length; room++) tree[room] = [];
        var startRooms = CarveStart(draft, random);
        CarveTree(draft, random, tree, startRooms);
        var (parent, depth) = Walk(tree, draft.Root);
        if (!PlaceExitDoors(draft, random, parent, depth, startRooms)) return false;
        MarkRegions(draft, tree);
        if (!PlaceKeysAndChest(draft, random, tree)) return false;
        OpenHalls(draft, random);
        OpenLoops(draft, random, parent, depth);
        return true;
    }

    private static List<int> CarveStart(MazeDraft draft, IRandom random)
    {
        var n = draft.Rooms;
        // Rooms are numbered row by row: with n = 5 the corners are 0, 4, 20 and 24.
        int[] corners = [0, n - 1, n * (n - 1), n * n - 1];
        var first = random.Pick(corners);
        var startRooms = new List<int> { first };
        if (draft.Level == LevelDifficulty.Tutorial)
        {
            // The tutorial's start room is two rooms long, with the wall that holds the player back between them.
            var second = random.Pick(draft.NeighbourRooms(first));
            startRooms.Add(second);
            draft[draft.Between(first, second)] = Tile.TutorialWall;
        }
        var last = startRooms[^1];
        // The filter matters in the tutorial, where the corner room is itself a neighbour of the
        // second start room.
        draft.Root = random.Pick(draft.NeighbourRooms(last).Where(room => !startRooms.Contains(room)).ToList());
        foreach (var room in startRooms)
        {
            draft[draft.RoomCell(room)] = Tile.StartRoom;
            draft.Protected.Add(room);
        }
        draft[draft.Between(last, draft.Root)] = Tile.StartDoor;
        draft.StartFacing = draft.Towards(last, draft.Root);
        return startRooms;
    }

    /// <summary>
    /// A growing tree: mostly carrying on from the newest room (long corridors), now and then branching from an older
    /// one (side branches and shorter ways through).
    /// </summary>
    private static void CarveTree(MazeDraft draft, IRandom random, List<int>[] tree, List<int> startRooms)
    {
        var visited = new bool[tree.Length];
        // Counting the start rooms as visited keeps the tree from breaking into them, which leaves
        // the start door as their link to the maze.
        foreach (var room in startRooms) visited[room] = true;
        var active = new List<int> { draft.Root };
        visited[draft.Root] = true;
        draft[draft.RoomCell(draft.Root)] = Tile.Floor;
        var open = new List<int>(4);
        while (active.Count > 0)
        {
            var at = random.Value < NewestShare ? active.Count - 1 : random.Range(0, active.Count);
            var room = active[at];
            open.Clear();
            foreach (var next in draft.NeighbourRooms(room))
                if (!visited[next]) open.Add(next);
            if (open.Count == 0)
            {
                // Visited rooms never become free again, so this room can gain no new neighbour.
                // Each room enters the list once and leaves it once, which ends the loop.
                active.RemoveAt(at);
                continue;
            }
            var chosen = random.Pick(open);
            visited[chosen] = true;
            draft[draft.Between(room, chosen)] = Tile.Floor;
            draft[draft.RoomCell(chosen)] = Tile.Floor;
            // Both directions are stored because later searches also run towards the root, and
            // because a list of length 1 then marks a dead end.
            tree[room].Add(chosen);
            tree[chosen].Add(room);
            active.Add(chosen);
        }
    }

    /// <summary>
    /// Breadth-first search from the root. The root's parent is -1, which ends a climb along the
    /// parents. A room not reached has depth -1 but parent 0, so its depth must be checked before
    /// its parent is used.
    /// </summary>
    private static (int[] Parent, int[] Depth) Walk(List<int>[] tree, int root)
    {
        var parent = new int[tree.Length];
        var depth = new int[tree.Length];
        Array.Fill(depth, -1);
        parent[root] = -1;
        depth[root] = 0;
        var queue = new Queue<int>();
        queue.Enqueue(root);
        while (queue.TryDequeue(out var room))
            foreach (var next in tree[room])
                if (depth[next] < 0)
                {
                    depth[next] = depth[room] + 1;
                    parent[next] = room;
                    queue.Enqueue(next);
                }
        return (parent, depth);
    }

    /// <summary>
    /// Picks the deepest room on the outer edge as the exit, follows its parents back to the root
    /// for the main path, and sets doors 1 and 2 at about a third and two thirds of it. Needs an
    /// empty MainPath.
    /// </summary>
    private static bool PlaceExitDoors(MazeDraft draft, IRandom random, int[] parent, int[] depth, List<int> startRooms)
    {
        var n = draft.Rooms;
        var farthest = new List<int>();
        for (var room = 0; room < depth.Length; room++)
        {
            var (i, j) = (room % n, room / n);
            var onEdge = i == 0 || j == 0 || i == n - 1 || j == n - 1;
            if (!onEdge || startRooms.Contains(room) || depth[room] < 0) continue;
            // Keeps the rooms that tie for the greatest depth: a shallower one is skipped and a
            // deeper one clears the list.
            if (farthest.Count > 0 && depth[room] < depth[farthest[0]]) continue;
            if (farthest.Count > 0 && depth[room] > depth[farthest[0]]) farthest.Clear();
            farthest.Add(room);
        }
        var exit = random.Pick(farthest);
        // Inserting at the front turns the climb from exit to root into a path that starts at the
        // root, the order the cuts below count in.
        for (var room = exit; room >= 0; room = parent[room]) draft.MainPath.Insert(0, room);

        var pathLength = draft.MainPath.Count;
        var cut1 = (int)MathF.Round(pathLength * random.Range(0.28f, 0.38f));
        var cut2 = (int)MathF.Round(pathLength * random.Range(0.60f, 0.70f));
        // Leaves the path at least two rooms in stage 1, three in stage 2 and four in stage 3. Ten
        // rooms with cuts 3 and 6 pass, giving 3, 3 and 4. Nine rooms fail: the first cut rounds
        // to 3 and asks for a second of at least 6, while the limit is 5.
        if (cut1 < 2 || cut2 < cut1 + 3 || cut2 > pathLength - 4) return false;
        PlaceDoor(draft, 1, cut1);
        PlaceDoor(draft, 2, cut2);

        // A corner room touches two outer walls, so either side may get the door; another edge
        // room has just one.
        var (ei, ej) = (exit % n, exit / n);
        var outward = new List<Facing>();
        if (ej == 0) outward.Add(Facing.North);
        if (ei == n - 1) outward.Add(Facing.East);
        if (ej == n - 1) outward.Add(Facing.South);
        if (ei == 0) outward.Add(Facing.West);
        var side = random.Pick(outward);
        draft[draft.RoomCell(exit).Step(side)] = Tile.Door3;
        draft.DoorFacings[2] = side;
        return true;
    }

    /// <summary>
    /// The cut is the index in MainPath of the first room behind the door, so the door goes between
    /// rooms cut - 1 and cut and faces away from the root.
    /// </summary>
    private static void PlaceDoor(MazeDraft draft, int number, int cut)
    {
        var (before, after) = (draft.MainPath[cut - 1], draft.MainPath[cut]);
        draft[draft.Between(before, after)] = Tiles.DoorTile(number);
        draft.DoorFacings[number - 1] = draft.Towards(before, after);
        draft.StageEntries[number] = after;
    }

    /// <summary>
    /// Floods the tree from each stage's entry and stops at doors 1 and 2, so each stage gets the
    /// rooms between its doors, side branches included. Needs both doors placed and the regions
    /// still at -1.
    /// </summary>
    private static void MarkRegions(MazeDraft draft, List<int>[] tree)
    {
        draft.StageEntries[0] = draft.Root;
        for (var stage = 0; stage < 3; stage++)
        {
            var queue = new Queue<int>();
            queue.Enqueue(draft.StageEntries[stage]);
            draft.RoomRegion[draft.StageEntries[stage]] = stage;
            while (queue.TryDequeue(out var room))
                foreach (var next in tree[room])
                {
                    if (draft.RoomRegion[next] >= 0 || IsDoor(draft[draft.Between(room, next)])) continue;
                    draft.RoomRegion[next] = stage;
                    queue.Enqueue(next);
                }
        }
    }

    private static bool IsDoor(Tile tile) => tile is Tile.Door1 or Tile.Door2;

    private static bool PlaceKeysAndChest(MazeDraft draft, IRandom random, List<int>[] tree)
    {
        // Rooms' distance from the main path along the tree: keys go where it is greatest.
        var branch = new int[tree.Length];
        Array.Fill(branch, -1);
        var queue = new Queue<int>();
        foreach (var room in draft.MainPath)
        {
            branch[room] = 0;
            queue.Enqueue(room);
        }
        while (queue.TryDequeue(out var room))
            foreach (var next in tree[room])
                if (branch[next] < 0)
                {
                    branch[next] = branch[room] + 1;
                    queue.Enqueue(next);
                }

        // Deep enough to be a detour, not so deep that the stage drags on.
        var keyDepth = 2 + draft.Level / 6;
        // The depth limit grows with the level: 2 at level 0, 3 at level 6 and 8 at level 40.
        for (var stage = 0; stage < 3; stage++)
        {
            bool InBranch(int room) => draft.RoomRegion[room] == stage && branch[room] > 0 && branch[room] <= keyDepth;
            var deepest = Deepest(draft, branch, room => InBranch(room) && tree[room].Count == 1);
            // Without a dead end within the limit, a side room that leads further on will do. Such
            // a key room can lie between two others, which is why OpenLoops checks the whole ring.
            if (deepest.Count == 0) deepest = Deepest(draft, branch, InBranch);
            if (deepest.Count == 0) return false;
            var key = random.Pick(deepest);
            draft[draft.RoomCell(key)] = Tiles.KeyTile(stage + 1);
            draft.Protected.Add(key);
        }

        var leaves = new List<int>();
        for (var room = 0; room < tree.Length; room++)
            if (tree[room].Count == 1 && branch[room] > 0 && !draft.Protected.Contains(room)) leaves.Add(room);
        if (leaves.Count == 0) return false;
        // Prefers a chest at least two rooms off the main path and falls back to dead ends right
        // beside it.
        var hidden = leaves.Where(room => branch[room] >= 2).ToList();
        var chest = random.Pick(hidden.Count > 0 ? hidden : leaves);
        draft[draft.RoomCell(chest)] = Tile.Chest;
        draft.Protected.Add(chest);
        return true;
    }

    /// <summary>
    /// Finds the eligible, unprotected rooms with the greatest branch value, ties included. The
    /// list is empty if none qualifies.
    /// </summary>
    private static List<int> Deepest(MazeDraft draft, int[] branch, Func<int, bool> eligible)
    {
        var best = new List<int>();
        for (var room = 0; room < branch.Length; room++)
        {
            if (!eligible(room) || draft.Protected.Contains(room)) continue;
            if (best.Count > 0 && branch[room] < branch[best[0]]) continue;
            if (best.Count > 0 && branch[room] > branch[best[0]]) best.Clear();
            best.Add(room);
        }
        return best;
    }

    /// <summary>
    /// Opens blocks of two by two rooms. When too few blocks qualify, the level simply gets fewer
    /// halls.
    /// </summary>
    private static void OpenHalls(MazeDraft draft, IRandom random)
    {
        var n = draft.Rooms;
        var corners = new List<int>();
        for (var j = 0; j < n - 1; j++)
        for (var i = 0; i < n - 1; i++)
            corners.Add(j * n + i);
        random.Shuffle(corners);
        var used = new HashSet<int>();
        var wanted = LevelDifficulty.Halls(draft.Level);
        foreach (var corner in corners)
        {
            if (wanted == 0) return;
            // The corner is the block's top-left room, and the last row and column are left out so
            // that the block fits. With n = 5, corner 6 gives rooms 6, 7, 11 and 12.
            int[] block = [corner, corner + 1, corner + n, corner + n + 1];
            var region = draft.RoomRegion[corner];
            // One shared region keeps doors 1 and 2 out of the block, so a hall cannot open a way
            // past them.
            if (region < 0 || block.Any(room => draft.RoomRegion[room] != region || draft.Protected.Contains(room) || used.Contains(room)))
                continue;
            used.UnionWith(block);
            var topLeft = draft.RoomCell(corner);
            for (var y = 0; y < 3; y++)
            for (var x = 0; x < 3; x++)
            {
                var cell = new GridPoint(topLeft.X + x, topLeft.Y + y);
                if (draft[cell] == Tile.Wall) draft[cell] = Tile.Floor;
                draft.BypassCells.Add(cell);
            }
            wanted--;
        }
    }

    /// <summary>
    /// Opens walls between neighbouring rooms of one stage, since an opening between stages would
    /// lead around an exit door. Runs after OpenHalls, so walls already removed there are not
    /// counted again.
    /// </summary>
    private static void OpenLoops(MazeDraft draft, IRandom random, int[] parent, int[] depth)
    {
        var pairs = new List<(int A, int B)>();
        for (var room = 0; room < draft.RoomRegion.Length; room++)
            foreach (var next in draft.NeighbourRooms(room))
                if (next > room && draft.RoomRegion[room] >= 0 && draft.RoomRegion[room] == draft.RoomRegion[next]
                    && !draft.Protected.Contains(room) && !draft.Protected.Contains(next) && draft[draft.Between(room, next)] == Tile.Wall)
                    pairs.Add((room, next));
        random.Shuffle(pairs);
        var wanted = LevelDifficulty.Loops(draft.Level);
        foreach (var (a, b) in pairs)
        {
            if (wanted == 0) return;
            // The new opening closes a ring with the tree's way between the two rooms; no key or chest may lie on it.
            var ring = TreeWay(a, b, parent, depth);
            if (ring.Any(draft.Protected.Contains)) continue;
            draft[draft.Between(a, b)] = Tile.Floor;
            // Any one cell of the ring can be walked around the other way, so all of it is offered
            // to PlaceHoles. Repeats are harmless, as that method drops them.
            draft.BypassCells.Add(draft.Between(a, b));
            for (var i = 0; i < ring.Count; i++)
            {
                draft.BypassCells.Add(draft.RoomCell(ring[i]));
                if (i > 0) draft.BypassCells.Add(draft.Between(ring[i - 1], ring[i]));
            }
            wanted--;
        }
    }

    /// <summary>Rooms on the tree's way from one room to another, both included.</summary>
    private static List<int> TreeWay(int a, int b, int[] parent, int[] depth)
    {
        var fromA = new List<int>();
        var fromB = new List<int>();
        while (a != b)
        {
            // The deeper room climbs, and on a tie it is a. The root has depth 0, so it never
            // climbs while the other room is below it, and -1 is never used as an index.
            if (depth[a] >= depth[b])
            {
                fromA.Add(a);
                a = parent[a];
            }
            else
            {
                fromB.Add(b);
                b = parent[b];
            }
        }
        // Here a is the common ancestor, added once. If a has parent p under root r, and b hangs
        // from r, the result is a, p, r, b.
        fromA.Add(a);
        fromB.Reverse();
        return [.. fromA, .. fromB];
    }
}
