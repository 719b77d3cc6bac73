using System.Net;

namespace ThreeKeys.Platform.Services;

/// <summary>
/// HTTP GET on a real network. Every request has a time limit (for all of it, the body included) and a
/// body size cap. Redirects are followed by hand, at most <see cref="MaxRedirects"/> of them, and only
/// to http(s) on the same host, never from https down to http. Whatever goes wrong — no connection,
/// time out, a body too large or cut short, a redirect refused, any exception of the client — the
/// request completes as failed; it always completes.
/// </summary>
public sealed class HttpClientGet : IHttpGet, IDisposable
{
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);
    public const int DefaultMaxBodyBytes = 64 * 1024;
    public const int MaxRedirects = 3;

    private readonly HttpClient _client;
    private readonly TimeSpan _timeout;
    private readonly int _maxBodyBytes;

    public HttpClientGet(TimeSpan? timeout = null, int maxBodyBytes = DefaultMaxBodyBytes)
    {
        _timeout = timeout ?? DefaultTimeout;
        _maxBodyBytes = maxBodyBytes;
        var handler = new SocketsHttpHandler { AllowAutoRedirect = false, PooledConnectionLifetime = TimeSpan.FromMinutes(2) };
        _client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = maxBodyBytes };
    }

    public HttpRequestHandle Get(string url)
    {
        var handle = new HttpRequestHandle();
        if (!SafeUrl.IsWebAddress(url))
        {
            handle.Fail("not an http(s) address");
            return handle;
        }
        _ = Fetch(new Uri(url), handle);
        return handle;
    }

    private async Task Fetch(Uri address, HttpRequestHandle handle)
    {
        try
        {
            using var cancel = new CancellationTokenSource(_timeout);
            for (var hop = 0; ; hop++)
            {
                using var response = await _client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
                if (IsRedirect(response.StatusCode))
                {
                    var next = RedirectTarget(address, response.Headers.Location, hop, out var refusal);
                    if (next is null)
                    {
                        handle.Fail(refusal);
                        return;
                    }
                    address = next;
                    continue;
                }
                var body = await ReadCapped(response, cancel.Token).ConfigureAwait(false);
                if (body is null) handle.Fail("body too large");
                else handle.Complete(body, (int)response.StatusCode);
                return;
            }
        }
        catch (Exception e)
        {
            // Any failure of the client is an answer not had, never an escaped exception.
            handle.Fail(e.GetType().Name + ": " + e.Message);
        }
        finally
        {
            if (!handle.Done) handle.Fail("no answer");
        }
    }

    private static bool IsRedirect(HttpStatusCode status) => (int)status is >= 300 and < 400 and not 304;

    /// <summary>Where a redirect may lead, or null with the reason it may not.</summary>
    private static Uri? RedirectTarget(Uri from, Uri? location, int hop, out string refusal)
    {
        refusal = "";
        if (hop >= MaxRedirects) refusal = "too many redirects";
        else if (location is null) refusal = "a redirect without a location";
        else
        {
            var to = location.IsAbsoluteUri ? location : new Uri(from, location);
            if (to.Scheme != Uri.UriSchemeHttp && to.Scheme != Uri.UriSchemeHttps) refusal = $"a redirect to a {to.Scheme} address";
            else if (!string.Equals(to.IdnHost, from.IdnHost, StringComparison.OrdinalIgnoreCase)) refusal = "a redirect to another host";
            else if (from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp) refusal = "a redirect from https to http";
            else return to;
        }
        return null;
    }

    /// <summary>The body as text, or null when it is longer than the cap.</summary>
    private async Task<string?> ReadCapped(HttpResponseMessage response, CancellationToken cancel)
    {
        if (response.Content.Headers.ContentLength > _maxBodyBytes) return null;
        await using var stream = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[_maxBodyBytes + 1];
        var filled = 0;
        while (filled < buffer.Length)
        {
            var read = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (read == 0) break;
            filled += read;
        }
        return filled > _maxBodyBytes ? null : System.Text.Encoding.UTF8.GetString(buffer, 0, filled);
    }

    public void Dispose() => _client.Dispose();
}
