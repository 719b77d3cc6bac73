/*
 * Tests the frame rate counter by driving the host with a fixed frame time and reading the two
 * labels it writes. The cases include a slowed and a stopped game clock, since the rate shown must
 * follow real time and not timeScale.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Core;

public class KareHiziTests
{
    [Theory]
    [InlineData(1f / 60f, 1f, "60")]
    [InlineData(1f / 60f, 0f, "60")]
    [InlineData(1f / 30f, 0.7f, "30")]
    public void Both_labels_show_the_real_frame_rate_after_half_a_second(float frame, float timeScale, string expected)
    {
        using var game = new GameFixture();
        var counter = game.World.CreateObject("fps").AddComponent<KareHizi>();
        counter.text = game.World.CreateObject("a").AddComponent<Text>();
        counter.textMenu = game.World.CreateObject("b").AddComponent<Text>();
        game.World.Time.timeScale = timeScale;
        game.Host.FrameTime = frame;

        // 0.45 s is short of the half second, so the label is still empty; the next 0.1 s carries
        // it past.
        game.Host.RunFor(0.45f);
        Assert.Equal("", counter.text.text);
        game.Host.RunFor(0.1f);
        Assert.Equal(expected, counter.text.text);
        Assert.Equal(expected, counter.textMenu.text);
        Assert.Equal(60, game.World.Application.targetFrameRate);
    }
}
