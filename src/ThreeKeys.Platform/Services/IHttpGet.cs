namespace ThreeKeys.Platform.Services;

/// <summary>An HTTP GET whose answer arrives later; polled from the frame loop.</summary>
public interface IHttpGet
{
    HttpRequestHandle Get(string url);
}

/// <summary>One request in flight. Done becomes true once; then Text holds the body or Error says why not.</summary>
public sealed class HttpRequestHandle
{
    private volatile bool _done;
    public bool Done => _done;
    public string? Text { get; private set; }
    public string? Error { get; private set; }
    public bool Succeeded => _done && Error is null;

    public void Complete(string text) { Text = text; _done = true; }
    public void Fail(string error) { Error = error; _done = true; }
}
