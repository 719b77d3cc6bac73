using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Rewards;

public class GercekZamanTests
{
    private static readonly DateTime ServiceTime = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    private static GameFixture Game(LoopbackTimeServer server, TimeSpan deviceAhead, bool online = true, TimeSpan? timeout = null) =>
        new(online: online, http: new AnsweredHttp(new HttpClientGet(timeout)), config: new GameConfig { TimeServiceHost = server.Host },
            utcNow: ServiceTime + deviceAhead);

    [Fact]
    public void With_the_clock_honest_the_second_attempt_opens_the_gate_after_the_clock_text_is_written()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.FromSeconds(3));

        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        Assert.Contains("2 Aktif", game.Log.Lines);
        Assert.DoesNotContain("1 Aktif", game.Log.Lines);
        Assert.Equal(2, server.Requests);
        Assert.All(server.Paths, p => Assert.Equal("/api/timezone/Europe/Istanbul", p));
        Assert.Equal(new DateTime(2026, 6, 1, 10, 0, 0), game.Hub.gercekZaman);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(-3 * 3600, true)]
    public void The_gate_opens_only_for_a_clock_at_most_ten_seconds_ahead(int aheadSeconds, bool opens)
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.FromSeconds(aheadSeconds));

        game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir || server.Requests >= 3, 10);
        game.Pump(2f);
        Assert.Equal(opens, game.Hub.GercekZaman.ZamaniCagir);
        Assert.Equal(opens ? 2 : 3, server.Requests);
    }

    [Fact]
    public void No_connection_sends_nothing_until_the_connection_comes_up()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero, online: false);
        game.Pump(2f);
        Assert.Equal(0, server.Requests);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);

        game.Reachability.IsReachable = true;
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
    }

    [Theory]
    [InlineData(LoopbackTimeServer.Mode.NoMember)]
    [InlineData(LoopbackTimeServer.Mode.Huge)]
    [InlineData(LoopbackTimeServer.Mode.NeverAnswers)]
    public void An_answer_without_a_usable_time_ends_the_chain_without_retry(LoopbackTimeServer.Mode mode)
    {
        using var server = new LoopbackTimeServer(ServiceTime, mode);
        using var game = Game(server, TimeSpan.Zero, timeout: TimeSpan.FromMilliseconds(400));
        game.PumpUntil(() => server.Requests >= 1);
        game.Pump(1.5f);
        Thread.Sleep(600);
        game.Pump(2f);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        Assert.Equal(1, server.Requests);
        Assert.Equal(DateTime.MinValue, game.Hub.gercekZaman);
    }

    [Fact]
    public void A_pause_closes_the_gate_and_the_return_checks_again()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        var before = server.Requests;

        game.World.SetApplicationPaused(true);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        game.World.SetApplicationPaused(false);
        game.Host.Step();
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        Assert.True(server.Requests > before);
    }

    [Fact]
    public void Losing_the_connection_closes_the_gate()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        game.Reachability.IsReachable = false;
        game.Host.Step();
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
    }
}
