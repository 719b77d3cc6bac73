using ThreeKeys.Game.Perf;

namespace ThreeKeys.Game.Tests.Perf;

/// <summary>
/// Steady play allocates nothing once the level has run a while: the same world driven the same way allocates the
/// same bytes every run, so this is a property of the code, not a timing.
/// </summary>
public class SteadyFrameBytesTests
{
    private const int Warm = 600;
    private const int Counted = 1200;

    [Theory]
    [InlineData(Hand.Keys)]
    [InlineData(Hand.Pad)]
    [InlineData(Hand.Joystick)]
    public void Level_40_with_its_traps_clock_and_six_chasing_enemies_allocates_nothing(Hand hand)
    {
        var scene = new PlayScenes.LiveLevel40(hand);
        Assert.Equal(0, BytesOf(scene.Frame));
    }

    [Fact]
    public void Level_39_with_its_spikes_and_platforms_moving_allocates_nothing()
    {
        var world = PlayScenes.Open(39).World;
        Assert.Equal(0, BytesOf(() => world.Step(PlayScenes.FrameTime)));
    }

    private static long BytesOf(Action frame)
    {
        for (var i = 0; i < Warm; i++) frame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Counted; i++) frame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
