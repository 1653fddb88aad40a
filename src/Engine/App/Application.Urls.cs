namespace YardRunner.Engine;

public static partial class Application
{
    static List<string> openedUrls = new();

    public static IReadOnlyList<string> OpenedUrls => openedUrls;

    public static void OpenURL(string url) => openedUrls.Add(url);

    /// <summary>There is no downloaded-asset cache on the desktop.</summary>
    public static void ClearCache() { }
}
