/*
 * Checks when SceneCache hands its entries to the free callback, which here just records them in a
 * list. NextFrame takes a scene number; once that changes, entries the new scene has not asked for
 * are freed after a delay, unless the keep predicate claims them.
 */
using ThreeKeys.Desktop.Rendering;

namespace ThreeKeys.Desktop.Tests.Rendering;

public class SceneCacheTests
{
    [Fact]
    public void After_a_scene_change_what_the_new_scene_does_not_ask_for_is_freed_and_a_changed_version_replaces_its_copy()
    {
        var freed = new List<string>();
        var cache = new SceneCache<string, string>(freed.Add);
        // Looks up first and adds on a miss, naming the copy by key and version so that the freed
        // list shows which one went.
        string Get(string key, int version = 0)
        {
            if (cache.TryGet(key, version, out var gpu)) return gpu;
            cache.Add(key, version, $"{key}@{version}");
            return $"{key}@{version}";
        }

        cache.NextFrame(0);
        Get("shared");
        Get("old scene");
        Get("changing");
        Assert.Equal("changing@1", Get("changing", version: 1));
        // The replaced copy is freed at once, without waiting for a scene change.
        Assert.Equal(["changing@0"], freed);

        for (var frame = 0; frame < 10; frame++)
        {
            cache.NextFrame(1);
            // The sweep must not have run yet, which gives the new scene several frames to ask for
            // what it shares.
            if (frame == SceneCache<string, string>.SweepAfterFrames - 1) Assert.Single(freed);
            Get("shared");
            Get("new scene");
        }
        Assert.Equal(["changing@0", "old scene@0", "changing@1"], freed);
        Assert.Equal(2, cache.Count);
        Assert.Equal("shared@0", Get("shared"));
    }

    [Fact]
    public void What_is_kept_for_the_run_outlasts_scenes_that_do_not_use_it()
    {
        var freed = new List<string>();
        var cache = new SceneCache<string, string>(freed.Add, key => key.StartsWith("run", StringComparison.Ordinal));
        cache.NextFrame(0);
        cache.Add("run wall", 0, "wall");
        cache.Add("scene crate", 0, "crate");
        // Nothing is asked for in these frames, so only the predicate can save the wall.
        for (var frame = 0; frame < 10; frame++) cache.NextFrame(1);
        Assert.Equal(["crate"], freed);
        Assert.True(cache.TryGet("run wall", 0, out var wall));
        Assert.Equal("wall", wall);
    }
}
