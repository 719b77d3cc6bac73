using ThreeKeys.Platform.Services;

namespace ThreeKeys.Game.Tests.Support;

/// <summary>
/// A real HTTP client whose requests are answered before <see cref="Get"/> returns, so that the game sees
/// each answer on the frame after it asked, however busy the machine is.
/// </summary>
internal sealed class AnsweredHttp(IHttpGet inner) : IHttpGet
{
    private int _requests;

    /// <summary>How many requests the game has sent.</summary>
    public int Requests => _requests;

    public HttpRequestHandle Get(string url)
    {
        _requests++;
        var handle = inner.Get(url);
        if (!SpinWait.SpinUntil(() => handle.Done, TimeSpan.FromSeconds(20))) throw new TimeoutException($"No answer from {url}.");
        return handle;
    }
}
