using System.Numerics;
using ThreeKeys.Game.Content.Traps;
using ThreeKeys.Game.Traps.Arrows;
using ThreeKeys.Platform;
using ThreeKeys.Platform.Physics;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>Volleys of arrows across the corridor from a wall plate, and the flying arrow that breaks on walls.</summary>
public sealed class ArrowTrapTests
{
    // time, arrows per volley, steps between volleys (0: no volley after the first)
    public static TheoryData<float, int, int> Volleys => new()
    {
        // fired on the step its clock reaches the time; re-armed the step after, switched on and counting from the next
        { 1f, 3, 33 },
        { 0.25f, 3, 9 },
        // a group waiting for more arrows than it has launchers is never re-armed
        { 0.5f, 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void Volleys_leave_all_slots_together_and_come_round_again(float time, int perVolley, int period)
    {
        var bench = new TrapBench("OkKomponentAktif", $"okSayi={perVolley} OkCikis.time={time}");
        var group = (OkKomponentAktif)bench.Trap;
        Assert.Equal(ArrowTraps.VolleyHeights.Length, group.Launchers.Count);
        var volleys = new List<int>();
        var wasOut = 0;
        for (var step = 1; step <= 200; step++)
        {
            bench.Frames(1);
            var launched = 0;
            foreach (var launcher in group.Launchers)
            foreach (var arrow in launcher.ok!.Arrows)
                if (arrow.Flying) launched++;
            if (launched > wasOut) volleys.Add(step);
            wasOut = launched;
        }
        Assert.Equal(MathF.Round(time / TrapBench.Step), volleys[0]);
        if (period == 0)
        {
            Assert.Single(volleys);
            return;
        }
        for (var i = 1; i < volleys.Count; i++) Assert.Equal(period, volleys[i] - volleys[i - 1]);
        // the quivers' arrows are sent again, never made anew
        foreach (var launcher in group.Launchers) Assert.Equal(ArrowTraps.ArrowsPerSlot, launcher.ok!.Arrows.Count);
    }

    [Fact]
    public void A_volley_arrow_flies_out_of_the_wall_across_the_cell_and_is_gone_after_its_time()
    {
        var bench = new TrapBench("OkKomponentAktif", "okSayi=4 OkCikis.time=0 Ok.hiz=32 Ok.yokEtmeSuresi=0.25");
        var launcher = ((OkKomponentAktif)bench.Trap).Launchers[1];
        bench.Frames(1);
        var arrow = launcher.ok!.Arrows.Single(a => a.Flying);
        var start = launcher.transform.position;
        Assert.Equal("diken", arrow.tag);
        Assert.Equal(new Vector3(0.25f, 8f, 0.25f), arrow.transform.localScale);

        bench.Frames(4);
        // out of the wall (own -z of the cell) toward the far side, at the slot's height: 1 unit a step
        TrapBench.Near(start + new Vector3(0f, 0f, 4f), arrow.transform.position, "four steps out");
        bench.Frames(4);
        Assert.False(arrow.Flying);
        Assert.True(arrow.transform.position.Y < -4f, "resting under the floor");
    }

    [Fact]
    public void A_flying_arrow_moves_per_frame_even_paused_and_breaks_only_on_a_wall()
    {
        var bench = new TrapBench("Tuzak4_Ok", "okHiz=0.5");
        var arrow = (Tuzak4_Ok)bench.Trap;
        var slot = arrow.transform.parent!;
        // a crate that is not a wall is flown through; the wall beyond stops it
        Block(bench.World, slot.position + new Vector3(0f, 0f, 4f), "Untagged");
        Block(bench.World, slot.position + new Vector3(0f, 0f, 12f), Tuzak4_Ok.WallTag);
        bench.RunUntil(() => arrow.Flying, 64);
        var from = arrow.transform.position;

        bench.World.Time.timeScale = 0f;
        bench.Frames(6);
        TrapBench.Near(from + new Vector3(0f, 0f, 3f), arrow.transform.position, "six frames paused, half a unit each");
        bench.World.Time.timeScale = 1f;

        bench.Frames(8);
        Assert.True(arrow.Flying, "through the crate");
        Assert.True(arrow.transform.position.Z > slot.position.Z + 6f);
        bench.Frames(22);
        Assert.False(arrow.Flying);
        Assert.True(arrow.transform.position.Y < slot.position.Y - 4f, "broken, it waits under the floor");
        // the slot sends it again a while later
        Assert.True(bench.RunUntil(() => arrow.Flying, 128));
    }

    private static void Block(World world, Vector3 at, string tag)
    {
        var block = world.CreateObject("Block");
        block.tag = tag;
        block.transform.position = at;
        block.AddComponent<BoxCollider>().size = new Vector3(8f, 8f, 1f);
    }
}
