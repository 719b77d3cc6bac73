/*
 * Checks when trigger messages are sent, to whom, and how often. Most tests start from Scene,
 * which puts a still trigger zone at the origin and a kinematic ball outside it, each with a
 * TriggerLog that records the messages its object gets. Game code then moves, disables or destroys
 * one side, the host steps, and the log is compared with the expected enter, stay and exit
 * entries. Messages come only out of stepping, so each change needs a step before its effect can
 * be read.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Writes each message as its kind followed by the other object's name, so one list holds both
    /// the order and the partner.
    /// </summary>
    private sealed class TriggerLog : Component
    {
        public readonly List<string> Events = new();
        protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter " + other.name);
        protected internal override void OnTriggerStay(Collider other) => Events.Add("stay " + other.name);
        protected internal override void OnTriggerExit(Collider other) => Events.Add("exit " + other.name);
        /// <summary>
        /// Matches by prefix: "enter" counts entries from all partners, while "enter player" counts
        /// those from one.
        /// </summary>
        public int Count(string kind) => Events.Count(e => e.StartsWith(kind));
    }

    /// <summary>A static trigger zone and a kinematic ball moved into it by game code.</summary>
    private static (PhysicsFixture F, BoxCollider Zone, SphereCollider Ball, TriggerLog ZoneLog, TriggerLog BallLog) Scene()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", new Vector3(0f, 0f, 0f), new Vector3(4f, 4f, 4f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<TriggerLog>();
        var ballObject = f.World.CreateObject("ball");
        // The zone reaches from -2 to 2 on each axis, so the ball at x = 10 starts well clear and
        // the first contact comes from a move made by the test.
        ballObject.transform.position = new Vector3(10f, 0f, 0f);
        var ball = ballObject.AddComponent<SphereCollider>();
        // The body on the ball is what lets the pair report, as the zone has none; two colliders
        // without bodies stay silent.
        ballObject.AddComponent<Rigidbody>().isKinematic = true;
        var ballLog = ballObject.AddComponent<TriggerLog>();
        return (f, zone, ball, zoneLog, ballLog);
    }

    [Fact]
    public void Enter_once_stay_every_step_and_exit_once_on_both_objects()
    {
        var (f, _, ball, zoneLog, ballLog) = Scene();
        // Equal frame and physics step lengths give one physics step per frame, which the exact
        // number of stays below depends on.
        f.World.Time.fixedDeltaTime = 0.02f;
        f.Host.FrameTime = 0.02f;
        f.Host.Step(2);
        Assert.Empty(zoneLog.Events);
        ball.transform.position = Vector3.Zero;
        f.Host.Step(5);
        ball.transform.position = new Vector3(10f, 0f, 0f);
        f.Host.Step(3);
        foreach (var (log, other) in new[] { (zoneLog, "ball"), (ballLog, "zone") })
        {
            // Of the five steps inside, the first gives the enter and the other four a stay each.
            // The first step after leaving gives the exit, and the two after that must add
            // nothing.
            Assert.Equal(["enter " + other, "stay " + other, "stay " + other, "stay " + other, "stay " + other, "exit " + other], log.Events);
        }
    }

    [Fact]
    public void A_listener_added_or_removed_beside_many_colliders_hears_exactly_while_it_is_there()
    {
        var (f, zone, ball, _, _) = Scene();
        // The zone's object holds more colliders (a floor made of tiles, say) and, for now, no listener.
        for (var i = 0; i < 20; i++)
        {
            // With the zone's own collider this makes 21 triggers on one object, each forming its
            // own pair with the ball.
            var tile = zone.gameObject.AddComponent<BoxCollider>();
            tile.size = new Vector3(4f, 4f, 4f);
            tile.isTrigger = true;
        }
        var zoneObject = zone.gameObject;
        f.World.DestroyImmediate(zoneObject.GetComponent<TriggerLog>()!);
        Assert.Equal(0, zoneObject.ContactListeners);
        // The pairs begin while nobody listens on the zone's object, so the listener added later
        // joins contacts already under way.
        ball.transform.position = Vector3.Zero;
        f.Host.Step(3);

        var late = zoneObject.AddComponent<TriggerLog>();
        f.Host.Step(3);
        // Each of the 21 pairs must report a stay in at least two of the three frames. No enter
        // may be heard, because the contacts began before the listener came.
        Assert.True(late.Count("stay ball") >= 21 * 2, string.Join(", ", late.Events));
        Assert.Equal(0, late.Count("enter"));

        f.World.DestroyImmediate(late);
        Assert.Equal(0, zoneObject.ContactListeners);
        // The removed component's list can still be read, so an unchanged count shows that it is
        // no longer called.
        var heard = late.Events.Count;
        f.Host.Step(3);
        Assert.Equal(heard, late.Events.Count);
    }

    [Fact]
    public void A_moving_trigger_switched_off_with_its_object_comes_back_without_allocating_and_reports_again()
    {
        var (f, zone, ball, zoneLog, ballLog) = Scene();
        var shot = ball.gameObject;
        // With the ball a trigger too, the pair consists of two triggers and must still report.
        ball.isTrigger = true;
        // Counted without the logs' words, which would allocate themselves.
        f.World.DestroyImmediate(zoneLog);
        f.World.DestroyImmediate(ballLog);
        var counts = zone.gameObject.AddComponent<TriggerCount>();
        // Two steps with the object off let any running contact end. It is then moved into the
        // zone while inactive, so that coming back starts the contact with no further move.
        void Away()
        {
            shot.SetActive(false);
            f.Host.Step(2);
            shot.transform.position = Vector3.Zero;
        }
        // Three steps inside give one enter, and three more after moving out give one exit, so
        // each round adds one to both counts.
        void Back()
        {
            shot.SetActive(true);
            f.Host.Step(3);
            shot.transform.position = new Vector3(10f, 0f, 0f);
            f.Host.Step(3);
        }
        // A full round goes first so that one-time costs, such as growing lists and compiling
        // methods, are paid before anything is measured.
        Away();
        Back();
        var entered = counts.Enters;

        Away();
        // Only the return is measured; the second Away runs before this reading. The counter
        // covers the current thread alone, so work on other threads would not show here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Back();
        var spent = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, spent);
        Assert.Equal(entered + 1, counts.Enters);
        Assert.Equal(counts.Enters, counts.Exits);
    }

    /// <summary>
    /// Only adds to integers, so listening allocates nothing and the measured bytes belong to the
    /// engine.
    /// </summary>
    private sealed class TriggerCount : Component
    {
        public int Enters;
        public int Exits;
        protected internal override void OnTriggerEnter(Collider other) => Enters++;
        protected internal override void OnTriggerExit(Collider other) => Exits++;
    }

    public enum Ending { DisableCollider, DeactivateObject, DestroyObject }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DestroyObject)]
    public void A_pair_ends_with_one_exit_when_the_moving_side_goes_away(Ending ending)
    {
        var (f, _, ball, zoneLog, _) = Scene();
        ball.transform.position = Vector3.Zero;
        f.Host.Step(3);
        switch (ending)
        {
            case Ending.DisableCollider: ball.enabled = false; break;
            case Ending.DeactivateObject: ball.gameObject.SetActive(false); break;
            default: f.World.Destroy(ball.gameObject); break;
        }
        // Five steps leave time for a repeated exit or a late stay to appear; the exit must be
        // single and the last entry.
        f.Host.Step(5);
        Assert.Equal(1, zoneLog.Count("enter"));
        Assert.Equal(1, zoneLog.Count("exit"));
        Assert.Equal("exit ball", zoneLog.Events[^1]);
    }

    [Fact]
    public void A_disabled_trigger_ends_its_pair_and_a_reenabled_one_starts_a_new_one()
    {
        var (f, zone, ball, _, ballLog) = Scene();
        ball.transform.position = Vector3.Zero;
        f.Host.Step(3);
        // The ball stays inside throughout. Disabling the zone gives the exit and enabling it
        // starts a second contact, which is still open at the end: two enters but one exit.
        zone.enabled = false;
        f.Host.Step(3);
        zone.enabled = true;
        f.Host.Step(3);
        Assert.Equal(2, ballLog.Count("enter"));
        Assert.Equal(1, ballLog.Count("exit"));
    }

    [Fact]
    public void Two_static_colliders_never_report_to_each_other()
    {
        var f = new PhysicsFixture();
        var zone = f.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.isTrigger = true;
        var log = zone.gameObject.AddComponent<TriggerLog>();
        // The wall lies wholly inside the zone, so the silence comes from neither having a body
        // and not from a lack of overlap.
        f.Box("wall", Vector3.Zero, new Vector3(1f, 1f, 1f));
        f.Host.Step(5);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void A_character_controller_walking_in_fires_the_trigger_on_both_sides()
    {
        var f = new PhysicsFixture();
        f.Floor();
        var zone = f.Box("zone", new Vector3(10f, 2f, 0f), new Vector3(4f, 4f, 4f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<TriggerLog>();
        var cc = f.Character(Vector3.Zero);
        var playerLog = cc.gameObject.AddComponent<TriggerLog>();
        // The zone spans x = 8 to 12 and the test adds no Rigidbody to the character, so the
        // controller itself has to count as the moving side.
        f.Walk(cc, new Vector3(12.5f, 0f, 0f), 1f);
        Assert.Equal(1, zoneLog.Count("enter player"));
        Assert.Equal(1, playerLog.Count("enter zone"));
        Assert.True(zoneLog.Count("stay player") > 0);
    }

    [Fact]
    public void Messages_skip_switched_off_components()
    {
        var (f, _, ball, zoneLog, _) = Scene();
        // The log is switched off before the first contact, while its object and the zone's
        // collider stay active, so only the receiving component is out of play.
        zoneLog.enabled = false;
        ball.transform.position = Vector3.Zero;
        f.Host.Step(3);
        Assert.Empty(zoneLog.Events);
    }
}
