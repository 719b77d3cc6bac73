/*
 * Checks how a run's stars are recorded and how the records come back at start-up. Yildizlar reads
 * the stars in YildizAdet and the yildizAktif switch, then updates the hub's arrays, the stored
 * settings and the fill of the level button's bar. Earlier records are put into the settings
 * before the fixture starts the game, because they are loaded at start-up.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class StarRecordTests
{
    private const int Level = 3;

    /// <summary>
    /// The expected best is the higher of the two numbers: best 2 with run 1 stays 2, with the fill
    /// at 0.666.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 3, 1f)]
    [InlineData(3, 3, 3, 1f)]
    [InlineData(1, 2, 2, 0.666f)]
    [InlineData(0, 1, 1, 0.333f)]
    [InlineData(2, 1, 2, 0.666f)]
    public void The_best_run_of_a_level_is_kept(int best, int run, int expectedBest, float expectedFill)
    {
        using var f = new LevelFlowFixture(Level, presetSettings: s =>
        {
            s.SetInt(SceneKeyNames.KaliciYildizKayit[Level], best);
            s.SetInt(SceneKeyNames.LevelAd[Level], best);
            s.SetFloat(SceneKeyNames.FillText[Level], best == 3 ? 1f : best == 2 ? 0.666f : best == 1 ? 0.333f : 0f);
        });
        var hub = f.Hub;
        hub.YildizAdet = run;
        hub.yildizAktif = true;

        hub.YildizSistemi.Yildizlar();

        // This array takes the latest run even when it is worse than the best one.
        Assert.Equal(run, hub.yildizlar[Level]);
        Assert.Equal(expectedBest, hub.kaliciYildiz[Level]);
        Assert.Equal(expectedBest, f.Prefs.GetInt(SceneKeyNames.KaliciYildizKayit[Level]));
        Assert.Equal(expectedFill, f.Prefs.GetFloat(SceneKeyNames.FillText[Level]), 3);
        Assert.Equal(expectedFill, StarBar(hub, Level).fillAmount, 3);
    }

    [Fact]
    public void A_run_without_stars_or_not_recorded_stores_nothing()
    {
        using var f = new LevelFlowFixture(Level);
        var hub = f.Hub;
        // Each call lacks one condition: first there are no stars, then recording is off. HasKey
        // is used because reading a missing value could look like a stored zero.
        hub.YildizAdet = 0;
        hub.yildizAktif = true;
        hub.YildizSistemi.Yildizlar();
        hub.YildizAdet = 2;
        hub.yildizAktif = false;
        hub.YildizSistemi.Yildizlar();

        Assert.Equal(2, hub.yildizlar[Level]);
        Assert.False(f.Prefs.HasKey(SceneKeyNames.LevelAd[Level]));
        Assert.False(f.Prefs.HasKey(SceneKeyNames.FillText[Level]));
        Assert.Equal(0, hub.kaliciYildiz[Level]);
    }

    [Fact]
    public void Start_up_loads_the_records_into_the_level_list()
    {
        using var f = new LevelFlowFixture(1, presetSettings: s =>
        {
            // The best and the latest result differ on purpose, so that swapping the two when
            // loading would be noticed.
            s.SetInt(SceneKeyNames.KaliciYildizKayit[1], 2);
            s.SetInt(SceneKeyNames.LevelAd[1], 1);
            s.SetFloat(SceneKeyNames.FillText[1], 0.666f);
        });
        var hub = f.Hub;
        Assert.Equal(2, hub.kaliciYildiz[1]);
        Assert.Equal(1, hub.yildizlar[1]);
        Assert.Equal(0.666f, StarBar(hub, 1).fillAmount, 3);
        Assert.Equal(0f, StarBar(hub, 2).fillAmount);
        var button = hub.LevelButton(1)!.transform;
        Assert.True(button.GetChild(0).gameObject.activeSelf);
        Assert.False(button.GetChild(3).gameObject.activeSelf);
        Assert.True(hub.LevelButton(2)!.transform.GetChild(3).gameObject.activeSelf);
    }

    private static Image StarBar(OyunLevel hub, int level) => hub.LevelButton(level)!.transform.GetChild(2).GetComponent<Image>()!;
}
