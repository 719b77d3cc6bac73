/*
 * Checks the idle coin pile, which gains one coin a minute up to 500 while the player is away and
 * is moved into the coins on collection. State is written to the settings before the game starts,
 * the clock is then moved by hand, and running 1.2 seconds lets the reward catch up. Expected
 * timers show that these runs do not move the clock themselves. ZamaniCagir is the gate: while it
 * is false, nothing is added or paid out.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.UI;
using static ThreeKeys.Game.Tests.Support.Taps;

namespace ThreeKeys.Game.Tests.Rewards;

public class AfkRewardTests
{
    private static readonly DateTime Now = GameFixture.DefaultNow;

    /// <summary>A game on the main menu with an idle pile stored beforehand and the time gate held open while online.</summary>
    private static GameFixture Game(int? pile = null, DateTime? next = null, DateTime? last = null, bool online = true)
    {
        var game = new GameFixture(s =>
        {
            s.SetInt(PrefKeys.SecildiKarakter, 1);
            s.SetInt(PrefKeys.Egitim, 1);
            // A null argument leaves its key unwritten, which is how a new installation is
            // imitated.
            if (pile is { } p) s.SetInt(PrefKeys.CurrentCoin, p);
            if (next is { } n) s.SetString(PrefKeys.NextCoinTime, ClockText.Write(n));
            if (last is { } l) s.SetString(PrefKeys.LastCoinTime, ClockText.Write(l));
        }, online: online);
        game.Host.Step();
        // Set after the first step, so that the gate's value is the test's choice from here on.
        game.Hub.GercekZaman.ZamaniCagir = online;
        return game;
    }

    private static AfkReward Afk(GameFixture game) => game.Hub.AfkReward;

    private static void Collect(GameFixture game)
    {
        // Goes through the real buttons; the panel stays open afterwards, and closing it is a
        // separate tap.
        Tap(game, Afk(game).afkButonu!.gameObject);
        Assert.True(Afk(game).afkTablo!.activeSelf);
        Tap(game, Afk(game).afkTablo!.transform.Find("Collect")!.gameObject);
    }

    [Theory]
    [InlineData(1, 60, "00:59")]
    [InlineData(8, 480, "00:59")]
    [InlineData(12, 500, "Full")]
    public void Coins_pile_up_one_a_minute_while_away_up_to_500(int hours, int pile, string timer)
    {
        using var game = Game(pile: 0, next: Now.AddSeconds(60), last: Now);
        game.Host.RunFor(1.2f);
        // The extra second moves past the last due time. One hour and one second is 3601 seconds,
        // so 60 coins have fallen due and the next, at 3660, is 59 seconds off. Twelve hours would
        // give 720, which is cut to 500.
        game.Clock.Advance(TimeSpan.FromHours(hours) + TimeSpan.FromSeconds(1));
        game.Host.RunFor(1.2f);

        Assert.Equal(pile, Afk(game).geciciCoin);
        Assert.Equal(pile + " / 500", Afk(game).coinText!.text);
        Assert.Equal(timer, Afk(game).timerText!.text);
        Assert.Equal(pile, game.Settings.GetInt(PrefKeys.CurrentCoin));
    }

    [Fact]
    public void A_clock_moved_back_pays_nothing_and_moving_it_forward_again_pays_only_what_fell_due()
    {
        using var game = Game(pile: 10, next: Now.AddSeconds(60), last: Now.AddSeconds(-20));
        game.Host.RunFor(1.2f);
        game.Clock.Advance(TimeSpan.FromHours(-3));
        game.Host.RunFor(1.2f);
        Assert.Equal(10, Afk(game).geciciCoin);
        // The due time is now three hours and 60 seconds ahead, 10860 seconds, which is shown as
        // 181 minutes and 0 seconds.
        Assert.Equal("181:0", Afk(game).timerText!.text);

        // The clock ends 61 seconds after Now, so one coin is due; the trip backwards must not add
        // three hours of coins.
        game.Clock.Advance(TimeSpan.FromHours(3) + TimeSpan.FromSeconds(61));
        game.Host.RunFor(1.2f);
        Assert.Equal(11, Afk(game).geciciCoin);
        Assert.Equal("00:59", Afk(game).timerText!.text);
    }

    [Theory]
    [InlineData(true, "Loading")]
    [InlineData(false, "No Data!")]
    public void Without_a_passed_time_check_nothing_piles_up_or_is_collected_and_the_missed_coins_come_once_it_passes(bool online, string timer)
    {
        using var game = Game(pile: 3, next: Now.AddSeconds(60), last: Now, online: online);
        game.Hub.GercekZaman.ZamaniCagir = false;
        var coins = game.Hub.so.CoinPara;
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Host.RunFor(1.2f);
        Assert.Equal(3, Afk(game).geciciCoin);
        Assert.Equal(timer, Afk(game).timerText!.text);
        Assert.True(Afk(game).LoadingIcon!.activeSelf);
        Collect(game);
        Assert.Equal(coins, game.Hub.so.CoinPara);
        Assert.Equal(3, Afk(game).geciciCoin);

        // Reachability comes back first and gets a frame of its own before the gate opens, and the
        // offline row needs both.
        game.Reachability.IsReachable = true;
        game.Host.Step();
        game.Hub.GercekZaman.ZamaniCagir = true;
        game.Host.RunFor(1.2f);
        // Two hours are 7200 seconds and the due times run from 60 in steps of 60. Those up to
        // 7140 make 119 coins; the one due at exactly 7200 is not paid yet.
        Assert.Equal(3 + 119, Afk(game).geciciCoin);
        Assert.False(Afk(game).LoadingIcon!.activeSelf);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(5, true)]
    public void Collecting_moves_the_pile_into_the_coins_with_a_burst_from_five_and_keeps_the_due_time(int pile, bool burst)
    {
        using var game = Game(pile, Now.AddSeconds(30), Now);
        game.Host.RunFor(1.2f);
        var hub = game.Hub;
        var coins = hub.so.CoinPara;
        Collect(game);

        Assert.Equal(coins + pile, hub.so.CoinPara);
        Assert.Equal(coins + pile, MenuGame.Saved(game).CoinPara);
        Assert.Equal((coins + pile).ToString(),
            game.Panel(MenuLayout.MainMenu).transform.GetChild(MenuLayout.MainMenuCoinLabel).GetComponent<Text>()!.text);
        Assert.Equal(burst, hub.coinAktif);
        Assert.True(hub.Settings.normalSes[AfkReward.PurchaseSound].isPlaying);
        Assert.Equal("0 / 500", Afk(game).coinText!.text);
        Assert.Equal(0, game.Settings.GetInt(PrefKeys.CurrentCoin));
        // A pile that was not full keeps its running minute, so collecting does not cost the 30
        // seconds already waited.
        Assert.Equal(Now.AddSeconds(30), Afk(game).nextCoinTime);

        Tap(game, Afk(game).afkTablo!.transform.Find("Close")!.gameObject);
        Assert.False(Afk(game).afkTablo!.activeSelf);
    }

    [Fact]
    public void An_empty_pile_collects_nothing_not_even_the_sound()
    {
        using var game = Game(0, Now.AddSeconds(30), Now);
        game.Host.RunFor(1.2f);
        var coins = game.Hub.so.CoinPara;
        Collect(game);
        Assert.Equal(coins, game.Hub.so.CoinPara);
        Assert.False(game.Hub.Settings.normalSes[AfkReward.PurchaseSound].isPlaying);
    }

    [Fact]
    public void Collecting_a_full_pile_starts_its_count_again_one_period_after_the_collection()
    {
        // The due time is five hours old because a full pile stops counting. Were it kept on
        // collection, hundreds of coins would fall due at once; it must become Now plus 60 seconds
        // instead.
        using var game = Game(500, Now.AddHours(-5), Now.AddHours(-1));
        game.Host.RunFor(1.2f);
        Assert.False(Afk(game).isRestoring);
        Assert.Equal("Full", Afk(game).timerText!.text);

        Collect(game);
        Assert.Equal(Now.AddSeconds(60), Afk(game).nextCoinTime);
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunFor(1.2f);
        Assert.Equal(1, Afk(game).geciciCoin);
    }

    [Fact]
    public void The_first_passed_check_on_a_new_installation_starts_an_empty_pile()
    {
        using var game = Game();
        game.Host.RunFor(1.2f);
        Assert.Equal("0 / 500", Afk(game).coinText!.text);
        Assert.Equal(Now.AddSeconds(60), Afk(game).nextCoinTime);
        // The due time is stored as well as held in memory, so the count survives a restart.
        Assert.Equal(ClockText.Write(Now.AddSeconds(60)), game.Settings.GetString(PrefKeys.NextCoinTime));

        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunFor(1.2f);
        Assert.Equal(1, Afk(game).geciciCoin);
    }

    [Fact]
    public void A_damaged_stored_time_at_the_end_of_the_calendar_neither_throws_nor_pays()
    {
        using var game = Game(7, DateTime.MaxValue.AddSeconds(-1), DateTime.MaxValue.AddSeconds(-1));
        game.Host.RunFor(1.2f);
        Assert.Equal(7, Afk(game).geciciCoin);
        // Adding 60 seconds one second before DateTime.MaxValue would throw with plain AddSeconds,
        // so AddDuration must stop at the maximum.
        Assert.Equal(DateTime.MaxValue, AfkReward.AddDuration(Afk(game).nextCoinTime, 60));
    }
}
