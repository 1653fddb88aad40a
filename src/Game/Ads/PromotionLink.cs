namespace YardRunner.Game;

/// <summary>
/// Store links come from content, so only a plain absolute http or https address passes: no spaces, quotes
/// or shell characters that an opener down the line could read as more than one address.
/// </summary>
public static class PromotionLink
{
    const string Forbidden = "\"'`$;|<>\\{}^";

    public static bool IsSafe(string? link)
    {
        if (string.IsNullOrEmpty(link)) return false;
        foreach (char c in link)
            if (c <= ' ' || c >= '\u007f' || Forbidden.Contains(c)) return false;
        return Uri.TryCreate(link, UriKind.Absolute, out var uri)
            && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && uri.Host.Length > 0;
    }
}
