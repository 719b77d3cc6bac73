/*
 * Tests NesneDuvarArkasinda, which grows its object and shows its children when the player is near
 * or in sight, and shrinks it when a wall stands between. Stage opens level 10 and sets a lantern
 * with one child on the place and heading of a wizard, which serves only as a point to measure
 * from. Each test moves the player with Put, runs the game for part of a second and reads the
 * scale and the child.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Content.Character;
using ThreeKeys.Game.Enemies;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Enemies;

/// <summary>An object that grows into view for a viewer near it or in sight, and shrinks away behind a wall.</summary>
public class BehindWallTests
{
    /// <summary>
    /// Near is 3 units ahead, inside the objeMaxMesafe of 6. InSight is 20 units away on a clear
    /// line, so only sight can grow the object there. PastAWall lies within the helper's radius but
    /// behind a wall.
    /// </summary>
    public enum Spot { Near, InSight, PastAWall }

    private sealed class Stage : IDisposable
    {
        public Stage()
        {
            Game = new EnemyFixture(10);
            Wizard = Game.Wizard(0);
            // A wizard that kept patrolling would leave the lantern behind, and points worked out
            // from its pose would no longer fit the lantern's.
            EnemyFixture.Brain(Wizard).enabled = false;
            EnemyFixture.Eyes(Wizard).enabled = false;
            var world = Game.World;
            var holder = world.CreateObject("Lantern");
            // The holder stays off while the component is added and its fields are filled, and
            // goes on last, so the helper does not run with half its settings.
            holder.SetActive(false);
            holder.transform.position = Wizard.transform.position;
            holder.transform.rotation = Wizard.transform.rotation;
            Child = world.CreateObject("Glow", holder.transform);
            Helper = holder.AddComponent<NesneDuvarArkasinda>();
            // A mask holds one bit for each layer, so a layer number has to be shifted: layer 3,
            // say, becomes 1 << 3 = 8.
            Helper.targetMask = 1 << PlayerScene.PlayerLayer;
            Helper.obstructionMask = 1 << MazesRoot.MazeLayer;
            Helper.eyeHeight = EnemyFixture.EyeHeight;
            Helper.angle = 120f;
            Helper.objeMaxMesafe = 6f;
            Helper.gorusAlaniOBje = Game.Hub.MyPlayer.gameObject;
            holder.SetActive(true);
        }

        public EnemyFixture Game { get; }
        public GameObject Wizard { get; }
        public GameObject Child { get; }
        public NesneDuvarArkasinda Helper { get; }
        public float Scale => Helper.transform.localScale.X;

        public void Put(Spot spot)
        {
            // If no wall is found ahead, the null becomes an exception, so a stage that can't be
            // set up is not taken for wrong behaviour of the helper.
            var point = spot switch
            {
                Spot.Near => Wizard.transform.position + Wizard.transform.forward * 3f,
                Spot.InSight => Game.FaceOpenLine(Wizard, 20f),
                _ => Game.BehindWall(Wizard, Helper.radius) ?? throw new InvalidOperationException("no wall ahead"),
            };
            // FaceOpenLine turns the wizard while it searches. The lantern must copy the new
            // heading, or the player would not be in front of it.
            Helper.transform.rotation = Wizard.transform.rotation;
            Game.PutPlayer(point);
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void It_starts_small_with_its_children_hidden()
    {
        using var stage = new Stage();
        Assert.Equal(0.1f, stage.Scale, 3);
        Assert.False(stage.Child.activeSelf);
    }

    [Theory]
    [InlineData(Spot.Near)]
    [InlineData(Spot.InSight)]
    public void A_viewer_near_or_in_sight_grows_it_to_full_size_in_about_a_third_of_a_second(Spot spot)
    {
        using var stage = new Stage();
        stage.Put(spot);
        stage.Game.RunFor(0.05f);
        Assert.True(stage.Child.activeSelf, $"distance {stage.Helper.objeHedefMesafe}, seen {stage.Helper.canSeePlayer}");
        stage.Game.RunFor(0.2f);
        // Growing from 0.1 to 1 in a third of a second gives about 0.1 + 0.9 × 0.75 = 0.78 after
        // the 0.25 seconds run so far, well inside the range.
        Assert.InRange(stage.Scale, 0.4f, 0.95f);
        stage.Game.RunFor(0.3f);
        Assert.Equal(1f, stage.Scale, 3);
        Assert.True(stage.Helper.Shown);
    }

    [Fact]
    public void A_wall_between_shrinks_it_and_hides_the_children_only_once_small()
    {
        using var stage = new Stage();
        stage.Put(Spot.Near);
        // Longer than the growth takes, so the shrinking below starts from full size.
        stage.Game.RunFor(0.6f);
        stage.Put(Spot.PastAWall);
        stage.Game.RunFor(0.1f);
        Assert.True(stage.Helper.kuculmeAktif);
        // The child must still be on while the object shrinks; it goes off only at the small size,
        // checked after the next run.
        Assert.True(stage.Child.activeSelf);
        Assert.True(stage.Scale < 1f);
        stage.Game.RunFor(0.5f);
        Assert.False(stage.Child.activeSelf);
        Assert.False(stage.Helper.Shown);
        Assert.True(stage.Scale <= 0.1f + 1e-4f);
    }

    [Fact]
    public void Out_of_reach_it_keeps_its_size_and_children()
    {
        using var stage = new Stage();
        stage.Put(Spot.Near);
        stage.Game.RunFor(0.6f);
        // At 30 units the player is beyond both this radius and objeMaxMesafe. Out of reach is not
        // the same as behind a wall, so the object neither grows nor shrinks.
        stage.Helper.radius = 0.5f;
        stage.Game.PutPlayer(stage.Wizard.transform.position + stage.Wizard.transform.forward * 30f);
        stage.Game.RunFor(0.5f);
        Assert.False(stage.Helper.canSeePlayer);
        Assert.Equal(1f, stage.Scale, 3);
        Assert.True(stage.Child.activeSelf);
    }
}
