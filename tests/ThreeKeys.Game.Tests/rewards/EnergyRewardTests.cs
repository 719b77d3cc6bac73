/*
 * Checks how energy is spent, regenerated, stored and shown, by driving a whole game built by the
 * Game helper. A test stores an energy and its times beforehand, then either calls the energy
 * reward directly or runs frames so that the reward's own ticks act. Running frames does not move
 * the date: only game.Clock.Advance does, which is why the expected times and countdown texts can
 * be exact. Unless a test passes another restore, one point falls due every 600 seconds.
 */
using ThreeKeys.Game.Core;
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Rewards;

public class EnergyRewardTests
{
    private static readonly DateTime Now = GameFixture.DefaultNow;

    /// <summary>An online game whose time gate is held open, with energy state stored beforehand.</summary>
    private static GameFixture Game(int? energy = null, DateTime? next = null, DateTime? last = null, bool online = true, int restore = 600)
    {
        // A value left null writes no key, so the game starts as if that setting had never been
        // saved.
        var game = new GameFixture(s =>
        {
            if (energy is { } e) s.SetInt(PrefKeys.CurrentEnergy, e);
            if (next is { } n) s.SetString(PrefKeys.NextEnergyTime, ClockText.Write(n));
            if (last is { } l) s.SetString(PrefKeys.LastEnergyTime, ClockText.Write(l));
        }, online: online);
        // The duration is set before the first frame and the gate only after it, so the first tick
        // that finds the gate open belongs to the frames the test itself runs.
        game.Hub.energyReward.restoreDuration = restore;
        game.Host.Step();
        game.Hub.GercekZaman.ZamaniCagir = online;
        return game;
    }

    private static EnergyReward Energy(GameFixture game) => game.Hub.energyReward;

    [Fact]
    public void Too_little_energy_spends_nothing_logs_and_still_saves()
    {
        using var game = Game(energy: 4);
        // The key is removed so that finding it again at the end proves the refused call still
        // saved.
        game.Settings.DeleteKey(PrefKeys.NextEnergyTime);
        Energy(game).UseEnergy();
        Assert.Equal(4, game.Hub.simdikiEnerji);
        Assert.Contains("Yetersiz Enerji", game.Log.Lines);
        Assert.Equal(4, game.Settings.GetInt(PrefKeys.CurrentEnergy));
        Assert.True(game.Settings.HasKey(PrefKeys.NextEnergyTime));
    }

    /// <summary>
    /// The cost is 5, so 5 is the smallest energy that can be spent. The next point is then due at
    /// 300 seconds: the text reads 05:0, after 61 seconds 239 are left (03:59), and after 240 more
    /// the total of 301 has passed the due time and one point arrives.
    /// </summary>
    [Fact]
    public void Exactly_five_goes_to_zero_and_the_next_point_counts_down()
    {
        using var game = Game(energy: 5, restore: 300);
        // With no restore marked as running, spending has to start a new period from the present
        // moment.
        game.Hub.energyReward.isRestoring = false;
        Energy(game).UseEnergy();
        Assert.Equal(0, game.Hub.simdikiEnerji);
        Assert.Equal(Now.AddSeconds(300), Energy(game).nextEnergyTime);
        game.Host.RunFor(0.6f);
        Assert.Equal("05:0", Energy(game).timerText!.text);
        game.Clock.Advance(TimeSpan.FromSeconds(61));
        game.Host.RunFor(0.6f);
        Assert.Equal("03:59", Energy(game).timerText!.text);
        game.Clock.Advance(TimeSpan.FromSeconds(240));
        game.Host.RunFor(0.6f);
        Assert.Equal(1, game.Hub.simdikiEnerji);
    }

    /// <summary>
    /// Energy may exceed the maximum of 100. Spending 5 of 120 leaves 115, still full, so no
    /// restore may start and the excess must not be cut back to 100.
    /// </summary>
    [Fact]
    public void Energy_above_the_maximum_is_spent_but_never_regenerated()
    {
        using var game = Game(energy: 120);
        game.Host.RunFor(1.2f);
        Energy(game).UseEnergy();
        game.Host.RunFor(1.2f);
        Assert.Equal(115, game.Hub.simdikiEnerji);
        Assert.False(Energy(game).isRestoring);
        Assert.Equal("115/100", Energy(game).energyText!.text);
        Assert.Equal("Full", Energy(game).timerText!.text);
    }

