/*
 * Checks how time drives fixed steps, delayed calls, coroutines and scene loads. The small
 * components count or log their calls while the tests step the world with chosen frame lengths and
 * time scales. Setting the scale to 0 separates what waits on scaled time from what waits on real
 * time. Expected counts depend on step lengths, so changing one means working out the other again.
 */
using System.Collections;

namespace ThreeKeys.Platform.Tests.Core;

public class TimingTests
{
    /// <summary>
    /// SeenDelta keeps what Time.deltaTime reads inside FixedUpdate, which must be the fixed step
    /// of 0.02 and not the frame's 0.01.
    /// </summary>
    private sealed class FixedCounter : Component
    {
        public int Steps;
        public float SeenDelta;
        protected internal override void FixedUpdate() { Steps++; SeenDelta = Time.deltaTime; }
    }

    /// <summary>
    /// A hundred frames of 0.01 make one second. Scaled by 0.7 that is 0.7 / 0.02 = 35 fixed steps.
    /// One fewer is accepted, since rounding in the summed time can leave the last step just short.
    /// </summary>
    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.7f, 35)]
    [InlineData(0f, 0)]
    public void Fixed_steps_follow_scaled_time(float scale, int expectedSteps)
    {
        var world = TestWorld.Create();
        var counter = world.CreateObject("c").AddComponent<FixedCounter>();
        world.Time.timeScale = scale;
        for (var i = 0; i < 100; i++) world.Step(0.01f);
        Assert.InRange(counter.Steps, expectedSteps - 1, expectedSteps);
        if (expectedSteps > 0) Assert.Equal(0.02f, counter.SeenDelta);
    }

    [Fact]
    public void A_long_frame_catches_up_at_most_a_third_of_a_second()
    {
        var world = TestWorld.Create();
        var counter = world.CreateObject("c").AddComponent<FixedCounter>();
        // A third of a second holds 16.7 fixed steps, hence 16 or 17 rather than the 250 that five
        // seconds would need. The unscaled clock still moves on by the full five seconds.
        world.Step(5f);
        Assert.InRange(counter.Steps, 16, 17);
        Assert.Equal(5f, world.Time.unscaledTime, 3);
    }

    private sealed class Scheduled : Component
    {
        public int Once, Repeats;
        public void Fire() => Once++;
        public void Tick() => Repeats++;
    }

    [Fact]
    public void Invokes_run_on_scaled_time_and_cancel_by_name()
    {
        var world = TestWorld.Create();
        var s = world.CreateObject("s").AddComponent<Scheduled>();
        s.Invoke(nameof(Scheduled.Fire), 1f);
        // With no delay the first Tick comes in the first frame, even at scale 0, and the next
        // waits for scaled time. One second at scale 1 then adds the ticks at 0.5 and 1.0, making
        // three.
        s.InvokeRepeating(nameof(Scheduled.Tick), 0f, 0.5f);
        world.Time.timeScale = 0f;
        for (var i = 0; i < 100; i++) world.Step(0.1f);
        Assert.Equal(0, s.Once);
        Assert.Equal(1, s.Repeats);

        world.Time.timeScale = 1f;
        for (var i = 0; i < 10; i++) world.Step(0.1f);
        Assert.Equal(1, s.Once);
        Assert.Equal(3, s.Repeats);
        Assert.True(s.IsInvoking(nameof(Scheduled.Tick)));
        s.CancelInvoke(nameof(Scheduled.Tick));
        for (var i = 0; i < 10; i++) world.Step(0.1f);
        Assert.Equal(3, s.Repeats);
        Assert.False(s.IsInvoking(nameof(Scheduled.Tick)));
    }

    [Fact]
    public void Invokes_keep_running_on_a_disabled_component_but_stop_when_destroyed()
    {
        var world = TestWorld.Create();
        var s = world.CreateObject("s").AddComponent<Scheduled>();
        // 0.125 is exact in binary, so five frames give exactly five ticks with no rounding to
        // allow for.
        s.InvokeRepeating(nameof(Scheduled.Tick), 0.125f, 0.125f);
        s.enabled = false;
        for (var i = 0; i < 5; i++) world.Step(0.125f);
        Assert.Equal(5, s.Repeats);
        world.Destroy(s.gameObject);
        world.Step(0.125f);
        // Destruction takes effect at the end of a frame, so the count is taken after that frame
        // and compared with later ones.
        var atDestroy = s.Repeats;
        for (var i = 0; i < 5; i++) world.Step(0.125f);
        Assert.Equal(atDestroy, s.Repeats);
    }

    private sealed class Routines : Component
    {
        public List<string> Log = new();
        public bool Flag;

        public IEnumerator Scaled() { yield return new WaitForSeconds(1f); Log.Add("scaled"); }
        public IEnumerator Real() { yield return new WaitForSecondsRealtime(1f); Log.Add("real"); }
        /// <summary>
        /// Logs the frame number on both sides of the yield, which shows that the first part runs
        /// inside StartCoroutine and the rest one frame later.
        /// </summary>
        public IEnumerator NextFrame() { Log.Add($"first {Time.frameCount}"); yield return null; Log.Add($"second {Time.frameCount}"); }
        public IEnumerator Until() { yield return new WaitUntil(() => Flag); Log.Add("until"); }
        /// <summary>
        /// Yielding another enumerator holds this one until the inner one has finished.
        /// </summary>
        public IEnumerator Outer() { yield return Inner(); Log.Add("outer"); }
        private IEnumerator Inner() { yield return null; Log.Add("inner"); }
    }

    [Fact]
    public void Coroutines_wait_on_scaled_and_real_time()
    {
        var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Routines>();
        r.StartCoroutine(r.Scaled());
        r.StartCoroutine(r.Real());
        world.Time.timeScale = 0f;
        // Eleven frames make 1.1 seconds, a little over the wait so that rounding does not matter.
        // At scale 0 this ends the real-time wait alone.
        for (var i = 0; i < 11; i++) world.Step(0.1f);
        Assert.Equal(new[] { "real" }, r.Log);
        world.Time.timeScale = 1f;
        for (var i = 0; i < 11; i++) world.Step(0.1f);
        Assert.Equal(new[] { "real", "scaled" }, r.Log);
    }

    [Fact]
    public void Coroutines_resume_next_frame_until_a_condition_and_through_nesting()
    {
        var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Routines>();
        // Brings the frame count to 1 before the routines start, which the "first 1" entry relies
        // on.
        world.Step(0.1f);
        r.StartCoroutine(r.NextFrame());
        r.StartCoroutine(r.Until());
        r.StartCoroutine(r.Outer());
        world.Step(0.1f);
        world.Step(0.1f);
        // "until" is absent because Flag is still false. The condition is met in the first step
        // after it is set.
        Assert.Equal(new[] { "first 1", "second 2", "inner", "outer" }, r.Log);
        r.Flag = true;
        world.Step(0.1f);
        Assert.Equal("until", r.Log[^1]);
    }

    [Fact]
    public void Deactivating_the_object_stops_its_coroutines()
    {
        var world = TestWorld.Create();
        var r = world.CreateObject("r").AddComponent<Routines>();
        r.StartCoroutine(r.Scaled());
        // Half of the one-second wait has passed. The object is switched off and straight on
        // again, and two more seconds must not revive the routine.
        world.Step(0.5f);
        r.gameObject.SetActive(false);
        r.gameObject.SetActive(true);
        for (var i = 0; i < 20; i++) world.Step(0.1f);
        Assert.Empty(r.Log);
    }

    [Fact]
    public void A_scene_load_happens_after_the_frame_that_asked_for_it()
    {
        var world = TestWorld.Create();
        var builds = 0;
        // The counter goes into the object name, so root1 and root2 tell which build an object
        // came from.
        world.Scenes.Register("Game", w => { builds++; w.CreateObject("root" + builds); });
        world.Scenes.LoadNow("Game");
        var asker = world.CreateObject("asker").AddComponent<LoadAsker>();
        world.Step(0.1f);
        // The asker is gone from the world by now, but its field can still be read and shows that
        // LateUpdate ran after the request.
        Assert.True(asker.UpdatedAfterAsking);
        Assert.Equal(2, builds);
        Assert.Null(world.Find("root1"));
        Assert.Null(world.Find("asker"));
        Assert.NotNull(world.Find("root2"));
    }

    [Fact]
    public void An_async_load_reports_progress_and_finishes()
    {
        var world = TestWorld.Create();
        world.Scenes.Register("Game", w => w.CreateObject("root"));
        world.Scenes.LoadNow("Game");
        // Loads by index; 0 is the one scene registered here. The first step leaves it at 0.9 and
        // not done, and the second completes it. LoadCount includes the earlier LoadNow.
        var op = world.Scenes.LoadSceneAsync(0);
        world.Step(0.1f);
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        world.Step(0.1f);
        Assert.True(op.isDone);
        Assert.Equal(2, world.Scenes.LoadCount);
    }

    private sealed class LoadAsker : Component
    {
        public bool UpdatedAfterAsking;
        /// <summary>
        /// Limits the request to one, and lets LateUpdate tell whether it came before.
        /// </summary>
        private bool _asked;
        protected internal override void Update()
        {
            if (!_asked) { _asked = true; SceneManager.LoadScene("Game"); }
        }
        protected internal override void LateUpdate() => UpdatedAfterAsking = _asked;
    }
}
