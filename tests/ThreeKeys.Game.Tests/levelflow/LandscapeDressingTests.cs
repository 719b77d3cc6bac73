/*
 * Checks how much scenery is switched off as the level number rises, in the meadow, on the island
 * and in the canyon. A test sets the level on the hub, and for the meadow the weather, before it
 * makes the landscape's LvlPlantTreeCall, and then reads the children's activeSelf. HiddenLeading
 * reduces a row to one number, and WithoutFirst makes such a row where the dressing begins partway
 * through a parent's children.
 */
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Game.Scenery;
using ThreeKeys.Platform;

namespace ThreeKeys.Game.Tests.LevelFlow;

public class LandscapeDressingTests
{
    private static bool[] Active(Transform parent, int from)
    {
        var states = new bool[parent.childCount - from];
        for (var i = from; i < parent.childCount; i++) states[i - from] = parent.GetChild(i).gameObject.activeSelf;
        return states;
    }

    /// <summary>
    /// Counts the inactive children at the start and requires the rest to be active. Off, off, on
    /// gives 2, while off, on, off fails instead of returning a misleading 1. An empty row gives 0.
    /// </summary>
    private static int HiddenLeading(Transform row)
    {
        var n = 0;
        while (n < row.childCount && !row.GetChild(n).gameObject.activeSelf) n++;
        for (var i = n; i < row.childCount; i++) Assert.True(row.GetChild(i).gameObject.activeSelf);
        return n;
    }

    [Fact]
    public void The_meadow_at_level_12_in_snow_loses_two_of_each_row_and_keeps_only_the_last_extra()
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.Landscape(SecilenManzara.Meadow);
        var extras = hub.manzara3D[1].transform.GetChild(3);
        // Extra 1 normally stays visible at level 12. Switching it off first shows that the call
        // leaves its state alone rather than turning it on.
        extras.GetChild(1).gameObject.SetActive(false);
        hub.so.havaDurumuId = 8;
        hub.seviyeyeEsit = 12;

        hub.BolumAc.MeadowLvlPlantTreeCall();

        var rows = hub.manzara3D[1].transform.GetChild(2);
        for (var r = 0; r < 3; r++) Assert.Equal(2, HiddenLeading(rows.GetChild(r)));
        Assert.Equal(new[] { false, false, false, true }, Active(extras, 0));
    }

    /// <summary>
    /// Rows 0 and 1 share the outer count and row 2 has its own, so level 18 hides three in each
    /// outer row but two in the inner one. The last case repeats level 8 with another weather and
    /// expects the same result.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, true, true, 0)]
    [InlineData(8, 1, 1, true, true, 0)]
    [InlineData(12, 2, 2, false, true, 0)]
    [InlineData(18, 3, 2, false, false, 0)]
    [InlineData(23, 4, 3, false, false, 0)]
    [InlineData(28, 5, 4, false, false, 0)]
    [InlineData(33, 6, 4, false, false, 0)]
    [InlineData(40, 7, 5, false, false, 0)]
    [InlineData(8, 1, 1, true, true, 3)]
    public void Meadow_rows_thin_with_the_level_and_snow_extras_need_snow(int level, int outerHidden, int innerHidden,
        bool e0, bool e1, int weather)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.Landscape(SecilenManzara.Meadow);
        hub.so.havaDurumuId = weather;
        hub.seviyeyeEsit = level;
        hub.BolumAc.MeadowLvlPlantTreeCall();

        var rows = hub.manzara3D[1].transform.GetChild(2);
        Assert.Equal(outerHidden, HiddenLeading(rows.GetChild(0)));
        Assert.Equal(outerHidden, HiddenLeading(rows.GetChild(1)));
        Assert.Equal(innerHidden, HiddenLeading(rows.GetChild(2)));
        var extras = hub.manzara3D[1].transform.GetChild(3);
        Assert.Equal(e0, extras.GetChild(0).gameObject.activeSelf);
        Assert.Equal(e1, extras.GetChild(1).gameObject.activeSelf);
        var snowExtras = weather is 7 or 8 && level <= 10;
        Assert.Equal(snowExtras, extras.GetChild(2).gameObject.activeSelf);
        Assert.Equal(snowExtras, extras.GetChild(3).gameObject.activeSelf);
    }

    /// <summary>
    /// The expected count equals (level - 1) / 5 in whole numbers: level 5 gives 0, level 6 gives 1
    /// and level 14 gives 2.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(14, 2)]
    [InlineData(33, 6)]
    [InlineData(36, 7)]
    public void The_island_hides_more_dressing_from_child_3_every_five_levels(int level, int hidden)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        var island = hub.manzara3D[0].transform;
        // Child 4 is switched off beforehand, so the expected 0 at level 5 holds only if the call
        // turns it back on.
        island.GetChild(4).gameObject.SetActive(false);
        hub.seviyeyeEsit = level;
        hub.BolumAc.IslandLvlPlantTreeCall();

        Assert.Equal(hidden, HiddenLeading(WithoutFirst(island, 3)));
    }

    /// <summary>
    /// The cases sit on both sides of each threshold: 10 and 11, then 20 and 21.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(20, 1)]
    [InlineData(21, 2)]
    public void The_canyon_hides_child_4_from_level_11_and_child_5_from_21(int level, int hidden)
    {
        using var game = new GameFixture();
        var hub = game.Hub;
        hub.Landscape(SecilenManzara.Canyon);
        hub.seviyeyeEsit = level;
        hub.BolumAc.CanyonLvlPlantTreeCall();
        Assert.Equal(hidden, HiddenLeading(WithoutFirst(hub.manzara3D[2].transform, 4)));
    }

    /// <summary>A holder with copies of the states of the children from an index on, to read them as a row.</summary>
    private static Transform WithoutFirst(Transform parent, int from)
    {
        // The copies hold the states of this moment, so the row has to be made after the landscape
        // call.
        var row = parent.World.CreateObject("Row");
        for (var i = from; i < parent.childCount; i++)
            row.World.CreateObject("c" + i, row.transform).SetActive(parent.GetChild(i).gameObject.activeSelf);
        return row.transform;
    }
}
