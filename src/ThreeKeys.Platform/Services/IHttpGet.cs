namespace ThreeKeys.Platform.Services;

/// <summary>An HTTP GET whose answer arrives later; polled from the frame loop.</summary>
public interface IHttpGet
{
    HttpRequestHandle Get(string url);
}

/// <summary>
/// One request in flight. Done becomes true once; then Text holds the body and Status the HTTP status of
/// the answer, or Error says why there is no answer.
/// </summary>
public sealed class HttpRequestHandle
{
    private volatile bool _done;
    public bool Done => _done;
    public string? Text { get; private set; }
    public int Status { get; private set; }
    public string? Error { get; private set; }
    public bool Succeeded => _done && Error is null;

    /// <summary>The first outcome stays; a later one is ignored.</summary>
    public void Complete(string text, int status = 200)
    {
        if (_done) return;
        Text = text;
        Status = status;
        _done = true;
    }

    public void Fail(string error)
    {
        if (_done) return;
        Error = error;
        _done = true;
    }
}
