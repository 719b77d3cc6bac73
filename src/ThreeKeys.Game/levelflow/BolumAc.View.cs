using ThreeKeys.Game.Core;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.LevelFlow;

public sealed partial class BolumAc
{
    // Level geometry root: child 0 the mazes (child j = level j), child 4 the per-level extras.
    private const int MazeContainer = 0;
    private const int Extras = 4;
    private const int SkillCount = 6;
    // In-game display child 5, its child 1: the skill bar; button i's count label is its child 1, child 0.
    private const int SkillBar = 5;
    private const int SkillButtons = 1;

    /// <summary>Switches the view from menu to play and prepares the level of <c>seviyeyeEsit</c>.</summary>
    public void GoruntuDuzelt()
    {
        var mazes = ChildPath.Find(OyunLevel.mazesGrp?.transform, [MazeContainer]);
        if (mazes is not null)
            for (var i = 1; i < mazes.childCount; i++) mazes.GetChild(i).gameObject.SetActive(false);

        var rigs = OyunLevel.Menu.kameralar;
        if (rigs.Length > 5)
        {
            rigs[0].SetActive(true);
            rigs[4].SetActive(true);
            rigs[1].SetActive(false);
            rigs[5].SetActive(false);
        }

        Panels[MenuLayout.MainMenu].SetActive(false);
        Panels[MenuLayout.LevelSelection].SetActive(false);
        // The level list's companion would otherwise stay over the play view.
        Panels[MenuLayout.LevelSelectionCompanion].SetActive(false);
        ChildPath.Object(OyunLevel.mazesGrp?.transform, [Extras, OyunLevel.seviyeyeEsit])?.SetActive(true);

        var hud = Panels[MenuLayout.InGame].transform;
        var counts = OyunLevel.so.skillAdet;
        for (var i = 0; i < SkillCount && i < counts.Length; i++)
            if (ChildPath.Find(hud, [SkillBar, SkillButtons, i, 1, 0])?.GetComponent<Text>() is { } label)
                label.text = counts[i].ToString();

        CoinAdetAyarla();
        Settings.MusicSesAyariCagir();
        Settings.NatureSesAyariCagir();
        Settings.EffectSesAyariCagir();
        IslandLvlPlantTreeCall();
        MeadowLvlPlantTreeCall();
        CanyonLvlPlantTreeCall();
    }

    /// <summary>The hidden chest's coins for the level shown.</summary>
    public void CoinAdetAyarla()
    {
        if (ChestCoins(OyunLevel.seviyeyeEsit) is not { } coins) return;
        OyunLevel.minCoinAdet = coins;
        OyunLevel.maxCoinAdet = coins;
    }

    /// <summary>100 in the tutorial, then 25 for levels 1–5 rising by 25 every five levels to 200 from 36 to 50.</summary>
    public static int? ChestCoins(int level) => level switch
    {
        0 => 100,
        >= 1 and <= 35 => 25 * ((level - 1) / 5 + 1),
        >= 36 and <= 50 => 200,
        _ => null,
    };

    /// <summary>The level's maze, built the first time it opens.</summary>
    private GameObject? MazeOf(int level) => OyunLevel.BuiltMaze(level);
}
