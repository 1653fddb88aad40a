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
    /// <summary>Running: the runner's run pose, the chaser's sprint, the rig's move from the menu to the run view.</summary>
    public const string Play = "play";
    /// <summary>Back to the start: the runner's restart pose; on the rig, back to the menu view.</summary>
    public const string Again = "again";
    /// <summary>The chaser's grab.</summary>
    public const string Cut = "cut";
    /// <summary>Bumped into the side of a train, barrier or bridge.</summary>
    public const string TouchShip = "touchship";
    /// <summary>Running in super sneakers.</summary>
    public const string RunGiay = "rungiay";
    /// <summary>Jetpack flight.</summary>
    public const string Bay = "bay";
    /// <summary>Headstart flight.</summary>
    public const string FlyLong = "flylong";
    /// <summary>The headstart button's pressed state.</summary>
    public const string Clic = "clic";
    /// <summary>A popup's state while it plays, and its bool once it is closing.</summary>
    public const string Open = "open";
    /// <summary>The menu's intro title has slid out.</summary>
    public const string Exir = "exir";
}
