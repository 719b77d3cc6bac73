/*
 * Checks the stage clock: its text, its end, the warning in the last ten seconds and the stop
 * while the game is paused. Tests that need a certain length write it to BolumSureler.sure1 before
 * BaslangicaUlasti, which starts the clock from that value. They then let time pass and compare
 * the remaining yildizSure with the label, the colours and the countdown sound.
 */
using ThreeKeys.Game.LevelFlow;

namespace ThreeKeys.Game.Tests.LevelFlow;

public sealed class ClockTests
{
    /// <summary>
    /// Fractions are cut, not rounded: 59.99 reads 00:59 rather than 01:00. Negative time is held
    /// at 00:00.
    /// </summary>
    [Theory]
    [InlineData(75f, "01:15")]
    [InlineData(75.4f, "01:15")]
    [InlineData(59.99f, "00:59")]
    [InlineData(600f, "10:00")]
    [InlineData(0f, "00:00")]
    [InlineData(-3.5f, "00:00")]
    public void The_label_shows_whole_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, BolumSureler.SureMetni(seconds));

    [Fact]
    public void A_stage_of_75_seconds_shows_01_15_and_ends_the_run_at_00_00()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.BolumSureler.sure1[1] = 75f;

        hub.LevelProgress.BaslangicaUlasti();
        Assert.Equal("01:15", hub.yildizSureText!.text);
        Assert.True(hub.SureAktif);
        Assert.Equal(75f, LevelHud.Clock(hub)!.maxValue);

        // One second more than the stage lasts, so the clock has surely run out and the loss has
        // been handled.
        f.RunFor(76f);
        Assert.Equal("00:00", hub.yildizSureText.text);
        Assert.False(hub.SureAktif);
        Assert.True(hub.yildizAktif);
        Assert.True(hub.GameOver.oyunTamamenBitti);
        Assert.True(f.Offer.activeSelf);
        Assert.False(hub.mazesGrp!.transform.GetChild(LevelObjects.KeysGroup).gameObject.activeSelf);
        Assert.False(hub.Settings.normalSes[LevelSounds.Countdown].isPlaying);
    }

    [Fact]
    public void The_last_ten_seconds_are_red_and_a_door_brings_the_colours_back()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.BolumSureler.sure1[1] = 12f;
        hub.LevelProgress.BaslangicaUlasti();
        // 12 - 1.5 leaves 10.5 s, still above the limit; the next 0.6 s brings it to 9.9 s and
        // starts the warning.
        f.RunFor(1.5f);
        Assert.Equal(LevelHud.ClockLabelNormal, hub.yildizSureText!.color);

        f.RunFor(0.6f);
        Assert.Equal(LevelHud.ClockWarning, hub.yildizSureText.color);
        Assert.Equal(LevelHud.ClockWarning, LevelHud.ClockFill(hub)!.color);
        Assert.True(hub.Settings.normalSes[LevelSounds.Countdown].isPlaying);

        // Passing a door must undo all three signs of the warning: label colour, fill colour and
        // sound.
        hub.LevelProgress.KapidanGecildi(1);
        Assert.Equal(LevelHud.ClockLabelNormal, hub.yildizSureText.color);
        Assert.Equal(LevelHud.ClockFillNormal, LevelHud.ClockFill(hub)!.color);
        Assert.False(hub.Settings.normalSes[LevelSounds.Countdown].isPlaying);
    }

    [Fact]
    public void The_warning_ends_just_before_time_is_up()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.BolumSureler.sure1[1] = 10.5f;
        hub.LevelProgress.BaslangicaUlasti();
        f.Game.Host.RunUntil(() => hub.yildizSure < 9.9f);
        Assert.Equal(LevelHud.ClockWarning, hub.yildizSureText!.color);

        // Stops inside the last tenth of a second, where the clock is still active but the warning
        // has already been taken back.
        f.Game.Host.RunUntil(() => hub.yildizSure < 0.1f);
        Assert.True(hub.SureAktif);
        Assert.Equal(LevelHud.ClockLabelNormal, hub.yildizSureText.color);
        Assert.False(hub.Settings.normalSes[LevelSounds.Countdown].isPlaying);
    }

    [Fact]
    public void A_paused_game_stops_the_clock()
    {
        using var f = new LevelFlowFixture();
        var hub = f.Hub;
        hub.LevelProgress.BaslangicaUlasti();
        f.World.Time.timeScale = 0f;
        var left = hub.yildizSure;
        // Frames go on while timeScale is 0, so an unchanged remainder shows that the clock counts
        // scaled time.
        f.RunFor(2f);
        Assert.Equal(left, hub.yildizSure);
    }
}
