/*
 * Runs the automatic player through levels 0 to 40, one theory case each, in a fresh game with two
 * settings preset, then checks the win, the stars and the time taken.
 */
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;

namespace ThreeKeys.Game.Tests.Player;

/// <summary>The automatic player wins every level, the tutorial maze too, with three stars through the character's own controls.</summary>
public sealed class BotTests
{
    public static TheoryData<int> AllLevels() => new(Enumerable.Range(0, 41));

    [Theory]
    [MemberData(nameof(AllLevels))]
    public void Reaches_the_third_door(int level)
    {
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        var run = new BotRun(game.World, level);
        var result = run.Play();
        Assert.True(result.Won, $"level {level}: stopped at {result.Reached} after {result.Seconds:0.0} s at {game.Hub.MyPlayer.transform.position}");
        Assert.Equal(3, result.Stars);
        // Time is asserted apart from the win, so a level won too slowly still fails.
        Assert.True(result.Seconds < run.Allowance / BotRun.PatienceFactor, $"level {level} took {result.Seconds:0.0} s");
    }
}
