/*
 * Pins down the order and timing of component hooks, destruction, application pause and tag
 * lookup. Most tests attach a Recorder, drive the world by hand with Step, and compare the journal
 * with an exact list, so a missing, extra or misplaced call fails. Step lengths matter: a fixed
 * step lasts 0.02 seconds, and shorter frames are used to keep FixedUpdate out of the journal.
 */
namespace ThreeKeys.Platform.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Creation_runs_awake_and_on_enable_at_once_and_start_before_the_first_update()
    {
        var world = TestWorld.Create();
        var r = world.CreateObject("a").AddComponent<Recorder>();
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, r.Journal);

        // Exactly one fixed step long, so FixedUpdate appears once, after Start and before Update.
        world.Step(0.02f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.FixedUpdate", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void An_object_activated_before_its_start_runs_on_enable_before_start()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("a");
        go.SetActive(false);
        var r = go.AddComponent<Recorder>();
        // Too short for a fixed step, and so is the sum of both steps here, which is why no
        // FixedUpdate is expected below.
        world.Step(0.005f);
        Assert.Empty(r.Journal);

        go.SetActive(true);
        world.Step(0.005f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Disabled_components_get_no_frame_calls_and_start_waits_until_enabled()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("a");
        var r = go.AddComponent<Recorder>();
        // OnDisable follows at once, before any frame has run. Start has not happened yet and
        // stays pending until the component is enabled again.
        r.enabled = false;
        world.Step(0.005f);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.OnDisable" }, r.Journal);

        r.Journal.Clear();
        r.enabled = true;
        world.Step(0.005f);
        Assert.Equal(new[] { "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_the_subtree_and_reactivation_does_not_wake_twice()
    {
        var world = TestWorld.Create();
        var parent = world.CreateObject("p");
        var child = world.CreateObject("c", parent.transform);
        var r = child.AddComponent<Recorder>();
        world.Step(0.01f);
        r.Journal.Clear();

        parent.SetActive(false);
        Assert.False(child.activeInHierarchy);
        Assert.True(child.activeSelf);
        // The second 0.01 completes a fixed step while the child is inactive, so no FixedUpdate is
        // recorded. Awake and Start are absent from the list below because both ran before the
        // journal was cleared.
        world.Step(0.01f);
        parent.SetActive(true);
        world.Step(0.01f);
        Assert.Equal(new[] { "r.OnDisable", "r.OnEnable", "r.Update", "r.LateUpdate" }, r.Journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("a");
        var r = go.AddComponent<Recorder>();
        var killer = world.CreateObject("k").AddComponent<DestroyOnUpdate>();
        killer.Target = go;
        world.Step(0.01f);

        // The target still gets its LateUpdate after Destroy was called during Update, and
        // OnDestroy comes last.
        Assert.Contains("r.LateUpdate", r.Journal);
        Assert.Equal("r.OnDestroy", r.Journal[^1]);
        // The variable still holds the object, yet it compares equal to null once destroyed. The
        // == operator is what is tested here, not the reference.
        Assert.True(go == null);
        Assert.Null(world.Find("a"));
        r.Journal.Clear();
        // The killer still holds its target and calls Destroy on it again in this frame, which
        // must bring no further hook.
        world.Step(0.01f);
        Assert.Empty(r.Journal);
    }

    [Fact]
    public void Delayed_destroy_waits_for_scaled_time()
    {
        var world = TestWorld.Create();
        var go = world.CreateObject("a");
        world.Destroy(go, 0.5f);
        world.Time.timeScale = 0f;
        // Six unscaled seconds pass at scale 0 without using up the delay. The six later steps add
        // 0.6 scaled seconds, just over the 0.5 asked for.
        for (var i = 0; i < 60; i++) world.Step(0.1f);
        Assert.False(go == null);
        world.Time.timeScale = 1f;
        for (var i = 0; i < 6; i++) world.Step(0.1f);
        Assert.True(go == null);
    }

    [Fact]
    public void Application_pause_reaches_enabled_components_on_active_objects()
    {
        var world = TestWorld.Create();
        var on = world.CreateObject("on").AddComponent<Recorder>();
        var off = world.CreateObject("off").AddComponent<Recorder>();
        off.gameObject.SetActive(false);
        on.Journal.Clear();
        off.Journal.Clear();

        world.SetApplicationPaused(true);
        // Repeating the same state must not send the hook twice, so the journal holds one entry
        // for each change.
        world.SetApplicationPaused(true);
        world.SetApplicationPaused(false);
        Assert.Equal(new[] { "r.Pause(True)", "r.Pause(False)" }, on.Journal);
        Assert.DoesNotContain("r.Pause(True)", off.Journal);
    }

    [Fact]
    public void Find_by_tag_sees_only_active_objects_and_follows_retagging()
    {
        var world = TestWorld.Create();
        var a = world.CreateObject("a");
        a.tag = "menu";
        var b = world.CreateObject("b");
        b.tag = "menu";
        Assert.Same(a, world.FindWithTag("menu"));
        // Both objects carry the tag and the first one made is found. Switching it off lets the
        // lookup go on to the second.
        a.SetActive(false);
        Assert.Same(b, world.FindWithTag("menu"));
        b.tag = "other";
        Assert.Null(world.FindWithTag("menu"));
        Assert.Single(world.FindGameObjectsWithTag("other"));
    }

    private sealed class DestroyOnUpdate : Component
    {
        public GameObject? Target;
        protected internal override void Update() { if (Target is not null) Destroy(Target); }
    }
}
