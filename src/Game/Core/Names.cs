namespace YardRunner.Game;

/// <summary>Object names the code compares or looks up.</summary>
public static class Names
{
    public const string Player = "Player";
    public const string Head = "head";
    public const string CoinEnd = "coinend";
    public const string CoinEndTem2 = "coinendtem2";
    public const string Map4 = "map4";
    public const string MapHd = "maphd";
    public const string MainMap = "mainmap";
    public const string Pain = "pain";
    public const string CoinCon = "Coincon";

    // The playable characters; their models carry these names.
    public const string NvChinh = "nvchinh";
    public const string NvGirl = "nvgirl";
    public const string NvGau = "nvgau";

    /// <summary>The board every player owns from the start.</summary>
    public const string VanChinh = "vanchinh";
    public const string VanTron = "vantron";
    public const string VanCaMap = "vancamap";

    /// <summary>The shop's catalogue, in shop order; each name is also its owned flag's key.</summary>
    public static readonly string[] Characters = { NvChinh, NvGirl, NvGau };
    public static readonly string[] Boards = { VanChinh, VanTron, VanCaMap };

    /// <summary>The chaser's visible body, shown while it is in view.</summary>
    public const string SkeletonZombie = "skeletonZombie";

    // Children that a script finds in its own object, by the name its model or screen gives them.
    /// <summary>A moving train's body, which drives while its anchor stays.</summary>
    public const string TauChetDi = "tauchetdi";
    /// <summary>A power pole's warning lamp, which blinks.</summary>
    public const string Cd = "cd";
    /// <summary>A pickup's turning model.</summary>
    public const string ConItem = "conitem";
    /// <summary>A shop entry's picture, which turns while the entry is centred.</summary>
    public const string Item = "item";
    /// <summary>The tutorial's carrier, placed at each stroke's start.</summary>
    public const string StyleMuving = "stylemuving";
    /// <summary>The tutorial's hand on its carrier, turned to each stroke.</summary>
    public const string Img = "img";

    /// <summary>The intro trains; each one's heading comes from its name.</summary>
    public const string ShipMuvingRight = "Shipmuvingright";
    public const string ShipMuvingLeft = "Shipmuvingleft";
}
