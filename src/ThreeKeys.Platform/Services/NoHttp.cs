namespace ThreeKeys.Platform.Services;

/// <summary>An HTTP client for a machine without a network: every request fails at once.</summary>
public sealed class NoHttp : IHttpGet
{
    public HttpRequestHandle Get(string url)
    {
        var handle = new HttpRequestHandle();
        handle.Fail("offline");
        return handle;
    }
}
