namespace Brimble.Platform.Net;

/// <summary>What a download brought: the body, or why there is none.</summary>
public sealed class FetchResult
{
    private FetchResult(byte[]? body, string? error)
    {
        Body = body;
        Error = error;
    }

    public byte[]? Body { get; }
    /// <summary>A short reason for the log when the download failed; null when it succeeded.</summary>
    public string? Error { get; }
    public bool Ok => Error == null;

    public static FetchResult Success(byte[] body) => new(body, null);
    public static FetchResult Failure(string error) => new(null, error);

    /// <summary>The body as UTF-8 text (empty when the download failed; bytes that are not UTF-8 read as U+FFFD).</summary>
    public string Text => Body == null ? "" : System.Text.Encoding.UTF8.GetString(Body);

    /// <summary>The body as text only when it is UTF-8 through and through; null otherwise (or when it failed).</summary>
    public string? Utf8Text => Body != null && System.Text.Unicode.Utf8.IsValid(Body) ? System.Text.Encoding.UTF8.GetString(Body) : null;
}
