/*
 * Pins down which answers of the time service GercekZaman.TryReadAnswer accepts, without a server
 * or a running game. Each case wraps a body and a status in a finished HttpRequestHandle and
 * passes it to the reader, which returns false, not an exception, for anything it refuses. The two
 * tables together mark the border of the accepted format, so a change to the reader should be
 * matched by a row in one of them.
 */
using ThreeKeys.Game.Rewards;
using ThreeKeys.Platform.Services;
using ThreeKeys.Testing;

namespace ThreeKeys.Game.Tests.Rewards;

public class GercekZamanAnswerTests
{
    /// <summary>
    /// The handle is completed before it is returned, so the reader can be called at once with no
    /// waiting.
    /// </summary>
    private static HttpRequestHandle Answer(string body, int status = 200)
    {
        var handle = new HttpRequestHandle();
        handle.Complete(body, status);
        return handle;
    }

    private static string Body(string utcText) => LoopbackTimeServer.TimeBody(utcText);

    /// <summary>
    /// The fraction is cut to hundredths, not rounded: .123456 gives 120 milliseconds and .999999
    /// gives 990. Rounding the last second of year 9999 up would leave the range of DateTime. Two
    /// to seven decimals pass, and the zone may be Z, a zero offset of either sign, or absent.
    /// Spaces around the JSON and before the colon are allowed.
    /// </summary>
    public static TheoryData<string, DateTime> Accepted => new()
    {
        { Body("2026-06-01T10:00:00.123456+00:00"), new DateTime(2026, 6, 1, 10, 0, 0, 120) },
        { Body("2026-06-01T10:00:00.99Z"), new DateTime(2026, 6, 1, 10, 0, 0, 990) },
        { Body("2026-06-01T10:00:00.12"), new DateTime(2026, 6, 1, 10, 0, 0, 120) },
        { Body("2026-06-01T10:00:00.1234567-00:00"), new DateTime(2026, 6, 1, 10, 0, 0, 120) },
        { Body("9999-12-31T23:59:59.999999+00:00"), new DateTime(9999, 12, 31, 23, 59, 59, 990) },
        { Body("0001-01-01T00:00:00.00+00:00"), DateTime.MinValue },
        { " {\"utc_datetime\" : \"2026-06-01T10:00:00.50+00:00\"} ", new DateTime(2026, 6, 1, 10, 0, 0, 500) },
    };

    [Theory, MemberData(nameof(Accepted))]
    public void A_well_formed_answer_gives_its_time_to_the_hundredth(string body, DateTime expected)
    {
        Assert.True(GercekZaman.TryReadAnswer(Answer(body), out var time));
        // DateTime equality compares ticks and ignores Kind, so this does not check whether the
        // result is marked as UTC.
        Assert.Equal(expected, time);
    }

    /// <summary>
    /// The first entry names the case for the failure message. Only status 200 counts, even when a
    /// 201, 304 or 500 carries a perfect body. The member must be a string at the top level,
    /// spelled in exact case and present once; two equal copies are refused too. One decimal and
    /// eight decimals lie just outside the accepted two to seven. The 5000 open brackets check that
    /// deep nesting ends in a refusal, not an exception.
    /// </summary>
    public static TheoryData<string, string, int> Refused => new()
    {
        { "server error", Body("2026-06-01T10:00:00.123456+00:00"), 500 },
        { "not modified", Body("2026-06-01T10:00:00.123456+00:00"), 304 },
        { "created", Body("2026-06-01T10:00:00.123456+00:00"), 201 },
        { "text holding the member", "<p>utc_datetime\":\"2026-06-01T10:00:00.123456+00:00\"</p>", 200 },
        { "cut short", Body("2026-06-01T10:00:00.123456+00:00")[..70], 200 },
        { "empty", "", 200 },
        { "an array", "[\"utc_datetime\",\"2026-06-01T10:00:00.12Z\"]", 200 },
        { "member missing", "{\"datetime\":\"2026-06-01T10:00:00.12Z\"}", 200 },
        { "member nested", "{\"x\":{\"utc_datetime\":\"2026-06-01T10:00:00.12Z\"}}", 200 },
        { "member a number", "{\"utc_datetime\":20260601}", 200 },
        { "member null", "{\"utc_datetime\":null}", 200 },
        { "member twice", "{\"utc_datetime\":\"2026-06-01T10:00:00.12Z\",\"utc_datetime\":\"2026-06-01T10:00:00.12Z\"}", 200 },
        { "member by another case", "{\"UTC_datetime\":\"2026-06-01T10:00:00.12Z\"}", 200 },
        { "one decimal", Body("2026-06-01T10:00:00.1+00:00"), 200 },
        { "no decimals", Body("2026-06-01T10:00:00+00:00"), 200 },
        { "eight decimals", Body("2026-06-01T10:00:00.12345678+00:00"), 200 },
        { "a zone that is not UTC", Body("2026-06-01T13:00:00.123456+03:00"), 200 },
        { "no such month", Body("2026-13-01T10:00:00.12+00:00"), 200 },
        { "no such day", Body("2026-02-30T10:00:00.12+00:00"), 200 },
        { "hour 24", Body("2026-06-01T24:00:00.12+00:00"), 200 },
        { "space for T", Body("2026-06-01 10:00:00.12+00:00"), 200 },
        { "text after it", Body("2026-06-01T10:00:00.12+00:00 tomorrow"), 200 },
        { "other digits", Body("٢٠٢٦-06-01T10:00:00.12+00:00"), 200 },
        { "nested without end", new string('[', 5000), 200 },
    };

    [Theory, MemberData(nameof(Refused))]
    public void Anything_else_gives_no_time(string what, string body, int status)
    {
        Assert.False(GercekZaman.TryReadAnswer(Answer(body, status), out _), what);
    }

    /// <summary>
    /// A failed handle has no answer to read, and the reader must report that the same way as a bad
    /// body.
    /// </summary>
    [Fact]
    public void A_failed_request_gives_no_time()
    {
        var failed = new HttpRequestHandle();
        failed.Fail("offline");
        Assert.False(GercekZaman.TryReadAnswer(failed, out _));
    }
}
