/*
 * Runs the time check of GercekZaman against a local HTTP server and watches when its gate,
 * ZamaniCagir, opens and shuts. The Game helper joins three things: the server, a client that
 * counts requests, and a device clock set a chosen distance from the service's time. The game asks
 * in chains of attempts; an answer without a valid time ends a chain after one request, while a
 * device clock too far ahead uses up three. Tests pump frames until a condition holds, since real
 * answers take time to arrive, then compare the gate with the request count.
 */
using ThreeKeys.Game.Rewards;
using ThreeKeys.Game.Tests.Support;
using ThreeKeys.Platform.Services;
using ThreeKeys.Testing;
using Mode = ThreeKeys.Testing.LoopbackTimeServer.Mode;

namespace ThreeKeys.Game.Tests.Rewards;

public class GercekZamanTests
{
    /// <summary>
    /// This is both the time the server reports and the base of the device clock, so deviceAhead is
    /// exactly the difference the game has to judge.
    /// </summary>
    private static readonly DateTime ServiceTime = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);

    /// <summary>A game asking the server through a client that counts what the game sent.</summary>
    private static GameFixture Game(LoopbackTimeServer server, TimeSpan deviceAhead, out AnsweredHttp http, bool online = true, TimeSpan? timeout = null)
    {
        http = new AnsweredHttp(new HttpClientGet(timeout));
        return new GameFixture(online: online, http: http, config: new GameConfig { TimeServiceHost = server.Host }, utcNow: ServiceTime + deviceAhead);
    }

    /// <summary>
    /// A clock 3 seconds ahead is within the limit, yet the gate opens on the second attempt, never
    /// on the first: the log must hold "2 Aktif" and not "1 Aktif", and two requests must have gone
    /// out.
    /// </summary>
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

    /// <summary>
    /// The limit works in one direction. A clock 11 seconds ahead is refused after three attempts,
    /// while one three hours behind passes on the second.
    /// </summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(-3 * 3600, true)]
    public void The_gate_opens_only_for_a_clock_at_most_ten_seconds_ahead(int aheadSeconds, bool opens)
    {
        using var server = new LoopbackTimeServer(ServiceTime);
        using var game = Game(server, TimeSpan.FromSeconds(aheadSeconds), out var http);

        game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir || http.Requests >= 3, 10);
        // Pumping on after the condition holds would reveal an extra request or a gate that opens
        // late.
        game.Pump(2f);
        Assert.Equal(opens, game.Hub.GercekZaman.ZamaniCagir);
        Assert.Equal(opens ? 2 : 3, http.Requests);
    }

    /// <summary>
    /// Being offline must not use up attempts or send requests; the check starts by itself once the
    /// network is reachable.
    /// </summary>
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

    /// <summary>
    /// None of these yields a usable time. Redirects that loop or leave the host or scheme belong
    /// here, while a redirect within the same host is followed and tested as a valid time.
    /// </summary>
    public static TheoryData<Mode> Hostile => new()
    {
        Mode.NoMember, Mode.NeverAnswers, Mode.ClosesAtOnce, Mode.ByteByByte, Mode.Huge, Mode.NotJson, Mode.ServerError,
        Mode.CutBody, Mode.RedirectLoop, Mode.RedirectOtherHost, Mode.RedirectOtherScheme, Mode.RedirectToFile,
    };

    /// <summary>Servers that hold the line or send junk get a short limit; the others answer at once.</summary>
    private static TimeSpan? LimitFor(Mode mode) => mode is Mode.NeverAnswers or Mode.ByteByByte ? TimeSpan.FromSeconds(1) : null;

    /// <summary>
    /// One bad answer ends the chain, so the count stays at 1 until the retry wait is over, and a
    /// second request then proves that a new chain began. Switching the running server to a good
    /// time shows that earlier failures do not shut the gate for good.
    /// </summary>
    [Theory, MemberData(nameof(Hostile))]
    public void A_server_without_a_valid_time_keeps_the_gate_shut_and_is_asked_again_until_it_has_one(Mode mode)
    {
        using var server = new LoopbackTimeServer(ServiceTime, mode);
        using var game = Game(server, TimeSpan.Zero, out var http, timeout: LimitFor(mode));
        Assert.True(game.PumpUntil(() => http.Requests >= 1));

        // No time is taken from the answer, and nothing follows until the wait is over.
        game.Pump(GercekZaman.FirstRetryWait - 0.5f);
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
        // DateTime.MinValue here means that no time was ever taken over.
        Assert.Equal(DateTime.MinValue, game.Hub.gercekZaman);
        Assert.Equal(1, http.Requests);

        Assert.True(game.PumpUntil(() => http.Requests >= 2), "no second chain after the wait");
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);

        server.ServeMode = Mode.Time;
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir, 30), "the gate stayed shut once the server answered");
    }

    /// <summary>
    /// The answer is well formed, so it is compared and not discarded: against year 1 the device
    /// clock is far ahead, and the chain spends its three attempts. A fourth request can therefore
    /// only come from a new chain.
    /// </summary>
    [Fact]
    public void A_time_from_the_first_year_is_a_clock_far_ahead_and_checked_again_later()
    {
        using var server = new LoopbackTimeServer(ServiceTime, Mode.FarPast);
        using var game = Game(server, TimeSpan.Zero, out var http);
        Assert.True(game.PumpUntil(() => http.Requests >= 4), "no new chain after the three attempts");
        Assert.False(game.Hub.GercekZaman.ZamaniCagir);
    }

    [Theory]
    [InlineData(Mode.FarFuture)]
    [InlineData(Mode.RedirectSameHost)]
    public void A_valid_time_opens_the_gate(Mode mode)
    {
        using var server = new LoopbackTimeServer(ServiceTime, mode);
        using var game = Game(server, TimeSpan.Zero, out _);
        Assert.True(game.PumpUntil(() => game.Hub.GercekZaman.ZamaniCagir));
        // A clock behind the service passes however far behind; the clock text shows the service's time.
        game.Pump(1.5f);
        Assert.Equal(mode == Mode.FarFuture ? "31.12.9999 23:59:59" : "1.06.2026 10:00:00", game.Hub.TimeMng.timenowString);
    }

    /// <summary>
    /// The starts listed below mean waits of 2, 4 and 8 seconds, then 10 each time. A server error
    /// costs one request per chain, so 60 seconds give 8 requests; the range leaves room for one
    /// more or less.
    /// </summary>
    [Fact]
    public void The_waits_between_failed_chains_grow_but_the_game_keeps_asking()
    {
        using var server = new LoopbackTimeServer(ServiceTime, Mode.ServerError);
        using var game = Game(server, TimeSpan.Zero, out var http);
        // Each answer is in before the request returns, so the frames need no pause between them.
        game.Host.RunFor(60f);
        // Chains start at 0, 2, 6, 14, 24, 34, 44 and 54 seconds: neither a flood nor silence.
        Assert.InRange(http.Requests, 7, 9);
    }

    /// <summary>
    /// The pause must shut the gate at once, without a frame in between, because the device clock
    /// can be changed while the game is away. Returning does not restore the old result: the gate
    /// is still shut after one frame and opens only after new requests.
    /// </summary>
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

    /// <summary>
    /// One frame without a connection is enough to shut the gate.
    /// </summary>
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
