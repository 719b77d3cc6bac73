/*
 * Checks when animation events fire, which methods they reach and what happens when a handler
 * disturbs playback. A test adds a recording component to the rig, plays a clip carrying events
 * through the fixture, steps whole frames and compares the recorded calls. xUnit makes a new
 * instance of the class for each test case, so the world, log and listeners are not shared between
 * cases. The expected calls follow from frames of 0.125 s.
 */
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Platform.Tests.Animation;

public class AnimationEventTests
{
    private readonly AnimationFixture _f = new();

    /// <summary>Notes each event method called on it.</summary>
    private sealed class Listener : Component
    {
        public readonly List<string> Calls = new();

        public void HasarVer() => Calls.Add("HasarVer");
        // Private on purpose: events reach private methods too, by name.
        [System.Diagnostics.CodeAnalysis.SuppressMessage("CodeQuality", "IDE0051", Justification = "Called by an animation event.")]
        private void AnimasyonBitti() => Calls.Add("AnimasyonBitti");
        public void KarakterAnimasyon(int aniSayi) => Calls.Add($"KarakterAnimasyon {aniSayi}");
        public void Sarsinti(float guc) => Calls.Add($"Sarsinti {guc}");
        public void Ses(string ad) => Calls.Add($"Ses {ad}");
        public void Bilgi(AnimationEvent e) => Calls.Add($"Bilgi {e.Time}");
        /// <summary>
        /// Changes state from inside the event call, so the animator is altered while it is still
        /// working through the frame's events.
        /// </summary>
        public void Switch() { Calls.Add("Switch"); GetComponent<Animator>()!.Play("Other"); }
        public void Off() { Calls.Add("Off"); GetComponent<Animator>()!.enabled = false; }
    }

    private Listener Listen(GameObject? on = null) => (on ?? _f.Rig).AddComponent<Listener>();

    /// <summary>A receiver of its own, so no other test has looked its method up before.</summary>
    private sealed class Struck : Component
    {
        /// <summary>
        /// A plain counter, because a list or a formatted string would allocate inside the window
        /// that the allocation test measures.
        /// </summary>
        public int Times;
        public void Hit() => Times++;
    }

    [Fact]
    public void The_first_event_in_play_finds_its_receiver_ready_and_allocates_nothing()
    {
        var struck = _f.Rig.AddComponent<Struck>();
        // The first frame, to 0.125, runs outside the measurement. The five measured frames go
        // from 0.125 to 0.75 and so include the first call of Hit at 0.5.
        _f.Play(new AnimationClip("swing", 1f).AddEvent(0.5f, nameof(Struck.Hit)));
        _f.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        _f.Step(5);
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, struck.Times);
        Assert.Equal(0, spent);
    }

    [Fact]
    public void An_event_fires_once_when_a_clip_passes_it()
    {
        var listener = Listen();
        _f.Play(new AnimationClip("attack", 1f).AddEvent(0.5f, "HasarVer"));

        // Three frames reach 0.375, and the fourth lands exactly on 0.5 and fires. Twelve more run
        // well past the clip's end without firing it again.
        _f.Step(3);
        Assert.Empty(listener.Calls);
        _f.Step();
        Assert.Single(listener.Calls);
        _f.Step(12);
        Assert.Single(listener.Calls);
    }

    [Fact]
    public void Looping_clips_fire_their_events_on_every_pass_even_several_in_one_frame()
    {
        var listener = Listen();
        // The clip lasts exactly one frame, so four frames make four passes. The 0.25 s frame then
        // covers two passes at once, which brings the count to 6.
        _f.Play(new AnimationClip("steps", 0.125f, loop: true).AddEvent(0.0625f, "HasarVer"));

        _f.Step(4);
        Assert.Equal(4, listener.Calls.Count);

        _f.Step(frameTime: 0.25f);
        Assert.Equal(6, listener.Calls.Count);
    }

    [Theory]
    [InlineData("HasarVer", "HasarVer")]
    [InlineData("AnimasyonBitti", "AnimasyonBitti")]
    [InlineData("KarakterAnimasyon", "KarakterAnimasyon 2")]
    [InlineData("Sarsinti", "Sarsinti 1.5")]
    [InlineData("Ses", "Ses kapi")]
    [InlineData("Bilgi", "Bilgi 0.25")]
    public void Events_call_public_or_private_methods_with_the_argument_they_take(string method, string expected)
    {
        var listener = Listen();
        // All three parameters are filled in for each case, so the type of the method's own
        // parameter decides which one is passed. A method taking an AnimationEvent gets the event
        // itself.
        _f.Play(new AnimationClip("any", 1f).AddEvent(new AnimationEvent(0.25f, method)
        {
            IntParameter = 2, FloatParameter = 1.5f, StringParameter = "kapi",
        }));

        _f.Step(2);

        Assert.Equal(new[] { expected }, listener.Calls);
    }

    [Fact]
    public void Events_at_the_start_and_at_the_end_of_a_clip_fire_once_each()
    {
        var listener = Listen();
        // The length is no multiple of the frame: the end at 0.3 is crossed in the third frame,
        // between 0.25 and 0.375. The remaining frames show that holding the end does not fire it
        // again.
        _f.Play(new AnimationClip("door", 0.3f).AddEvent(0f, "HasarVer").AddEvent(0.3f, "AnimasyonBitti"));

        _f.Step();
        Assert.Equal(new[] { "HasarVer" }, listener.Calls);
        _f.Step(8);
        Assert.Equal(new[] { "HasarVer", "AnimasyonBitti" }, listener.Calls);
    }

    [Fact]
    public void Events_reach_every_component_of_the_animated_object_but_not_its_children()
    {
        var first = Listen();
        var second = Listen();
        var child = Listen(_f.Arm);
        _f.Play(new AnimationClip("attack", 1f).AddEvent(0.125f, "HasarVer"));

        _f.Step();

        Assert.Single(first.Calls);
        Assert.Single(second.Calls);
        Assert.Empty(child.Calls);
    }

    [Fact]
    public void An_event_nobody_receives_is_reported_once()
    {
        // Five frames are five passes that find no receiver, yet one log line is expected.
        _f.Play(new AnimationClip("loop", 0.125f, loop: true).AddEvent(0.0625f, "Kimse"));

        _f.Step(5);

        Assert.Equal(1, _f.WarningsContaining("'Kimse'"));
    }

    [Theory]
    [InlineData("Switch")]
    [InlineData("Off")]
    public void A_handler_that_leaves_the_state_stops_the_later_events_of_the_frame(string handler)
    {
        var listener = Listen();
        var c = new AnimatorController("pair");
        // Both events, at 0.0625 and 0.1, fall inside the first 0.125 s frame. The first handler
        // leaves or disables the state, so HasarVer must not follow although its time has been
        // passed.
        c.AddState("First", new AnimationClip("first", 1f).AddEvent(0.0625f, handler).AddEvent(0.1f, "HasarVer"));
        c.AddState("Other", new AnimationClip("other", 1f));
        var animator = _f.Animate(c);

        _f.Step();

        Assert.Equal(new[] { handler }, listener.Calls);
        Assert.Equal(handler == "Switch", animator.IsInState("Other"));
    }
}
