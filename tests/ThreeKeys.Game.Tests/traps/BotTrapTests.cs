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
        var movers = new List<(string Trap, ThreeKeys.Platform.Physics.BoxCollider Part, Vector3 Start)>();
        var built = new List<string>();
        for (var i = 0; i < traps.childCount; i++)
        {
            var name = traps.GetChild(i).name;
            built.Add(name);
            // Spikes and platforms may be back where they began; the moving hazards never rest.
            var family = ThreeKeys.Game.MazeFiles.TrapCatalog.Get(name).Family;
            if (family is ThreeKeys.Game.MazeFiles.TrapFamily.Spikes or ThreeKeys.Game.MazeFiles.TrapFamily.Platforms) continue;
            foreach (var part in traps.GetChild(i).gameObject.GetComponentsInChildren<ThreeKeys.Platform.Physics.BoxCollider>())
                movers.Add((name, part, Centre(part)));
        }
        var placed = ThreeKeys.Game.MazeFiles.LevelLibrary.Load(20).Traps.Select(t => t.Class.Name)
            .Where(ThreeKeys.Game.Content.Traps.TrapFamilies.Registry.Builds);
        Assert.Equal(placed.Distinct().Order(), built.Distinct().Order());
        Assert.Equal(["AsiliBalta", "AtesDemirHareket", "AtesHareketTuzak", "AtesTuzak", "MakaraTuzak", "Tuzak8"],
            movers.Select(m => m.Trap).Distinct().Order());
        // The fire jet's flame stands still: it burns and goes out in place.
        movers.RemoveAll(m => m.Trap == "AtesTuzak");

        // The level's enemies may land a blow anywhere; what counts here is a hit taken in a trap's cell.
        var cells = new List<Vector3>();
        for (var i = 0; i < traps.childCount; i++) cells.Add(traps.GetChild(i).position);
        var trapHits = new List<string>();
        var hits = 0;
        for (var played = 0f; !run.Won && run.Hub.Hp.hpMiktar > 0 && played < run.Allowance; played += BotRun.FrameTime)
        {
            run.Step();
            if (run.Hits == hits) continue;
            hits = run.Hits;
            var at = run.Hub.MyPlayer.transform.position;
            foreach (var cell in cells)
                if (MathF.Abs(cell.X - at.X) < 5f && MathF.Abs(cell.Z - at.Z) < 5f) trapHits.Add($"{at} at {played:0.0} s");
        }

        Assert.True(run.Won, $"stopped at {run.Bot.GoalName}");
        Assert.Empty(trapHits);
        Assert.All(movers, m => Assert.NotEqual(m.Start, Centre(m.Part)));
    }

    /// <summary>Where a harmful volume is: a turning part's volume moves though its object turns in place.</summary>
    private static Vector3 Centre(ThreeKeys.Platform.Physics.BoxCollider box) => box.transform.TransformPoint(box.center);
}
