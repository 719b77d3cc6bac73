/*
 * Pins the child order of the player root, which is addressed by index, and checks that the hub,
 * menu and settings point at the very objects in that tree. It builds the whole game through
 * GameFixture and reads the result without stepping it.
 */
using ThreeKeys.Game.Player;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Animation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Content.Character;

public class PlayerRootTests
{
    [Fact]
    public void The_player_root_holds_each_part_at_the_index_the_game_addresses_it_by()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        var root = hub.Settings.player!.transform;
        // The position in this array is the child index, so ShieldBubble must be child 6.
        // Inserting or removing a child shifts those after it and breaks lookups by number.
        string[] names = ["Body", "CameraRig", "GroundProbe", "Spacer3", "Spacer4", "Spacer5", "ShieldBubble", "SkillEffect", "ReviveGuard", "GroundRay"];
        Assert.Equal(names, Enumerable.Range(0, root.childCount).Select(i => root.GetChild(i).gameObject.name));

        Assert.NotNull(root.GetChild(0).GetComponent<Animator>());
        Assert.Same(hub.MyCamera, root.GetChild(1).GetComponent<MyCamera>());
        Assert.Same(root.GetChild(2), hub.MyPlayer.GroundCheck);
        // The ground probe sits exactly at the root's own position.
        Assert.Equal(root.position, hub.MyPlayer.GroundCheck!.position);
        Assert.NotNull(root.GetChild(7).GetComponent<ParticleSystem>());
        // The spacers hold indices 3 to 5 and have no children of their own.
        Assert.All(new[] { 3, 4, 5 }, i => Assert.Equal(0, root.GetChild(i).childCount));

        // The view hangs in a chain: CameraRig, CameraArm, Lens, then Arms. The camera script
        // holds the arm, while the menu and settings hold the lens.
        var arm = root.GetChild(1).GetChild(0);
        var lens = arm.GetChild(0);
        Assert.Equal(("CameraArm", "Lens", "Arms"), (arm.gameObject.name, lens.gameObject.name, lens.GetChild(0).gameObject.name));
        Assert.Same(hub.MyCamera.cam, arm);
        Assert.Same(lens.gameObject, hub.Menu.kameralar[0]);
        Assert.Same(lens.gameObject, hub.Settings.kamera);
        Assert.Equal(60f, lens.GetComponent<Camera>()!.fieldOfView);
        // one camera object per view, none made only to be copied
        Assert.Equal(3, game.World.FindObjectsOfType<Camera>(includeInactive: true).Count(c => c.gameObject.name is not "Main Camera"));
    }
}
