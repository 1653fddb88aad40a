using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The earn page's "are we online" check: a plain request for a well-known front page, never blocking a frame.</summary>
public static class Connectivity
{
    /// <summary>A setting, so a build or a test can point the check elsewhere; only success or error is looked at.</summary>
    public static string Address = "https://www.wikipedia.org/";

    /// <summary>Long enough for a slow line, short enough that an offline tap answers soon.</summary>
    public const float TimeoutSeconds = 4f;

    public static WebRequest Check() => WebRequest.Get(Address, TimeoutSeconds);
}
