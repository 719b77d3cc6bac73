/*
 * Checks the visibility helpers in the game world that PlayerFixture sets up, with its player, hub
 * and built mazes. Each test makes its own fixture, some for a given maze number, and finds its
 * objects under the hub by child index, name or tag, so a changed child order in the builders
 * breaks these lookups. Most tests then place the player, let time run with Step or RunFor, and
 * read the state that the helpers left on transforms, renderers and active flags. Helpers react
 * while the world steps, so a placement must be followed by a step before anything is asserted.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.MazeFiles;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Game.Traps.Markers;
using ThreeKeys.Game.Visibility;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Visibility;

/// <summary>The helpers where the player meets them: the ground it stands on, far coins and traps undrawn, the key's marker, the chest's glint.</summary>
public sealed class InPlayVisibilityTests
{
    [Fact]
    public void On_a_moving_platform_the_player_belongs_to_it_and_just_after_leaving_it_may_still_jump()
    {
        using var f = new PlayerFixture(12);
        // Trap roots are indexed by maze number, so 12 must match the number given to the fixture.
        // The search takes the first direct child with the platform's name; without one, the
        // lookup of the deck below throws.
        var root = f.Hub.tuzakKokleri[12].transform;
        Transform? trap = null;
        for (var i = 0; i < root.childCount && trap is null; i++)
            if (root.GetChild(i).name == "PlatformHareketli") trap = root.GetChild(i);
        var deck = trap!.gameObject.GetComponentsInChildren<Transform>().First(t => t.CompareTag("platform"));
        f.Step(2);
        Assert.Null(f.Player.transform.parent);
        Assert.False(f.Player.ziplamakurtarAktif, "the maze floor arms no grace");

        // TransformPoint takes the offset in the deck's own space, so the player lands on it
        // wherever the platform stands or however it is turned. The controller is off only while
        // the position is written.
        f.Player.controller.enabled = false;
        f.Player.transform.position = deck.TransformPoint(new Vector3(0f, 0.35f, 0f));
        f.Player.controller.enabled = true;
        f.Step(5);
        Assert.Same(deck, f.Player.transform.parent);
        Assert.True(f.Player.ziplamakurtarAktif);

        // Twenty units up leaves no chance of landing again within the three steps, so the checks
        // see a player that has just left the platform.
        f.Player.controller.enabled = false;
        f.Player.transform.position += new Vector3(0f, 20f, 0f);
        f.Player.controller.enabled = true;
        f.Step(3);
        Assert.False(f.Player.isGrounded);
        Assert.Null(f.Player.transform.parent);
        Assert.Equal(1, f.Player.ziplamaKurtarAdet);
        // The player is made to fall first, so a speed above 19 can only come from a jump that
        // replaced the fall, although isGrounded is false.
        f.Player.velocity.Y = -5f;
        f.Hub.MyPlayerJump.Ziplama();
        Assert.True(f.Player.velocity.Y > 19f, "the jump just after leaving the platform takes off");

        f.RunFor(0.2f);
        Assert.False(f.Player.ziplamakurtarAktif);
        Assert.Equal(0, f.Player.ziplamaKurtarAdet);
    }

    /// <summary>
    /// Distance is measured to each direct child of the coin and trap groups, and the result must
    /// hold for all mesh renderers below that child. The comparison is strict: a child at exactly
    /// 100 units counts as far.
    /// </summary>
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
                // Inactive objects are included because a far coin's face is switched off as an
                // object, and its renderer would otherwise go unchecked.
                foreach (var r in child.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
                    Assert.True(inRange == r.enabled, $"{child.name} at {Vector3.Distance(child.position, f.Position):0} units: drawn {r.enabled}");
            }
        }
        // Without children on both sides of the limit the loop above could pass while proving only
        // half of the rule.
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
        // The arrow's height is sampled after every step, long enough to take in both its lowest
        // and its highest point.
        for (var i = 0; i < 150; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, arrow.position.Y);
            highest = MathF.Max(highest, arrow.position.Y);
        }
        // The height difference is dropped before comparing, since the marker turns only to the
        // camera's horizontal direction. A dot product above 0.99 allows about 8 degrees of error.
        var toCamera = f.Hub.Settings.kamera!.transform.position - marker.position;
        var flat = Vector3.Normalize(toCamera with { Y = 0f });
        Assert.True(Vector3.Dot(marker.forward, flat) > 0.99f, $"faces {marker.forward}, camera along {flat}");
        // The bob spans about 5 units and its lowest point is KeyMarkers.Height above the key, so
        // the arrow moves between Height and roughly Height + 5.
        Assert.InRange(highest - lowest, 4.8f, 5.2f);
        Assert.InRange(lowest - key.position.Y, KeyMarkers.Height - 0.2f, KeyMarkers.Height + 0.2f);
    }

    /// <summary>
    /// Two switches act on a coin: its face object goes by a square around the player, its renderer
    /// by a distance of 100. The face has to come on first, or a coin would be missing when it
    /// enters drawing range.
    /// </summary>
    [Fact]
    public void A_far_coins_face_is_off_and_comes_back_before_it_is_in_drawing_range_and_the_coin_is_still_picked_up()
    {
        using var f = new PlayerFixture(40);
        f.RunFor(0.6f);
        var coins = f.Hub.mazesGrp!.transform.GetChild(MazeIndices.MazeContainer).GetChild(40).Find(MazeHelpers.CoinsName)!;
        Transform? far = null;
        for (var i = 0; i < coins.childCount; i++)
        {
            var coin = coins.GetChild(i);
            var offset = coin.position - f.Position;
            // X and Z are compared separately, so the area is a square and a coin near its corner
            // may be further off than CoinFaceReach and still have its face on.
            var inSquare = MathF.Abs(offset.X) < MazeHelpers.CoinFaceReach && MathF.Abs(offset.Z) < MazeHelpers.CoinFaceReach;
            var face = coin.GetChild(0).gameObject;
            Assert.True(inSquare == face.activeSelf, $"coin {i} {offset.Length():0} units off: face on {face.activeSelf}");
            if (offset.Length() < 100f) Assert.True(face.GetComponent<MeshRenderer>()!.enabled, $"coin {i} in range is drawn");
            // Keeps the furthest coin whose face is off, the one that the approach below starts
            // from.
            if (!inSquare && (far is null || offset.Length() > (far.position - f.Position).Length())) far = coin;
        }
        Assert.NotNull(far);

        // Coming at it faster than a run (20 units a second), its face is on before the coin is within drawing range.
        var towards = Vector3.Normalize((far!.position - f.Position) with { Y = 0f });
        var height = f.Position.Y;
        Teleport(f, (far.position - towards * 140f) with { Y = height });
        f.RunFor(0.6f);
        // One unit every three steps, from 140 down to 91. The face is only required from 99 units
        // on, so it may come on anywhere before that.
        for (var away = 140f; away > 90f; away -= 1f)
        {
            Teleport(f, (far.position - towards * away) with { Y = height });
            f.Step(3);
            if (away < 100f) Assert.True(far.GetChild(0).gameObject.activeSelf, $"face off at {away:0} units");
        }

        // The count is read just before the player is put on the coin, so coins taken on the way
        // do not matter and exactly one more is expected.
        var before = f.Hub.geciciCoin;
        Teleport(f, far.position with { Y = f.Position.Y });
        f.Step(3);
        Assert.Equal(before + 1, f.Hub.geciciCoin);
    }

    /// <summary>
    /// The glint is shown by scaling it between 0.1 and 1, and its sparkle object is active only
    /// while it is not fully shrunk. The test goes through hidden, shown at once, and shrinking
    /// behind a wall.
    /// </summary>
    [Fact]
    public void The_chests_glint_swells_into_view_in_sight_of_the_character_and_shrinks_away_behind_a_wall()
    {
        using var f = new PlayerFixture(12);
        var chest = f.Hub.sandikGrup!.transform.GetChild(0);
        Assert.True(chest.gameObject.activeInHierarchy);
        var glint = chest.GetChild(2);
        var sparkle = glint.GetChild(0).gameObject;
        var level = LevelLibrary.Load(12);
        f.RunFor(0.5f);
        Assert.False(sparkle.activeSelf, "out of sight from the start room");
        Assert.Equal(0.1f, glint.localScale.X, 3);

        // The cell in front of the chest's open side: near enough to be shown at once.
        var open = Enumerable.Range(0, 4).Select(n => level.Chest.Step((Facing)n)).First(c => level.Contains(c) && level[c].IsWalkable());
        Teleport(f, level.CellCentre(open) with { Y = f.Position.Y });
        f.Step(1);
        Assert.True(sparkle.activeSelf);
        f.RunFor(0.5f);
        Assert.Equal(1f, glint.localScale.X, 3);

        // A cell within sight range whose line to the chest runs through a wall.
        var hidden = Cells(level).First(c =>
        {
            var p = level.CellCentre(c);
            var d = Vector3.Distance(p, chest.position with { Y = p.Y });
            return d > 25f && d < 60f && PhysicsWorld.For(f.World).Linecast(p + new Vector3(0f, 2.5f, 0f), glint.position + new Vector3(0f, 2.5f, 0f), 1 << MazesRoot.MazeLayer);
        });
        Teleport(f, level.CellCentre(hidden) with { Y = f.Position.Y });
        // After 0.15 seconds the scale must be between its two ends, which tells a gradual shrink
        // from a sudden switch; half a second more completes it.
        f.RunFor(0.15f);
        Assert.True(sparkle.activeSelf, "still shrinking");
        Assert.InRange(glint.localScale.X, 0.2f, 0.9f);
        f.RunFor(0.5f);
        Assert.False(sparkle.activeSelf);
        Assert.True(chest.GetChild(0).GetComponent<BoxCollider>()!.enabled, "the chest can still be opened");
    }

    /// <summary>
    /// Yields walkable cells row by row, so First gives the same cell on every run for the same
    /// level.
    /// </summary>
    private static IEnumerable<GridPoint> Cells(LevelData level)
    {
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
                if (level[x, y].IsWalkable()) yield return new GridPoint(x, y);
    }

    /// <summary>
    /// Writes the position with the controller switched off and leaves the speed alone. Walls are
    /// ignored, and callers pass the player's own height to keep it at floor level.
    /// </summary>
    private static void Teleport(PlayerFixture f, Vector3 to)
    {
        f.Player.controller.enabled = false;
        f.Player.transform.position = to;
        f.Player.controller.enabled = true;
    }
}
