namespace YardRunner.Game;

/// <summary>Bool parameters of the runner's animator; the models turn them into poses.</summary>
public static class AnimBools
{
    public const string Jump = "jump";
    public const string Down = "down";
    public const string Cash = "cash";
    public const string Die = "die";
    /// <summary>Roll.</summary>
    public const string Nam = "nam";
    /// <summary>Roll on a hoverboard.</summary>
    public const string DownHaveVan = "downhavevan";
    /// <summary>Side step towards +x.</summary>
    public const string MuvingToRight = "muvinftoright";
    /// <summary>Side step towards −x.</summary>
    public const string MuvingToLeft = "muvingtolef";
    /// <summary>Side step towards +x on a hoverboard.</summary>
    public const string PhaiTruot = "phaitruot";
    /// <summary>Side step towards −x on a hoverboard.</summary>
    public const string TraiTruot = "traitruot";
    /// <summary>Riding a hoverboard.</summary>
    public const string Van = "van";

    /// <summary>Menu-to-run animations of the rig and the interface.</summary>
    public const string Play = "play";
    public const string Again = "again";
    /// <summary>The headstart button's pressed state.</summary>
    public const string Clic = "clic";
}
