using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Visibility;

/// <summary>The helpers where the player meets them: the ground it stands on, far coins and traps undrawn, the key's marker.</summary>
public sealed class InPlayVisibilityTests
{
    [Fact]
    public void On_a_moving_platform_the_player_belongs_to_it_and_just_after_leaving_it_may_still_jump()
    {
        using var f = new PlayerFixture(12);
        var root = f.Hub.tuzakKokleri[12].transform;
        Transform? trap = null;
        for (var i = 0; i < root.childCount && trap is null; i++)
            if (root.GetChild(i).name == "PlatformHareketli") trap = root.GetChild(i);
        var deck = trap!.gameObject.GetComponentsInChildren<Transform>().First(t => t.CompareTag("platform"));
        f.Step(2);
        Assert.Null(f.Player.transform.parent);
        Assert.False(f.Player.ziplamakurtarAktif, "the maze floor arms no grace");

        f.Player.controller.enabled = false;
        f.Player.transform.position = deck.TransformPoint(new Vector3(0f, 0.35f, 0f));
        f.Player.controller.enabled = true;
        f.Step(5);
        Assert.Same(deck, f.Player.transform.parent);
        Assert.True(f.Player.ziplamakurtarAktif);

        f.Player.controller.enabled = false;
        f.Player.transform.position += new Vector3(0f, 20f, 0f);
        f.Player.controller.enabled = true;
        f.Step(3);
        Assert.False(f.Player.isGrounded);
        Assert.Null(f.Player.transform.parent);
        Assert.Equal(1, f.Player.ziplamaKurtarAdet);
        f.Player.velocity.Y = -5f;
        f.Hub.MyPlayerJump.Ziplama();
        Assert.True(f.Player.velocity.Y > 19f, "the jump just after leaving the platform takes off");

        f.RunFor(0.2f);
        Assert.False(f.Player.ziplamakurtarAktif);
        Assert.Equal(0, f.Player.ziplamaKurtarAdet);
    }

    [Fact]
    public void Coins_and_traps_beyond_a_hundred_units_of_the_player_are_not_drawn_and_near_ones_are()
    {
        using var f = new PlayerFixture(40);
        f.Step(2);
        var maze = f.Hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(40);
        var groups = new[] { maze.Find(MazeHelpers.CoinsName)!, f.Hub.tuzakKokleri[40].transform };
        var near = 0;
        var far = 0;
        foreach (var group in groups)
        {
            Assert.NotNull(group.GetComponent<OcclusionAyirma>());
            for (var i = 0; i < group.childCount; i++)
            {
                var child = group.GetChild(i);
                var inRange = Vector3.Distance(child.position, f.Position) < 100f;
                if (inRange) near++;
                else far++;
                foreach (var r in child.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    Assert.True(inRange == r.enabled, $"{child.name} at {Vector3.Distance(child.position, f.Position):0} units: drawn {r.enabled}");
            }
        }
        Assert.True(near > 0 && far > 0, $"{near} near, {far} far");
        Assert.NotNull(maze.Find(MazeHelpers.WallsName)!.GetComponent<Engeller>());
    }

    [Fact]
    public void The_first_keys_marker_faces_the_camera_and_bobs_over_the_key()
    {
        using var f = new PlayerFixture();
        var key = f.Hub.mazesGrp!.transform.GetChild(MazeIndices.Keys).GetChild(0);
        // Shown as the first stage starts.
        key.gameObject.SetActive(true);
        var marker = key.Find(KeyMarkers.MarkerName)!;
        var arrow = marker.GetChild(0);
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        for (var i = 0; i < 150; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, arrow.position.Y);
            highest = MathF.Max(highest, arrow.position.Y);
        }
        var toCamera = f.Hub.Settings.kamera!.transform.position - marker.position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        Assert.True(Vector3.Dot(marker.forward, flat) > 0.99f, $"faces {marker.forward}, camera along {flat}");
        Assert.InRange(highest - lowest, 4.8f, 5.2f);
        Assert.InRange(lowest - key.position.Y, KeyMarkers.Height - 0.2f, KeyMarkers.Height + 0.2f);
    }
}
