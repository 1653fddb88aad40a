using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Holds the power-up flags: the one truth about which power-up is active.</summary>
public class Manageritem : Behaviour
{
    public static Manageritem? mngitem;

    /// <summary>Super sneakers.</summary>
    public static bool giay;
    /// <summary>Double coins.</summary>
    public static bool x2coin;
    /// <summary>Coin magnet.</summary>
    public static bool hutcoin;
    /// <summary>Jetpack flight.</summary>
    public static bool baycoin;
    /// <summary>Headstart flight.</summary>
    public static bool baylongcoin;
    /// <summary>Hoverboard.</summary>
    public static bool van;
    /// <summary>A mystery box was picked up in this run; only the crash window clears it.</summary>
    public static bool box;
    /// <summary>The running headstart was bought from the headstart button.</summary>
    public static bool usingbayitembuy;

    protected override void Awake() => ClearFlags();

    protected override void Start() => mngitem = this;

    /// <summary>Ends every power-up at once (the crash window opens); the mystery box stays.</summary>
    public void DeleteAllItemWendie() => ClearFlags();

    static void ClearFlags()
    {
        van = false;
        giay = false;
        x2coin = false;
        hutcoin = false;
        baycoin = false;
        baylongcoin = false;
        usingbayitembuy = false;
    }
}
