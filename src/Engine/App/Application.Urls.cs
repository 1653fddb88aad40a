namespace YardRunner.Engine;

public static partial class Application
{
    static List<string> openedUrls = new();

    /// <summary>Every address <see cref="OpenURL"/> accepted, in order.</summary>
    public static IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>
    /// Hands an accepted address to the system browser and says whether it started; the desktop host sets it,
    /// headless hosts leave it unset.
    /// </summary>
    public static Func<string, bool>? UrlLauncher { get; set; }

    /// <summary>The longest address handed to the browser; openers and browsers fail on far longer ones.</summary>
    public const int MaxUrlLength = 8192;

    /// <summary>
    /// Opens an absolute http or https address of at most <see cref="MaxUrlLength"/> characters in the system
    /// browser. Anything else (file:, javascript:, relative, malformed or over-long addresses) is refused with a
    /// log line, since the address may come from content. False when it was refused or the browser could not be
    /// started; with no launcher (headless) an accepted address counts as opened.
    /// </summary>
    public static bool OpenURL(string url)
    {
        if (url.Length > MaxUrlLength)
        {
            Debug.Log($"OpenURL refused an address of {url.Length} characters: at most {MaxUrlLength} are opened.");
            return false;
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.Log($"OpenURL refused \"{url}\": only absolute http and https addresses are opened.");
            return false;
        }
        openedUrls.Add(url);
        return UrlLauncher?.Invoke(uri.AbsoluteUri) ?? true;
    }

    /// <summary>There is no downloaded-asset cache on the desktop.</summary>
    public static void ClearCache() { }
}
