/*
 * Follows the guide that the hint skill sends through the maze. PlayerFixture starts a level,
 * Skiller brings the guide into the world, and the tests find it by its tag. The goal is set
 * through navmeshOkKayit, and navmeshRenkAktif asks for a new colour and is cleared once that is
 * applied.
 */
using System.Numerics;
using ThreeKeys.Game.Content.Mazes;
using ThreeKeys.Game.Skill;
using ThreeKeys.Game.Tests.Player;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Navigation;
using ThreeKeys.Platform.Rendering;

namespace ThreeKeys.Game.Tests.Skills;

public class GuideArrowTests
{
    /// <summary>
    /// Height is left out, so a guide on the floor can reach a goal that hangs above it.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private static Color ArrowColour(GameObject guide) => guide.transform.GetChild(0).GetComponent<MeshRenderer>()!.sharedMaterial!.color;

    [Fact]
    public void The_hint_walks_the_maze_to_key_one_of_level_ten_in_the_key_colour_and_goes_with_the_skill()
    {
        using var play = new PlayerFixture(10);
        var hub = play.Hub;
        hub.navmeshOkKayit = 1;
        hub.so.skillAdet[SkillLayout.Hint] = 1;
        // 120 s outlasts the 90 s allowed for the walk below, so the skill cannot run out on the
        // way.
        hub.so.skillDegerler[SkillLayout.Hint] = 120f;
        var key = hub.mazesGrp!.transform.GetChild(MazeIndices.Keys).GetChild(0);

        hub.Skills.Skiller(SkillLayout.Hint);
        var guide = play.World.FindWithTag(Skill.Skills.GuideTag)!;
        Assert.NotNull(guide);
        // A far start makes the later arrival prove a real walk.
        Assert.True(FlatDistance(guide.transform.position, key.position) > 20f);
        Assert.Equal(hub.agentTypeId[10], guide.GetComponent<NavMeshAgent>()!.agentTypeID);

        Assert.True(play.Game.Host.RunUntil(() => FlatDistance(guide.transform.position, key.position) < 3.5f, 60 * 90));
        Assert.Equal(hub.navmeshOkRenk[0].color, ArrowColour(guide));
        Assert.False(hub.navmeshRenkAktif);

        // Goal and colour flag are changed together; a single step must then both recolour the
        // arrow and send it to door 1.
        hub.navmeshOkKayit = 2;
        hub.navmeshRenkAktif = true;
        play.Step();
        Assert.Equal(hub.navmeshOkRenk[1].color, ArrowColour(guide));
        var door = hub.mazesGrp.transform.GetChild(MazeIndices.Doors).GetChild(1);
        Assert.True(FlatDistance(door.position, guide.GetComponent<NavMeshAgent>()!.destination) < 0.01f);

        hub.Skills.SkillKapat();
        play.Step(2);
        Assert.Null(play.World.FindWithTag(Skill.Skills.GuideTag));
    }

    [Fact]
    public void A_guide_with_no_goal_yet_stands_still_on_the_grid()
    {
        using var play = new PlayerFixture(3);
        var hub = play.Hub;
        // Zero stands for no goal. The flag checked at the end stays raised, as no colour has been
        // applied.
        hub.navmeshOkKayit = 0;
        hub.Skills.Skiller(SkillLayout.Hint);
        var guide = play.World.FindWithTag(Skill.Skills.GuideTag)!;
        play.Step();
        var start = guide.transform.position;
        play.RunFor(1f);
        Assert.Equal(start, guide.transform.position);
        Assert.True(hub.navmeshRenkAktif);
    }
}