    /// <summary>
    /// With 600-second periods and the first point due 25 minutes ago, points fell due at -25, -15
    /// and -5 minutes. From 90 that gives 93, with the next due in 5 minutes. From 99 the first
    /// point fills the energy, so the rest are dropped and restoring ends; the -1 marks this case,
    /// which has no next time to check.
    /// </summary>
    [Theory]
    [InlineData(90, 93, 5)]
    [InlineData(99, 100, -1)]
    public void After_an_absence_the_first_cycle_credits_the_points_that_fell_due(int start, int expected, int nextInMinutes)
    {
        using var game = Game(energy: start, next: Now.AddMinutes(-25), last: Now.AddMinutes(-40));
        game.Host.RunFor(1.2f);
        Assert.Equal(expected, game.Hub.simdikiEnerji);
        if (nextInMinutes > 0) Assert.Equal(Now.AddMinutes(nextInMinutes), Energy(game).nextEnergyTime);
        else
        {
            Assert.Equal(Now, Energy(game).lastEnergyTime);
            Assert.False(Energy(game).isRestoring);
        }
    }

    /// <summary>
    /// Adding 600 seconds to a time one second before DateTime.MaxValue would overflow, so the next
    /// time is expected to stop at MaxValue. The point already due is still credited, once.
    /// </summary>
    [Fact]
    public void A_damaged_last_time_at_the_end_of_the_calendar_credits_the_point_due_and_does_not_throw()
    {
        using var game = Game(energy: 3, next: Now.AddMinutes(-1), last: DateTime.MaxValue.AddSeconds(-1));
        game.Host.RunFor(1.2f);
        Assert.Equal(4, game.Hub.simdikiEnerji);
        Assert.Equal(DateTime.MaxValue, Energy(game).nextEnergyTime);
    }

    [Fact]
    public void The_countdown_shows_minutes_with_two_digits_and_seconds_with_at_least_one()
    {
        using var game = Game(energy: 50);
        Energy(game).nextEnergyTime = Now.AddMinutes(9).AddSeconds(5);
        Energy(game).UpdateEnergyTimer();
        Assert.Equal("09:5", Energy(game).timerText!.text);
    }

    /// <summary>
    /// After two hours the points due at minutes 1, 11, 21 and so on up to 111 make twelve, so 10
    /// becomes 22. They must wait until the connection is back and the gate is open, and must not
    /// be lost meanwhile.
    /// </summary>
    [Fact]
    public void Offline_nothing_is_credited_and_the_missed_points_come_once_validated()
    {
        using var game = Game(energy: 10, next: Now.AddMinutes(1), last: Now.AddMinutes(-9), online: false);
        game.Clock.Advance(TimeSpan.FromHours(2));
        game.Host.RunFor(2f);
        Assert.Equal("No Data!", Energy(game).timerText!.text);
        Assert.Equal(10, game.Hub.simdikiEnerji);
        Assert.True(Energy(game).LoadingIcon!.activeSelf);

        game.Reachability.IsReachable = true;
        game.Host.Step();
        game.Hub.GercekZaman.ZamaniCagir = true;
        game.Host.RunFor(1.2f);
        Assert.Equal(22, game.Hub.simdikiEnerji);
        Assert.False(Energy(game).LoadingIcon!.activeSelf);
    }

    [Fact]
    public void With_the_gate_closed_the_timer_waits()
    {
        using var game = Game(energy: 10);
        game.Hub.GercekZaman.ZamaniCagir = false;
        game.Host.RunFor(1.2f);
        Assert.Equal("Loading", Energy(game).timerText!.text);
    }

    /// <summary>
    /// The stored IlkKayitEnerji flag makes the restart happen once: the first call replaces a next
    /// time 30 minutes old with one 600 seconds ahead, and the second call leaves the same old time
    /// alone.
    /// </summary>
    [Fact]
    public void The_first_validated_time_restarts_the_period_once_per_installation()
    {
        using var game = Game(energy: 10, next: Now.AddMinutes(-30));
        Energy(game).isRestoring = false;
        Energy(game).InternetKapaliAyari();
        Assert.Equal(1, game.Settings.GetInt(PrefKeys.IlkKayitEnerji));
        Assert.Equal(Now.AddSeconds(600), Energy(game).nextEnergyTime);

        Energy(game).nextEnergyTime = Now.AddMinutes(-30);
        // The state is put back as it was before the first call, so only the stored flag can
        // explain a different result.
        Energy(game).isRestoring = false;
        Energy(game).InternetKapaliAyari();
        Assert.Equal(Now.AddMinutes(-30), Energy(game).nextEnergyTime);
    }

    /// <summary>
    /// No settings are stored here, so the defaults alone must cover the cost of a level.
    /// </summary>
    [Fact]
    public void A_new_player_can_play_at_once()
    {
        using var game = new GameFixture();
        Assert.True(game.Hub.simdikiEnerji >= EnergyReward.LevelCost);
        Assert.Equal(100, game.Hub.maxEnerji);
    }
}
