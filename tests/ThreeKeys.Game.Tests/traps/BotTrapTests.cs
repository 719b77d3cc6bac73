using System.Numerics;
using ThreeKeys.Game.Bot;
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.Traps;

/// <summary>The automatic player gets past live traps as a careful player does: it waits for a gap or passes by the side.</summary>
public sealed class BotTrapTests
{
    [Fact]
    public void Level_20_is_won_past_its_moving_traps_without_a_hit()
    {
        using var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
        });
        var run = new BotRun(game.World, 20);
        var traps = game.Hub.tuzakKokleri[20].transform;
        var movers = new List<(string Trap, Transform Part, Vector3 Start)>();
        for (var i = 0; i < traps.childCount; i++)
            foreach (var part in traps.GetChild(i).gameObject.GetComponentsInChildren<ThreeKeys.Platform.Physics.BoxCollider>())
                movers.Add((traps.GetChild(i).name, part.transform, part.transform.position));
        Assert.Equal(["AtesDemirHareket", "Tuzak8"], movers.Select(m => m.Trap).Distinct().Order());

        var result = run.Play();

        Assert.True(result.Won, $"stopped at {result.Reached} after {result.Seconds:0.0} s");
        Assert.Equal(0, result.Hits);
        Assert.All(movers, m => Assert.NotEqual(m.Start, m.Part.position));
    }
}
