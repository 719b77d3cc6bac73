/*
 * Checks the enter, stay and exit messages that two touching colliders receive. Scene drops a
 * dynamic crate on a static floor and puts a CollisionLog on both; the tests run the host until
 * contact is made, end that contact in some way, and then read the logs. Since a log keeps its
 * events in order, the tests can check sequence as well as number.
 */
using System.Numerics;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Platform.Tests.Physics;

public class CollisionTests
{
    private sealed class CollisionLog : Component
    {
        public readonly List<string> Events = new();
        public Vector3 LastNormal;
        protected internal override void OnCollisionEnter(Collision collision) => Events.Add("enter " + collision.gameObject.name);
        protected internal override void OnCollisionStay(Collision collision)
        {
            Events.Add("stay " + collision.gameObject.name);
            LastNormal = collision.normal;
        }
        protected internal override void OnCollisionExit(Collision collision) => Events.Add("exit " + collision.gameObject.name);
        /// <summary>
        /// Matches by prefix, so "stay" counts the stays with any object, whatever name follows.
        /// </summary>
        public int Count(string kind) => Events.Count(e => e.StartsWith(kind));
    }

    /// <summary>A dynamic crate dropped onto a static floor, both logging what they are told.</summary>
    private static (PhysicsFixture F, Rigidbody Crate, BoxCollider Floor, CollisionLog CrateLog, CollisionLog FloorLog) Scene()
    {
        var f = new PhysicsFixture();
        var floor = f.Floor();
        var floorLog = floor.gameObject.AddComponent<CollisionLog>();
        // Half of the height of 2 puts the bottom at 0.5, so the crate falls a short way and the
        // contact begins while the host runs.
        var crate = f.Box("crate", new Vector3(0f, 1.5f, 0f), new Vector3(2f, 2f, 2f));
        var body = crate.gameObject.AddComponent<Rigidbody>();
        var crateLog = crate.gameObject.AddComponent<CollisionLog>();
        return (f, body, floor, crateLog, floorLog);
    }

    [Fact]
    public void Resting_contact_enters_once_stays_every_step_even_asleep_and_exits_once_when_lifted()
    {
        var (f, crate, _, crateLog, floorLog) = Scene();
        f.Host.RunFor(4f);
        foreach (var (log, other) in new[] { (crateLog, "floor"), (floorLog, "crate") })
        {
            Assert.Equal("enter " + other, log.Events[0]);
            Assert.Equal(1, log.Count("enter"));
            Assert.Equal(0, log.Count("exit"));
            // One stay per physics step after the first, on through the seconds it lies still.
            Assert.InRange(log.Count("stay"), 150, 200);
            Assert.Equal("stay " + other, log.Events[^1]);
        }
        // The normal points from the other side toward the one told: up for the crate.
        Assert.True(crateLog.LastNormal.Y > 0.9f, $"{crateLog.LastNormal}");
        Assert.True(floorLog.LastNormal.Y < -0.9f, $"{floorLog.LastNormal}");

        // Kinematic first, so that gravity does not bring the crate back down to the floor and
        // start a second contact.
        crate.isKinematic = true;
        crate.transform.position = new Vector3(0f, 20f, 0f);
        var before = crateLog.Count("stay");
        f.Host.RunFor(0.5f);
        Assert.Equal(1, crateLog.Count("exit"));
        Assert.Equal(1, floorLog.Count("exit"));
        Assert.Equal("exit floor", crateLog.Events[^1]);
        // One more stay is tolerated around the move, but the check above requires the exit to be
        // the last event, so no stay may follow it.
        Assert.InRange(crateLog.Count("stay") - before, 0, 1);
    }

    public enum Ending { DisableFloor, DeactivateCrate, DestroyFloor }

    [Theory]
    [InlineData(Ending.DisableFloor)]
    [InlineData(Ending.DeactivateCrate)]
    [InlineData(Ending.DestroyFloor)]
    public void A_contact_ends_with_one_exit_and_no_more_stays_when_a_side_goes_away(Ending ending)
    {
        var (f, crate, floor, crateLog, _) = Scene();
        f.Host.RunFor(1f);
        // Proves that the contact was established; without it, the absence of later stays would
        // prove nothing.
        Assert.True(crateLog.Count("stay") > 10);
        switch (ending)
        {
            case Ending.DisableFloor: floor.enabled = false; break;
            case Ending.DeactivateCrate: crate.gameObject.SetActive(false); break;
            default: f.World.Destroy(floor.gameObject); break;
        }
        f.Host.Step();
        // Taken after one step, so a stay sent during that step is still accepted.
        var events = crateLog.Events.Count;
        f.Host.RunFor(0.5f);
        // A deactivated crate is told nothing more; otherwise it hears of the end once.
        var told = crateLog.Events.Skip(events - 1).ToList();
        // With 30 events counted, the list starts at index 29 and Skip(1) drops that one, leaving
        // only what came after the step.
        Assert.DoesNotContain(told.Skip(1), e => e.StartsWith("stay floor"));
        if (ending != Ending.DeactivateCrate) Assert.Equal(1, crateLog.Count("exit"));
    }
}
