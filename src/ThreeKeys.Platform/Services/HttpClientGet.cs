namespace ThreeKeys.Platform.Services;

/// <summary>
/// HTTP GET on a real network. Every request has a time limit and a body size cap; a request that
/// runs out of time, fails, or sends more than the cap completes as failed.
/// </summary>
public sealed class HttpClientGet : IHttpGet, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBodyBytes = 64 * 1024;

    private readonly HttpClient _client;
    private readonly int _maxBodyBytes;

    public HttpClientGet(TimeSpan? timeout = null, int maxBodyBytes = DefaultMaxBodyBytes)
    {
        _client = new HttpClient { Timeout = timeout ?? DefaultTimeout, MaxResponseContentBufferSize = maxBodyBytes };
        _maxBodyBytes = maxBodyBytes;
    }

    public HttpRequestHandle Get(string url)
    {
        var handle = new HttpRequestHandle();
        if (!SafeUrl.IsWebAddress(url))
        {
            handle.Fail("not an http(s) address");
            return handle;
        }
        _ = Fetch(url, handle);
        return handle;
    }

    private async Task Fetch(string url, HttpRequestHandle handle)
    {
        try
        {
            using var cancel = new CancellationTokenSource(_client.Timeout);
            using var response = await _client.GetAsync(url, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            if (response.Content.Headers.ContentLength > _maxBodyBytes)
            {
                handle.Fail("body too large");
                return;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var buffer = new byte[_maxBodyBytes + 1];
            var filled = 0;
            while (filled < buffer.Length)
            {
                var read = await stream.ReadAsync(buffer.AsMemory(filled), cancel.Token).ConfigureAwait(false);
                if (read == 0) break;
                filled += read;
            }
            if (filled > _maxBodyBytes) handle.Fail("body too large");
            else handle.Complete(System.Text.Encoding.UTF8.GetString(buffer, 0, filled));
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or OperationCanceledException or IOException)
        {
            handle.Fail(e.GetType().Name);
        }
    }

    public void Dispose() => _client.Dispose();
}
