/*
 * Holds W with the vertical axis at 1 for half a second and expects the character to travel over 3
 * units.
 */
using System.Numerics;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Player;

public sealed class SmokeTests
{
    [Fact]
    public void Walks()
    {
        using var f = new PlayerFixture();
        var start = f.Position;
        f.Game.Host.Hold(KeyCode.W);
        f.Game.Host.SetAxis("Vertical", 1f);
        f.RunFor(0.5f);
        Assert.True(Vector3.Distance(start, f.Position) > 3f, $"{start} -> {f.Position}");
    }
}
