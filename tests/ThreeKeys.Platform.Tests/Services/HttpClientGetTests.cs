/*
 * Checks the HTTP GET client against a local server that can be told to misbehave in a chosen way.
 * Fetch starts a request, waits for its handle to finish and returns it, and the tests read the
 * outcome from the handle. Failures are reported there, with an error text, and not thrown to the
 * caller.
 */
using ThreeKeys.Platform.Services;
using ThreeKeys.Testing;
using Mode = ThreeKeys.Testing.LoopbackTimeServer.Mode;

namespace ThreeKeys.Platform.Tests.Services;

public sealed class HttpClientGetTests
{
    private static readonly DateTime ServiceTime = new(2026, 6, 1, 10, 0, 0, DateTimeKind.Utc);
    private const string Path = "/api/timezone/Europe/Istanbul";

    /// <summary>
    /// The client's own limit is 1 s by default and the wait here is 30 s, so a request that never
    /// finishes fails the test instead of hanging it. The client is disposed only after the handle
    /// is done.
    /// </summary>
    private static HttpRequestHandle Fetch(LoopbackTimeServer server, TimeSpan? timeout = null)
    {
        using var http = new HttpClientGet(timeout ?? TimeSpan.FromSeconds(1));
        var handle = http.Get(server.Host + Path);
        Assert.True(SpinWait.SpinUntil(() => handle.Done, TimeSpan.FromSeconds(30)), "the request never completed");
        return handle;
    }

    /// <summary>
    /// Status 500 is expected to succeed as well: success means that a complete answer arrived,
    /// whatever its status, so callers must look at Status themselves.
    /// </summary>
    public static TheoryData<Mode, int> Answers => new()
    {
        { Mode.Time, 200 },
        { Mode.ServerError, 500 },
        { Mode.RedirectSameHost, 200 },
    };

    [Theory, MemberData(nameof(Answers))]
    public void An_answer_comes_with_its_status_and_body(Mode mode, int status)
    {
        using var server = new LoopbackTimeServer(ServiceTime, mode);
        var answer = Fetch(server);
        Assert.True(answer.Succeeded, answer.Error);
        Assert.Equal(status, answer.Status);
        Assert.Contains(LoopbackTimeServer.TimeText(ServiceTime), answer.Text);
    }

    public static TheoryData<Mode> NoAnswers => new()
    {
        Mode.NeverAnswers, Mode.ClosesAtOnce, Mode.ByteByByte, Mode.Huge,
        Mode.RedirectLoop, Mode.RedirectOtherHost, Mode.RedirectOtherScheme, Mode.RedirectToFile,
    };

    [Theory, MemberData(nameof(NoAnswers))]
    public void A_hostile_server_gives_no_answer_and_the_request_still_completes(Mode mode)
    {
        using var server = new LoopbackTimeServer(ServiceTime, mode);
        var answer = Fetch(server);
        Assert.False(answer.Succeeded);
        Assert.NotNull(answer.Error);
        // A redirect the client refuses is never followed.
        Assert.DoesNotContain(LoopbackTimeServer.TimePath, server.Paths);
    }

    [Fact]
    public void A_redirect_loop_is_followed_a_few_hops_only()
    {
        using var server = new LoopbackTimeServer(ServiceTime, Mode.RedirectLoop);
        Fetch(server);
        // The first request plus one for each redirect allowed; the server counts them all.
        Assert.Equal(1 + HttpClientGet.MaxRedirects, server.Requests);
    }

    [Fact]
    public void A_closed_port_gives_no_answer()
    {
        // Started and disposed at once to get an address on which nothing listens any more.
        var server = new LoopbackTimeServer(ServiceTime);
        server.Dispose();
        var answer = Fetch(server);
        Assert.False(answer.Succeeded);
    }

    [Theory]
    [InlineData("file:///etc/hostname")]
    [InlineData("ftp://127.0.0.1/")]
    [InlineData("not an address")]
    public void Only_http_addresses_are_asked(string url)
    {
        using var http = new HttpClientGet();
        var answer = http.Get(url);
        // Checked straight after Get with no waiting: an address of the wrong kind is refused
        // before the call returns.
        Assert.True(answer.Done);
        Assert.False(answer.Succeeded);
    }

    [Fact]
    public void The_first_outcome_of_a_request_stays()
    {
        var handle = new HttpRequestHandle();
        handle.Complete("body", 200);
        // A late failure, such as a timeout racing with the answer, must not replace a result a
        // caller may already have read.
        handle.Fail("late");
        Assert.True(handle.Succeeded);
        Assert.Equal("body", handle.Text);
    }
}
