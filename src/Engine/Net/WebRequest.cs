namespace YardRunner.Engine;

/// <summary>
/// A plain web GET that a sequence can yield on. It runs in the background and completes on the main thread,
/// at the start of a frame, with either <see cref="Text"/> or an <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : CustomWait
{
    static HttpClient client = new(new SocketsHttpHandler { PooledConnectionIdleTimeout = TimeSpan.FromSeconds(15) })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the request has finished, well or badly.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong (HTTP status, connection failure, timeout).</summary>
    public string? Error { get; private set; }

    /// <summary>The response body on success; empty otherwise.</summary>
    public string Text { get; private set; } = "";

    public override bool KeepWaiting => !IsDone;

    /// <summary>The longest a request may take, so that every request ends whatever timeout it was given.</summary>
    public const float MaximumTimeoutSeconds = 60f;

    /// <summary>
    /// Starts a GET of an absolute http or https address that gives up after <paramref name="timeoutSeconds"/>,
    /// at most <see cref="MaximumTimeoutSeconds"/>.
    /// </summary>
    public static WebRequest Get(string url, float timeoutSeconds)
    {
        if (!(timeoutSeconds > 0f)) throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), timeoutSeconds, "The timeout must be more than 0 seconds.");
        timeoutSeconds = MathF.Min(timeoutSeconds, MaximumTimeoutSeconds);
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
            MainThread.Post(() => request.Finish(null, $"Only absolute http and https addresses can be requested: \"{url}\""));
        else
            _ = request.Run(client, uri, TimeSpan.FromSeconds(timeoutSeconds));
        return request;
    }

    async Task Run(HttpClient http, Uri uri, TimeSpan timeout)
    {
        string? text = null, error = null;
        using var cancel = new CancellationTokenSource(timeout, WallClock.Provider);
        try
        {
            using var response = await http.GetAsync(uri, cancel.Token).ConfigureAwait(false);
            if (response.IsSuccessStatusCode) text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            else error = $"HTTP {(int)response.StatusCode} {response.ReasonPhrase ?? response.StatusCode.ToString()}";
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            error = $"Request timed out after {timeout.TotalSeconds:0.###} s";
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the request must finish, or a sequence waiting on it would wait for ever.
            error = e.InnerException?.Message is { Length: > 0 } inner && inner != e.Message ? $"{e.Message} ({inner})" : e.Message;
        }
        MainThread.Post(() => Finish(text, error));
    }

    void Finish(string? text, string? error)
    {
        Text = text ?? "";
        Error = error;
        IsDone = true;
    }
}
