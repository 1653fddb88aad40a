namespace YardRunner.Engine;

/// <summary>The advertising network the game asks for adverts.</summary>
public static class AdNetwork
{
    /// <summary>The local stand-in unless a host installs a real network.</summary>
    public static IAdNetwork Current { get; set; } = new LocalAdNetwork();
}
