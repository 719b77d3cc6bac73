/*
 * Tests ChildPath.Find, which walks child indices down from a root object. The theory builds a
 * small tree in a test world with an in-memory log, then checks both the object found and the
 * lines logged for a miss.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Hosting;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Core;

public sealed class ChildPathTests
{
    /// <summary>
    /// In the tree built below, root has the children first (0) and second (1), and leaf is child 0
    /// of second. An empty path stays at root; the misses are an index past the end, a step below
    /// the childless leaf and a negative index.
    /// </summary>
    public static TheoryData<int[], string?> Paths => new()
    {
        { [1, 0], "leaf" },
        { [], "root" },
        { [2], null },
        { [1, 0, 0], null },
        { [-1], null },
    };

    [Theory]
    [MemberData(nameof(Paths))]
    public void A_path_finds_its_child_and_a_miss_under_an_existing_object_is_logged_with_the_path(int[] path, string? found)
    {
        var log = new MemoryLog();
        var world = new World(ServiceSets.ForTests(Path.GetTempPath(), log: log));
        var root = world.CreateObject("root").transform;
        world.CreateObject("first", root);
        var second = world.CreateObject("second", root).transform;
        world.CreateObject("leaf", second);

        Assert.Equal(found, ChildPath.Find(root, path)?.name);
        var misses = log.Lines.Where(line => line.StartsWith(ChildPath.MissLine, StringComparison.Ordinal)).ToList();
        // Single fails on a second miss line, so one failed lookup logs once, for example with
        // "1/0/0 under root".
        if (found is null) Assert.Contains(string.Join("/", path) + " under root", Assert.Single(misses));
        else Assert.Empty(misses);
    }

    [Fact]
    public void A_missing_root_gives_no_child()
    {
        Assert.Null(ChildPath.Find(null, [0, 1]));
    }
}
