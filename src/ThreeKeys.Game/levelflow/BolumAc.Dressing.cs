using ThreeKeys.Platform;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class BolumAc
{
    private const int Island = 0;
    private const int Meadow = 1;
    private const int Canyon = 2;
    private const int IslandFirstDressing = 3;
    private const int CanyonFirstDressing = 4;
    // Meadow: child 2 holds the rows R0–R2, child 3 the extras E0–E3.
    private const int MeadowRows = 2;
    private const int MeadowExtras = 3;
    private const int Everything = int.MaxValue;

    /// <summary>Island dressing from child 3 on: one more piece hidden every five levels past 5, all from 36.</summary>
    public void IslandLvlPlantTreeCall()
    {
        if (Landscape(Island) is not { } root) return;
        SetRange(root, IslandFirstDressing, Everything, true);
        var level = OyunLevel.seviyeyeEsit;
        var hidden = level >= 36 ? Everything : level <= 5 ? 0 : (level - 1) / 5;
        if (hidden > 0) SetRange(root, IslandFirstDressing, hidden == Everything ? Everything : IslandFirstDressing + hidden - 1, false);
    }

    /// <summary>Canyon dressing from child 4 on: levels 11–20 hide 4, from 21 also 5.</summary>
    public void CanyonLvlPlantTreeCall()
    {
        if (Landscape(Canyon) is not { } root) return;
        SetRange(root, CanyonFirstDressing, Everything, true);
        var level = OyunLevel.seviyeyeEsit;
        if (level >= 21) SetRange(root, CanyonFirstDressing, CanyonFirstDressing + 1, false);
        else if (level >= 11) SetRange(root, CanyonFirstDressing, CanyonFirstDressing, false);
    }

    /// <summary>Meadow rows thinned by level; the snow extras E2 and E3 show only with weather 7 or 8.</summary>
    public void MeadowLvlPlantTreeCall()
    {
        if (Landscape(Meadow) is not { } root || root.childCount <= MeadowExtras) return;
        var rows = root.GetChild(MeadowRows);
        var extras = root.GetChild(MeadowExtras);
        for (var r = 0; r < 3 && r < rows.childCount; r++) SetRange(rows.GetChild(r), 0, Everything, true);
        SetChild(extras, 0, true);
        SetChild(extras, 2, false);
        SetChild(extras, 3, false);

        var level = OyunLevel.seviyeyeEsit;
        var (outer, inner) = MeadowRowsHidden(level);
        for (var r = 0; r < 3 && r < rows.childCount; r++)
        {
            var last = r < 2 ? outer : inner;
            if (last >= 0) SetRange(rows.GetChild(r), 0, last, false);
        }
        if (level >= 11) SetChild(extras, 0, false);
        if (level >= 16) SetChild(extras, 1, false);

        var snow = OyunLevel.so.havaDurumuId is 7 or 8;
        if (!snow || level >= 16) return;
        SetChild(extras, 2, level <= 10);
        SetChild(extras, 3, true);
    }

    /// <summary>Last hidden child of rows R0 and R1, and of row R2; -1 hides none.</summary>
    private static (int Outer, int Inner) MeadowRowsHidden(int level) => level switch
    {
        <= 5 => (-1, -1),
        <= 10 => (0, 0),
        <= 15 => (1, 1),
        <= 20 => (2, 1),
        <= 25 => (3, 2),
        <= 30 => (4, 3),
        <= 35 => (5, 3),
        _ => (Everything, Everything),
    };

    private Transform? Landscape(int index)
    {
        var roots = OyunLevel.manzara3D;
        return index < roots.Length ? roots[index]?.transform : null;
    }

    /// <summary>Children first..last (clamped to the children there are) on or off.</summary>
    private static void SetRange(Transform parent, int first, int last, bool active)
    {
        var end = Math.Min(last, parent.childCount - 1);
        for (var i = first; i <= end; i++) parent.GetChild(i).gameObject.SetActive(active);
    }

    private static void SetChild(Transform parent, int index, bool active)
    {
        if (index < parent.childCount) parent.GetChild(index).gameObject.SetActive(active);
    }
}
