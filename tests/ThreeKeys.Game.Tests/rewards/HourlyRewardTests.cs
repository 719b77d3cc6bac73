/*
 * Follows the hourly chest through its five gifts, its countdown and its refill. The Game helper
 * connects the chest's gift request straight to ChestClick, so a tap on the button pays at once,
 * and the tests then read the text shown, the menu badge and the stored keys. The first gift of a
 * period stores the start time, later gifts only lower the count, and the hour is measured from
 * that start. Time moves only through game.Clock.Advance, followed by a frame in which the chest
 * notices it.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Missions;
using ThreeKeys.Platform;
using ThreeKeys.Platform.UI;

namespace ThreeKeys.Game.Tests.Rewards;

public class HourlyRewardTests
{
    /// <summary>
    /// The chest is looked up through the hub of the game given, since a restarted game has a chest
    /// of its own.
    /// </summary>
    private static HourlyReward Chest(WheelGame game) => game.Hub.HourlyReward;

    /// <summary>A game whose chest asks for its gift the way the rewarded ad does once it has paid: straight to the chest.</summary>
    private static WheelGame Game(string? folder = null, DateTime? now = null)
    {
        var game = new WheelGame(folder, now);
        var chest = Chest(game);
        // Without a handler in hediyeIste the button stays locked, as the first test shows, so it
        // is set before the frames that refresh the button.
        chest.hediyeIste = chest.ChestClick;
        game.Host.Step(2);
        return game;
    }

    /// <summary>
    /// Returns whichever text is visible, and checks on the way that the counter and its caption
    /// appear together and never along with the countdown. Each call therefore also tests the
    /// layout.
    /// </summary>
    private static string Shown(WheelGame game)
    {
        var entries = Chest(game).textlerAcikKapali;
        var counter = entries[HourlyReward.CounterEntry];
        var countdown = entries[HourlyReward.CountdownEntry];
        Assert.Equal(counter.activeSelf, entries[HourlyReward.CaptionEntry].activeSelf);
        Assert.NotEqual(counter.activeSelf, countdown.activeSelf);
        return (counter.activeSelf ? counter : countdown).GetComponent<Text>()!.text;
    }

    /// <summary>
    /// The badge is found by its position, so reordering the children of the main menu breaks this
    /// helper.
    /// </summary>
    private static bool Badge(WheelGame game) => game.Hub.Menu.uiObjeler[MenuLayout.MainMenu].transform.GetChild(9).gameObject.activeSelf;

    /// <summary>
    /// A frame follows each tap, so the chest has updated its count and button before the next one.
    /// </summary>
    private static void TakeGifts(WheelGame game, int gifts)
    {
        for (var i = 0; i < gifts; i++)
        {
            game.Tap(Chest(game).chestButton!);
            game.Host.Step();
        }
    }

    /// <summary>
    /// No gift handler is set here. All five gifts and the badge are shown, but the button is not
    /// interactable and a tap must leave the count alone.
    /// </summary>
    [Fact]
    public void Without_rewarded_ads_the_chest_shows_its_gifts_but_stays_locked()
    {
        using var game = new WheelGame();
        game.Host.Step(2);
        var chest = Chest(game);
        Assert.Equal("5 / 5", Shown(game));
        Assert.True(Badge(game));
        Assert.False(chest.chestButton!.interactable);
        game.Tap(chest.chestButton);
        Assert.Equal(HourlyReward.GiftCount, chest.butonSayisi);
    }

    /// <summary>
    /// The hour runs from the first gift, not the last. The other four are taken 53 seconds later,
    /// so 3600 - 53 = 3547 seconds remain, shown as 0.59.07. When exactly an hour has passed the
    /// chest still shows 0.00.00; the refill comes one second later.
    /// </summary>
    [Fact]
    public void Five_gifts_then_the_countdown_then_five_again_once_the_hour_is_over()
    {
        using var game = Game();
        var chest = Chest(game);
        Assert.Equal("5 / 5", Shown(game));
        Assert.True(chest.chestButton!.interactable);

        TakeGifts(game, 1);
        var started = game.Settings.GetString(SceneKeyNames.HourlyRewardKayitAdi);
        Assert.Equal(WheelGame.Start.Ticks.ToString(), started);
        Assert.Equal("4 / 5", Shown(game));
        Assert.True(chest.chestButton.interactable);

        game.Clock.Advance(TimeSpan.FromSeconds(53));
        TakeGifts(game, 4);
        // Later gifts of the same period must not move its start, or the hour would grow with each
        // of them.
        Assert.Equal(started, game.Settings.GetString(SceneKeyNames.HourlyRewardKayitAdi));
        Assert.Equal("0.59.07", Shown(game));
        Assert.False(chest.chestButton.interactable);
        Assert.False(Badge(game));
        Assert.Equal(0, game.Settings.GetInt(SceneKeyNames.HourlyRewardButonAdetKayit));

        game.Clock.Advance(TimeSpan.FromMinutes(59) + TimeSpan.FromSeconds(7));
        game.Host.Step();
        Assert.Equal("0.00.00", Shown(game));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        game.Host.Step();
        Assert.Equal("5 / 5", Shown(game));
        Assert.True(chest.chestButton.interactable);
        Assert.True(Badge(game));
        Assert.Equal(5, game.Settings.GetInt(SceneKeyNames.HourlyRewardButonAdetKayit));
    }

    /// <summary>
    /// After two hours the 3 gifts left become 5, not 8, and the stored start stays as it was. Only
    /// the next gift writes a new start, so time spent with a full chest does not count towards the
    /// following hour.
    /// </summary>
    [Fact]
    public void Gifts_left_over_are_topped_up_and_the_next_period_starts_only_with_the_next_gift()
    {
        using var game = Game();
        TakeGifts(game, 2);
        Assert.Equal("3 / 5", Shown(game));
        var first = game.Settings.GetString(SceneKeyNames.HourlyRewardKayitAdi);

        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Host.Step(2);
        Assert.Equal("5 / 5", Shown(game));
        Assert.Equal(first, game.Settings.GetString(SceneKeyNames.HourlyRewardKayitAdi));

        TakeGifts(game, 1);
        Assert.Equal("4 / 5", Shown(game));
        Assert.Equal(game.Clock.UtcNow.Ticks.ToString(), game.Settings.GetString(SceneKeyNames.HourlyRewardKayitAdi));
    }

    public static TheoryData<string, double, bool, string> ClockMoves => new()
    {
        // How the clock moves after all five gifts, whether the gate stays open, and what the chest shows.
        { "forward within the hour", 30, true, "0.30.00" },
        { "forward past the hour", 61, true, "5 / 5" },
        { "back an hour", -60, true, "1.00.00" },
        { "back a day", -24 * 60, true, "1.00.00" },
        { "forward with the gate shut", 61, false, "1.00.00" },
    };

    /// <summary>
    /// All five gifts are taken at once, so a full hour is left before the clock moves. Forward 30
    /// minutes leaves 0.30.00, and 61 minutes refills. A move back starts the hour again from the
    /// new time, so a day back costs one hour and not twenty-five. With the gate shut, passing time
    /// is not counted at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(ClockMoves))]
    public void The_chest_counts_its_hour_only_forward_and_only_with_the_gate_open(string move, double minutes, bool gateOpen, string shown)
    {
        using var game = Game();
        TakeGifts(game, 5);
        Assert.Equal("1.00.00", Shown(game));

        // The gate is set before the clock moves, so the chest never sees the new time under the
        // old gate.
        game.Gate(gateOpen);
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Host.Step(2);
        // Assert.True is used so that a failure can name the move.
        Assert.True(shown == Shown(game), move);
        var refilled = shown == "5 / 5";
        Assert.Equal(refilled ? 5 : 0, Chest(game).butonSayisi);
        Assert.Equal(refilled, Chest(game).chestButton!.interactable);

        // Moving the clock forward again after a move back waits out the whole hour from the move.
        if (minutes >= 0) return;
        game.Clock.Advance(TimeSpan.FromMinutes(59));
        game.Host.Step(2);
        Assert.Equal("0.01.00", Shown(game));
        game.Clock.Advance(TimeSpan.FromMinutes(1) + TimeSpan.FromSeconds(1));
        game.Host.Step(2);
        Assert.Equal("5 / 5", Shown(game));
    }

    /// <summary>
    /// ChestClick is called directly, as an ad finishing after the connection dropped would do. The
    /// gift is refused whole: the count stays at 5, and no start time is stored, so no hour begins.
    /// </summary>
    [Fact]
    public void A_gift_taken_offline_shows_the_notice_and_counts_nothing()
    {
        using var game = Game();
        game.Reachability.IsReachable = false;
        Chest(game).ChestClick();
        game.Host.Step(2);
        Assert.True(game.Hub.NoInternetConnection!.transform.GetChild(0).gameObject.activeSelf);
        Assert.Equal(5, Chest(game).butonSayisi);
        Assert.False(game.Settings.HasKey(SceneKeyNames.HourlyRewardKayitAdi));
        Assert.False(Chest(game).chestButton!.interactable);

        // The notice has to go away by itself within three seconds, while the game is still
        // offline.
        game.Host.RunFor(3f);
        Assert.False(game.Hub.NoInternetConnection.transform.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// 20 minutes before the restart and 10 during it make 30, so once the last two gifts are gone
    /// the countdown shows 0.30.00. The time away counts as well.
    /// </summary>
    [Fact]
    public void The_count_and_the_hour_carry_over_a_restart()
    {
        using var game = Game();
        TakeGifts(game, 3);
        game.Clock.Advance(TimeSpan.FromMinutes(20));
        using var later = game.Restart(TimeSpan.FromMinutes(10));
        var chest = Chest(later);
        // The handler lives only in memory, so the restarted chest needs it again before it
        // unlocks.
        chest.hediyeIste = chest.ChestClick;
        later.Host.Step(2);
        Assert.Equal("2 / 5", Shown(later));
        TakeGifts(later, 2);
        Assert.Equal("0.30.00", Shown(later));
        Assert.False(chest.chestButton!.interactable);
    }
}
