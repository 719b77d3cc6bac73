/*
 * Listens on a free loopback port and answers each HTTP request in the way the current mode
 * selects. The constructor starts listening and launches the accept loop in Serve, which hands
 * every connection to its own Answer task; that reads one request, records it and lets Respond
 * write the reply. ServeMode and ServiceUtc are read per request, so a test can change them
 * between requests. One cancellation token runs through the accept, the reads, the writes and the
 * delays, and Dispose cancels it to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ThreeKeys.Testing;

/// <summary>
/// A world-time service on 127.0.0.1 speaking plain HTTP/1.1 over a socket, so that a test can choose
/// an answer no well-behaved server would give. The path "/time" always answers with the time.
/// </summary>
public sealed class LoopbackTimeServer : IDisposable
{
    /// <summary>
    /// Each value needs its case in Respond: the switch has no default, so a value without one
    /// closes the connection unanswered, just as ClosesAtOnce does.
    /// </summary>
    public enum Mode
    {
        Time,
        NoMember,
        NeverAnswers,
        ClosesAtOnce,
        ByteByByte,
        Huge,
        NotJson,
        ServerError,
        CutBody,
        RedirectSameHost,
        RedirectLoop,
        RedirectOtherHost,
        RedirectOtherScheme,
        RedirectToFile,
        FarPast,
        FarFuture,
    }

    public const string TimePath = "/time";

    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide; the
    /// real number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackTimeServer(DateTime serviceUtc, Mode mode = Mode.Time)
    {
        ServiceUtc = serviceUtc;
        ServeMode = mode;
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        Host = $"http://127.0.0.1:{Port}";
        _ = Task.Run(Serve);
    }

    public int Port { get; }
    public string Host { get; }
    public DateTime ServiceUtc { get; set; }
    public Mode ServeMode { get; set; }
    public int Requests => Volatile.Read(ref _requests);
    /// <summary>
    /// Answer tasks add to this list under a lock on the list itself; take the same lock to read it
    /// while requests may still arrive.
    /// </summary>
    public List<string> Paths { get; } = new();

    /// <summary>The JSON a real service sends, with the given text as "utc_datetime".</summary>
    public static string TimeBody(string utcText) =>
        $"{{\"abbreviation\":\"+03\",\"datetime\":\"2026-06-01T13:00:00.000000+03:00\",\"utc_datetime\":\"{utcText}\",\"unixtime\":1}}";

    /// <summary>
    /// The offset is appended as text without converting, so the argument must already be UTC:
    /// 10:00 on 1 June 2026 gives "2026-06-01T10:00:00.000000+00:00".
    /// </summary>
    public static string TimeText(DateTime utc) => utc.ToString("yyyy-MM-dd'T'HH:mm:ss.ffffff", System.Globalization.CultureInfo.InvariantCulture) + "+00:00";

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try { client = await _listener.AcceptTcpClientAsync(_stop.Token); }
            catch (Exception) { return; }
            _ = Task.Run(() => Answer(client));
        }
    }

    private async Task Answer(TcpClient client)
    {
        // Disposing the client on every way out closes the connection, which is what ends the
        // bodies sent without a length.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadRequestPath(stream);
            if (path is null) return;
            lock (Paths) Paths.Add(path);
            // Counted after the path is stored, so a test that sees the count rise finds the path
            // already listed.
            Interlocked.Increment(ref _requests);
            await Respond(stream, path == TimePath ? Mode.Time : ServeMode, path);
        }
        catch (Exception)
        {
            // The client went away or the server is stopping.
        }
    }

    private async Task Respond(NetworkStream stream, Mode mode, string path)
    {
        var time = TimeBody(TimeText(ServiceUtc));
        switch (mode)
        {
            case Mode.Time: await Send(stream, 200, time); break;
            case Mode.NoMember: await Send(stream, 200, "{\"error\":\"unknown location\"}"); break;
            // The page holds the member name and a valid time, so a client that searches the text
            // instead of parsing JSON would accept it.
            case Mode.NotJson: await Send(stream, 200, $"<html><body>utc_datetime\":\"{TimeText(ServiceUtc)}\"</body></html>", "text/html"); break;
            // The body is a good answer; only the status tells the client to refuse it.
            case Mode.ServerError: await Send(stream, 500, time); break;
            case Mode.FarPast: await Send(stream, 200, TimeBody("0001-01-01T00:00:00.000000+00:00")); break;
            case Mode.FarFuture: await Send(stream, 200, TimeBody("9999-12-31T23:59:59.999999+00:00")); break;
            case Mode.RedirectSameHost: await Redirect(stream, TimePath); break;
            case Mode.RedirectLoop: await Redirect(stream, path); break;
            case Mode.RedirectOtherHost: await Redirect(stream, $"http://localhost:{Port}{TimePath}"); break;
            case Mode.RedirectOtherScheme: await Redirect(stream, $"ftp://127.0.0.1:{Port}{TimePath}"); break;
            case Mode.RedirectToFile: await Redirect(stream, "file:///etc/hostname"); break;
            case Mode.NeverAnswers:
                await Task.Delay(Timeout.Infinite, _stop.Token);
                break;
            case Mode.ClosesAtOnce:
                break;
            case Mode.ByteByByte:
                // Headers, then a body without end, one byte at a time.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n"), _stop.Token);
                // Left only by an exception, on cancellation or a failed write. A byte every 20 ms
                // keeps an idle timeout from firing, so only a limit on total time or size ends
                // the download.
                while (true)
                {
                    await stream.WriteAsync(" "u8.ToArray(), _stop.Token);
                    await Task.Delay(20, _stop.Token);
                }
            case Mode.Huge:
                var chunk = Encoding.ASCII.GetBytes(new string(' ', 1024 * 1024));
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n"), _stop.Token);
                // The closing brace is held back until 10 MiB of spaces have gone out, so the
                // whole stays valid JSON and only its size is abnormal.
                await stream.WriteAsync(Encoding.UTF8.GetBytes(time[..^1]), _stop.Token);
                for (var i = 0; i < 10; i++) await stream.WriteAsync(chunk, _stop.Token);
                await stream.WriteAsync("}"u8.ToArray(), _stop.Token);
                break;
            case Mode.CutBody:
                // No length: the body ends where the connection closes, in the middle of the object.
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n"), _stop.Token);
                // The first "+00:00" ends the utc_datetime text, since the earlier datetime ends
                // in "+03:00". Ten characters from there cut the body after `+00:00","u`: the time
                // is complete, the object is not.
                await stream.WriteAsync(Encoding.UTF8.GetBytes(time[..(time.IndexOf("+00:00", StringComparison.Ordinal) + 10)]), _stop.Token);
                break;
        }
    }

    private async Task Send(NetworkStream stream, int status, string body, string type = "application/json")
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        var head = $"HTTP/1.1 {status} {(status == 200 ? "OK" : "Error")}\r\nContent-Type: {type}\r\nContent-Length: {bytes.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        await stream.WriteAsync(bytes, _stop.Token);
    }

    private async Task Redirect(NetworkStream stream, string location)
    {
        var head = $"HTTP/1.1 302 Found\r\nLocation: {location}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
    }

    /// <summary>The path of the request line, once the whole head has arrived; null if it never does.</summary>
    private async Task<string?> ReadRequestPath(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1024];
        // The head may arrive in pieces and the blank line may straddle two reads, so all the text
        // so far is searched each time.
        while (!head.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            if (head.Length > 16 * 1024) return null;
            var read = await stream.ReadAsync(buffer, _stop.Token);
            if (read == 0) return null;
            head.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }
        // "GET /time HTTP/1.1" splits into three parts and yields "/time". A query string stays in
        // the path, so "/time?x=1" does not equal TimePath.
        var requestLine = head.ToString()[..head.ToString().IndexOf("\r\n", StringComparison.Ordinal)].Split(' ');
        return requestLine.Length >= 2 ? requestLine[1] : null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
