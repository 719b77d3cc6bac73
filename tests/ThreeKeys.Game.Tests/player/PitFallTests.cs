/*
 * Finds a level with a pit in the level library, then drops the character first on plain floor and
 * then into the pit, comparing health around both falls. The floor drop is the control: it shows
 * that the fall itself costs nothing, and it has to come first because the pit lowers the health
 * used as baseline.
 */
using System.Numerics;
using ThreeKeys.Game.MazeFiles;

namespace ThreeKeys.Game.Tests.Player;

/// <summary>A pit hurts like lava: the open ground under the mazes stops a fall into one about a unit down.</summary>
public sealed class PitFallTests
{
    [Fact]
    public void A_character_dropped_into_a_pit_is_hurt_and_one_beside_it_is_not()
    {
        // Levels are tried from 1 to Count - 1, and First throws if none has a pit.
        var number = Enumerable.Range(1, LevelLibrary.Count - 1).First(n => LevelLibrary.Load(n).Tiles.Contains(Tile.Pit));
        var level = LevelLibrary.Load(number);
        var pit = Cells(level).First(c => level[c] == Tile.Pit);
        // More than 30 units away, so the control drop stays clear of this pit.
        var floor = Cells(level).First(c => level[c] == Tile.Floor && Vector3.Distance(level.CellCentre(c), level.CellCentre(pit)) > 30f);

        using var f = new PlayerFixture(number);
        f.Step(5);
        var health = f.Hub.Hp.hpMiktar;
        Drop(f, level.CellCentre(floor));
        f.RunFor(1f);
        Assert.Equal(health, f.Hub.Hp.hpMiktar);

        Drop(f, level.CellCentre(pit));
        f.RunFor(1f);
        Assert.True(f.Position.Y < LevelGeometry.FloorTop - 0.5f, $"stands at {f.Position.Y}");
        Assert.True(f.Hub.Hp.hpMiktar < health, "the pit hurts");
    }

    private static void Drop(PlayerFixture f, Vector3 at)
    {
        // The controller is off while the position is written and on again afterwards, so the fall
        // starts one unit above the cell.
        f.Player.controller.enabled = false;
        f.Player.transform.position = at + new Vector3(0f, 1f, 0f);
        f.Player.controller.enabled = true;
    }

    private static IEnumerable<GridPoint> Cells(LevelData level)
    {
        for (var y = 0; y < level.Height; y++)
            for (var x = 0; x < level.Width; x++)
                yield return new GridPoint(x, y);
    }
}
