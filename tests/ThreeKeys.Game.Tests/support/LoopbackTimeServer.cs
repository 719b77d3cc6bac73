using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>A world-time service on 127.0.0.1 whose answer a test chooses.</summary>
public sealed class LoopbackTimeServer : IDisposable
{
    public enum Mode { Time, NoMember, NeverAnswers, Huge }

    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private int _requests;

    public LoopbackTimeServer(DateTime serviceUtc, Mode mode = Mode.Time)
    {
        ServiceUtc = serviceUtc;
        ServeMode = mode;
        var port = FreePort();
        Host = $"http://127.0.0.1:{port}";
        _listener.Prefixes.Add(Host + "/");
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string Host { get; }
    public DateTime ServiceUtc { get; set; }
    public Mode ServeMode { get; set; }
    public int Requests => Volatile.Read(ref _requests);
    public List<string> Paths { get; } = new();

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try { context = await _listener.GetContextAsync(); }
            catch (Exception) { return; }
            lock (Paths) Paths.Add(context.Request.Url!.AbsolutePath);
            Interlocked.Increment(ref _requests);
            _ = Task.Run(() => Answer(context));
        }
    }

    private async Task Answer(HttpListenerContext context)
    {
        try
        {
            var response = context.Response;
            switch (ServeMode)
            {
                case Mode.NeverAnswers:
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                case Mode.Huge:
                    var chunk = Encoding.ASCII.GetBytes(new string('x', 1024 * 1024));
                    for (var i = 0; i < 10; i++) await response.OutputStream.WriteAsync(chunk, _stop.Token);
                    break;
                default:
                    var body = ServeMode == Mode.Time
                        ? $"{{\"abbreviation\":\"+03\",\"utc_datetime\":\"{ServiceUtc:yyyy-MM-dd'T'HH:mm:ss.ffffff}+00:00\",\"unixtime\":1}}"
                        : "{\"error\":\"unknown location\"}";
                    var bytes = Encoding.UTF8.GetBytes(body);
                    response.ContentType = "application/json";
                    await response.OutputStream.WriteAsync(bytes, _stop.Token);
                    break;
            }
            response.Close();
        }
        catch (Exception) { }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Close();
    }
}
