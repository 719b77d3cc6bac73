using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Rewards;

public class GercekZamanTests
{
    private static readonly DateTime ServiceTime = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A game asking the server through a client that counts what the game sent.</summary>
    private static GameFixture Game(LoopbackTimeServer server, TimeSpan deviceAhead, out AnsweredHttp http, bool online = true, TimeSpan? timeout = null)
    {
        http = new AnsweredHttp(new HttpClientGet(timeout));
        return new GameFixture(online: online, http: http, config: new GameConfig { TimeServiceHost = server.Host }, utcNow: ServiceTime + deviceAhead);
    }

    [Fact]
    public void With_the_clock_honest_the_second_attempt_opens_the_gate_after_the_clock_text_is_written()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.FromSeconds(3), out var http);

        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        Assert.Contains("2 Aktif", game.Log.Lines);
        Assert.DoesNotContain("1 Aktif", game.Log.Lines);
        Assert.Equal(2, http.Requests);
        Assert.All(server.Paths, p => Assert.Equal("/api/timezone/Europe/Istanbul", p));
        Assert.Equal(new DateTime(2026, 6, 1, 10, 0, 0), game.Hub.gercekZaman);
    }

    [Theory]
    [InlineData(11, false)]
    [InlineData(-3 * 3600, true)]
    public void The_gate_opens_only_for_a_clock_at_most_ten_seconds_ahead(int aheadSeconds, bool opens)
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.FromSeconds(aheadSeconds), out var http);

        game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir || http.Requests >= 3, 10);
        game.Pump(2f);
        Assert.Equal(opens, game.Hub.GercekZaman.ZamaniCagir);
        Assert.Equal(opens ? 2 : 3, http.Requests);
    }

    [Fact]
    public void No_connection_sends_nothing_until_the_connection_comes_up()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero, out var http, online: false);
        game.Pump(2f);
        Assert.Equal(0, http.Requests);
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
        // Only the silent server needs a short limit; the others answer at once.
        TimeSpan? limit = mode == LoopbackTimeServer.Mode.NeverAnswers ? TimeSpan.FromSeconds(1) : null;
        using var game = Game(server, TimeSpan.Zero, out var http, timeout: limit);
        game.PumpUntil(() => http.Requests >= 1);
        game.Pump(3.5f);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        Assert.Equal(1, http.Requests);
        Assert.Equal(DateTime.MinValue, game.Hub.gercekZaman);
    }

    [Fact]
    public void A_pause_closes_the_gate_and_the_return_checks_again()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero, out var http);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        var before = http.Requests;

        game.World.SetApplicationPaused(true);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        game.World.SetApplicationPaused(false);
        game.Host.Step();
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        Assert.True(http.Requests > before);
    }

    [Fact]
    public void Losing_the_connection_closes_the_gate()
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.Zero, out _);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        game.Reachability.IsReachable = false;
        game.Host.Step();
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
    }
}
