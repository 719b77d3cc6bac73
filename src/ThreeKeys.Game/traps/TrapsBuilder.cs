using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Traps;

/// <summary>
/// Builds the traps of each maze under its traps root, one object per trap at its cell and facing, with its class's
/// model and scene values. A trap that cannot be built is left out with one log line; a class without a model yet
/// is logged once, with how many traps wait for it.
/// </summary>
public sealed class TrapsBuilder(TrapRegistry registry, ILog log)
{
    public const string RootTag = "tuzaklar";
    public const string RootName = "Tuzaklar";
    /// <summary>The tag of a trap's object standing over a pit rather than on floor: a platform there may sink with its rider.</summary>
    public const string OverPitTag = "cukurustu";

    private readonly Dictionary<string, int> _waiting = new(StringComparer.Ordinal);

    /// <summary>The traps root of a maze, with the traps of <paramref name="level"/> under it.</summary>
    public GameObject Build(GameObject maze, LevelData level)
    {
        var root = maze.World.CreateObject(RootName, maze.transform);
        root.tag = RootTag;
        var file = LevelFile.FileName(level.Number);
        foreach (var broken in level.TrapProblems) log.Warning($"{broken}; trap skipped");
        var built = new Component?[level.Traps.Count];
        var followers = new List<(Component Follower, GameObject Trap, int Own, int Followed, string Where)>();
        for (var index = 0; index < level.Traps.Count; index++)
        {
            var placement = level.Traps[index];
            string Where() => $"{file}:{placement.Line}: {placement.Class.Name} at {placement.Cell}";
            if (TrapGround.Problem(level, placement) is { } misplaced)
            {
                log.Warning($"{Where()} {misplaced}; trap skipped");
                continue;
            }
            if (!registry.TryGet(placement.Class.Name, out var model))
            {
                _waiting[placement.Class.Name] = _waiting.GetValueOrDefault(placement.Class.Name) + 1;
                continue;
            }
            var trap = maze.World.CreateObject(placement.Class.Name, root.transform);
            trap.transform.localPosition = level.CellCentre(placement.Cell);
            trap.transform.localRotation = placement.Facing.Rotation();
            if (level[placement.Cell] == Tile.Pit) trap.tag = OverPitTag;
            var component = model(trap);
            var follows = placement.Values.ContainsKey(TrapCatalog.FollowedTrap);
            if (TrapFieldValues.Apply(trap, component, placement.Values) is { } refused)
            {
                log.Warning($"{Where()}: {refused}; trap skipped");
                maze.World.DestroyImmediate(trap);
                continue;
            }
            built[index] = component;
            if (follows) followers.Add((component, trap, index, placement[TrapCatalog.FollowedTrap].Int, Where()));
        }
        // A follower is given the moving part of the trap it names once every trap is built, whatever the order of the lines.
        foreach (var (follower, trap, own, followed, where) in followers)
        {
            if (followed != own && followed >= 0 && followed < built.Length && built[followed] is { } target
                && TrapFieldValues.Follow(follower, target.gameObject))
                continue;
            log.Warning($"{where}: '{TrapCatalog.FollowedTrap}={followed}' names no other trap built in this maze; trap skipped");
            maze.World.DestroyImmediate(trap);
        }
        return root;
    }

    /// <summary>Logs each class that levels place but no family builds yet, once.</summary>
    public void ReportWaiting()
    {
        foreach (var (name, count) in _waiting)
            log.Info($"trap class '{name}' has no model yet: {count} placed trap{(count == 1 ? "" : "s")} not built");
        _waiting.Clear();
    }
}
