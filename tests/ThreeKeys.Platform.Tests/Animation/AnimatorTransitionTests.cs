/*
 * Checks how an Animator moves between the states of its controller: by triggers, conditions, exit
 * times, any-state transitions and direct calls to Play. A test builds the controller, attaches it
 * through the fixture, sets parameters and then steps, since transitions are taken during a step.
 * Play is the exception and takes effect at once. The exact times asserted depend on two things:
 * transitions are decided before the frame's time is added, and the state just entered gets that
 * frame's time.
 */
using ThreeKeys.Platform.Animation;

namespace ThreeKeys.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    private readonly AnimationFixture _f = new();

    /// <summary>
    /// The clips have no curves, because these tests look at states and times and not at poses.
    /// </summary>
    private static AnimationClip Clip(string name, float length = 1f, bool loop = false) => new(name, length, loop);

    [Fact]
    public void A_trigger_takes_one_transition_however_often_it_was_set()
    {
        var c = new AnimatorController("chain").AddTrigger("t");
        var a = c.AddState("A", Clip("a"));
        var b = c.AddState("B", Clip("b"));
        var z = c.AddState("C", Clip("c"));
        // Both transitions wait for the same trigger. The first uses it up, and setting it twice
        // does not store a second use, so the animator is still in B after three frames and never
        // reaches C.
        c.AddTransition(a, b).When("t");
        c.AddTransition(b, z).When("t");
        var animator = _f.Animate(c);

        animator.SetTrigger("t");
        animator.SetTrigger("t");
        _f.Step(3);

        Assert.Equal("B", animator.GetCurrentStateName());
        Assert.False(animator.IsTriggerSet("t"));
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_uses_it_or_it_is_reset()
    {
        var c = new AnimatorController("door").AddTrigger("DoorAc").AddBool("unlocked");
        var locked = c.AddState("Locked", Clip("locked"));
        var closed = c.AddState("Closed", Clip("closed"));
        var open = c.AddState("Open", Clip("open"));
        c.AddTransition(locked, closed).When("unlocked");
        c.AddTransition(closed, open).When("DoorAc");
        var animator = _f.Animate(c);

        // Locked has no transition that asks for this trigger, so it stays set while the animator
        // waits there. Once unlocked is true, two frames are enough to pass through Closed to Open
        // on the trigger set earlier.
        animator.SetTrigger("DoorAc");
        _f.Step(2);
        Assert.True(animator.IsInState("Locked"));
        Assert.True(animator.IsTriggerSet("DoorAc"));

        animator.SetBool("unlocked", true);
        _f.Step(2);
        Assert.True(animator.IsInState("Open"));

        // From Closed a set trigger would open the door again, so staying there shows that
        // ResetTrigger cancelled it before a step could use it.
        animator.Play("Closed");
        animator.SetTrigger("DoorAc");
        animator.ResetTrigger("DoorAc");
        _f.Step(2);
        Assert.True(animator.IsInState("Closed"));
    }

    [Theory]
    [InlineData("bool", 1f, true)]
    [InlineData("bool", 0f, false)]
    [InlineData("not bool", 0f, true)]
    [InlineData("not bool", 1f, false)]
    [InlineData("float greater", 0.6f, true)]
    [InlineData("float greater", 0.5f, false)]
    [InlineData("float less", 0.4f, true)]
    [InlineData("float less", 0.5f, false)]
    [InlineData("int greater", 1f, true)]
    [InlineData("int greater", 0f, false)]
    [InlineData("int equals", 3f, true)]
    [InlineData("int equals", 2f, false)]
    [InlineData("int not equals", 2f, true)]
    [InlineData("int not equals", 3f, false)]
    public void Conditions_compare_parameters(string condition, float value, bool moves)
    {
        // For "not bool" the parameter starts as true, so the condition would not hold unless
        // SetBool changed it. In the other cases it starts as false.
        var c = new AnimatorController("conditions").AddBool("b", value: condition == "not bool").AddFloat("f", 0.5f).AddInteger("i", 3);
        var from = c.AddState("From", Clip("from"));
        var to = c.AddState("To", Clip("to"));
        var transition = c.AddTransition(from, to);
        // The animator already holds the controller when the conditions are added below, so they
        // must still count at the next step.
        var animator = _f.Animate(c);
        switch (condition)
        {
            case "bool": transition.When("b"); animator.SetBool("b", value > 0f); break;
            case "not bool": transition.WhenNot("b"); animator.SetBool("b", value > 0f); break;
            // Greater and less are strict: the value 0.5 against the limit 0.5 does not move the
            // state.
            case "float greater": transition.WhenGreater("f", 0.5f); animator.SetFloat("f", value); break;
            case "float less": transition.WhenLess("f", 0.5f); animator.SetFloat("f", value); break;
            // An integer may be compared with a fractional limit: 1 passes 0.5 and 0 does not.
            case "int greater": transition.WhenGreater("i", 0.5f); animator.SetInteger("i", (int)value); break;
            case "int equals": transition.WhenEquals("i", 3); animator.SetInteger("i", (int)value); break;
            default: transition.WhenNotEquals("i", 3); animator.SetInteger("i", (int)value); break;
        }

        _f.Step();

        Assert.Equal(moves ? "To" : "From", animator.GetCurrentStateName());
    }

    [Fact]
    public void Conditions_on_missing_or_mistyped_parameters_are_refused_when_built()
    {
        var c = new AnimatorController("bad").AddFloat("f").AddTrigger("t");
        // A state without a clip is allowed; the last assertion fails on the repeated name, not on
        // the null.
        var a = c.AddState("A", null);
        var t = c.AddTransition(a, a);

        // The refusals, in order: an unknown name, When on a float, WhenNot on a trigger, and
        // WhenEquals on a float.
        Assert.Throws<ArgumentException>(() => t.When("missing"));
        Assert.Throws<ArgumentException>(() => t.When("f"));
        Assert.Throws<ArgumentException>(() => t.WhenNot("t"));
        Assert.Throws<ArgumentException>(() => t.WhenEquals("f", 1));
        Assert.Throws<ArgumentException>(() => c.AddState("A", null));
    }

    [Fact]
    public void An_exit_time_holds_the_state_until_its_clip_reaches_that_point()
    {
        var c = new AnimatorController("exit").AddBool("go");
        var shake = c.AddState("Shake", Clip("shake", 1f));
        var idle = c.AddState("Idle", Clip("idle"));
        var rest = c.AddState("Rest", Clip("rest"));
        c.AddTransition(shake, idle).AfterExitTime(1f);
        c.AddTransition(idle, rest).AfterExitTime(0.5f).When("go");
        var animator = _f.Animate(c);

        // Eight frames bring the clip to exactly 1, but the exit time is compared before a frame
        // adds its time, so Shake is left in the ninth.
        _f.Step(8);
        Assert.True(animator.IsInState("Shake"));
        Assert.Equal(1f, animator.normalizedTime);
        _f.Step();
        Assert.True(animator.IsInState("Idle"));

        animator.SetBool("go", true);
        // Idle already received 0.125 in the frame that entered it, so three more make 0.5. The
        // condition has held since go was set, yet the exit time is first seen as reached in the
        // next frame.
        _f.Step(3);
        Assert.Equal(0.5f, animator.normalizedTime);
        Assert.True(animator.IsInState("Idle"));
        _f.Step();
        Assert.True(animator.IsInState("Rest"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Any_state_transitions_restart_the_current_state_only_when_allowed(bool allowSelf)
    {
        var c = new AnimatorController("camera").AddTrigger("KameraHit");
        c.AddState("Still", Clip("still"));
        var hit = c.AddState("Hit", Clip("hit", 1f));
        var toHit = c.AddAnyStateTransition(hit).When("KameraHit");
        if (allowSelf) toHit.AllowTransitionToSelf();
        var animator = _f.Animate(c);

        animator.SetTrigger("KameraHit");
        // The first frame enters Hit and already plays 0.125 of it, so four frames give 0.5.
        _f.Step(4);
        Assert.True(animator.IsInState("Hit"));
        Assert.Equal(0.5f, animator.normalizedTime);

        animator.SetTrigger("KameraHit");
        _f.Step();

        // A restart goes back to zero and adds one frame, giving 0.125, and uses the trigger.
        // Otherwise the clip runs on to 0.625 and the trigger stays set.
        Assert.Equal(allowSelf ? 0.125f : 0.625f, animator.normalizedTime);
        Assert.Equal(!allowSelf, animator.IsTriggerSet("KameraHit"));
    }

    [Fact]
    public void Play_jumps_to_a_state_by_name_at_a_normalized_time()
    {
        var c = new AnimatorController("door");
        c.AddState("Closed", Clip("closed"));
        c.AddState("Open", Clip("open", 2f));
        var animator = _f.Animate(c);

        // The jump shows before any step. Four frames are then 0.5 s of a 2 s clip, which adds
        // 0.25 to the starting 0.25.
        animator.Play("Open", 0.25f);

        Assert.True(animator.IsInState("Open"));
        Assert.Equal(0.25f, animator.normalizedTime);
        _f.Step(4);
        Assert.Equal(0.5f, animator.normalizedTime);
    }

    [Fact]
    public void Unknown_names_are_reported_once_and_ignored()
    {
        var c = new AnimatorController("door").AddBool("Walk");
        c.AddState("Closed", Clip("closed"));
        var animator = _f.Animate(c);

        for (var i = 0; i < 3; i++)
        {
            // Walk exists but is a bool, so setting it as a trigger is reported and leaves its
            // value false. The loop repeats all three mistakes, and each name is still logged
            // once.
            animator.SetTrigger("Walk");
            animator.SetBool("Wlak", true);
            animator.Play("Opne");
            _f.Step();
        }

        Assert.True(animator.IsInState("Closed"));
        Assert.False(animator.GetBool("Walk"));
        Assert.Equal(1, _f.WarningsContaining("'Wlak'"));
        Assert.Equal(1, _f.WarningsContaining("'Opne'"));
        Assert.Equal(1, _f.WarningsContaining("'Walk'"));
    }

    [Fact]
    public void Animators_sharing_a_controller_keep_their_own_parameters_and_states()
    {
        var c = new AnimatorController("enemy").AddBool("Kos");
        var walk = c.AddState("Yuru", Clip("walk"));
        // A state and a parameter may share a name: Kos is both here.
        var run = c.AddState("Kos", Clip("run"));
        c.AddTransition(walk, run).When("Kos");
        var first = _f.Animate(c, _f.Arm);
        var second = _f.Animate(c, _f.Hand);

        first.SetBool("Kos", true);
        _f.Step();

        Assert.True(first.IsInState("Kos"));
        Assert.True(second.IsInState("Yuru"));
        Assert.False(second.GetBool("Kos"));
    }
}
