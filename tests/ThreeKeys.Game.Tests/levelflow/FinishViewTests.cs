/*
 * Wins levels in either view and then measures the scene with distances, dot products and a
 * linecast between the end camera and the character. The order matters: the view is chosen first,
 * the run is started and won, and one second passes before anything is measured, so that the open
 * door counts as a possible obstacle.
 */
using System.Numerics;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.LevelFlow;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.LevelFlow;

/// <summary>The view at the finish: the end camera, in front of the cheering character, whichever view was played in.</summary>
public sealed class FinishViewTests
{
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(1, false)]
    [InlineData(20, true)]
    [InlineData(40, false)]
    public void At_the_win_the_character_stays_clear_of_the_door_and_the_end_camera_shows_it_from_the_front_with_nothing_between(int level, bool firstPerson)
    {
        using var f = new LevelFlowFixture(level);
        var hub = f.Hub;
        if (firstPerson) hub.Settings.Fps();
        hub.LevelProgress.BaslangicaUlasti();
        hub.LevelProgress.Kazanildi();
        // Taken right after the win, so the distance below shows whether the opening door pushed
        // the character away.
        var at = hub.MyPlayer.transform.position;
        f.Game.Host.RunFor(1f); // door 3 has swung open
        Assert.True(Vector3.Distance(at, hub.MyPlayer.transform.position) < 0.5f, $"moved from {at} to {hub.MyPlayer.transform.position}");

        var end = hub.Menu.kameralar[2];
        Assert.Same(end.GetComponent<Camera>(), Camera.Main(f.Game.World));
        var body = hub.MyPlayer.transform;
        var chest = body.position + new Vector3(0f, FinishView.LookHeight, 0f);
        var lens = end.transform.position;
        Assert.InRange(Vector3.Distance(lens, chest), 1.5f, FinishView.Distance + 2f);
        // Uses the layers of the player camera and skips triggers, so only solid objects on those
        // layers count as blocking the view.
        var blocked = PhysicsWorld.For(f.Game.World).Linecast(lens, chest, out var hit, hub.MyCamera.layerMask, QueryTriggerInteraction.Ignore);
        Assert.False(blocked, blocked ? $"{hit.transform.name} stands between {lens} and {chest}" : "");
        Assert.True(Vector3.Dot(end.transform.forward, Vector3.Normalize(chest - lens)) > 0.99f, "it looks at the character");
        // Height is dropped before normalising because only the horizontal facing matters; 0.99
        // allows about 8 degrees of deviation.
        var toLens = Vector3.Normalize((lens - body.position) with { Y = 0f });
        Assert.True(Vector3.Dot(body.forward, toLens) > 0.99f, "the character faces it");
        Assert.True(ChildPath.Object(hub.Settings.player!.transform, [0])!.activeSelf, "the body is shown");
        Assert.False(ChildPath.Object(hub.Settings.player!.transform, [1, 0, 0, 0])!.activeInHierarchy, "no first-person arms float before it");
    }
}
