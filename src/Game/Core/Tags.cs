namespace YardRunner.Game;

/// <summary>Tags the scene gives to objects and the contact handlers compare.</summary>
public static class Tags
{
    public const string Wall = "wall";
    public const string Mai = "mai";
    public const string Die = "die";
    public const string Ship = "ship";
    public const string ShipNotDie = "shipnotdie";
    public const string HeadShip = "headship";
    public const string ThanhChan = "thanhchan";
    public const string Cau = "cau";
    public const string TauCat = "taucat";
    public const string TauNgang = "taungang";
    public const string UpCamera = "upcamera";
    public const string Coin = "coin";
    public const string HideCoin = "hidecoin";
    public const string ItemGiay = "iteamgiay";
    public const string X2Coin = "x2coin";
    public const string NamCham = "namcham";
    public const string Bay = "bay";
    public const string BayCao = "baycao";
    public const string Van = "van";
    public const string HopQua = "hopqua";
    public const string Key = "key";
    public const string BackMap = "backmap";
    public const string DowLeft = "dowleft";
    public const string Down = "down";
    public const string Map = "map";
    public const string Bum = "bum";
    public const string AppIos = "appios";

    /// <summary>The runner's own tag, so triggers on the track can tell it from other bodies.</summary>
    public const string Player = "Player";
}
