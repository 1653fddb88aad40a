#pragma warning disable CS8981 // the game's class names are lower-case words
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Pads the run display's score and coins with leading zeros, so the counters keep a steady width.</summary>
public class autoscale : Behaviour
{
    public static autoscale? atsc;

    /// <summary>Zeros in front of the score, by its length in characters: four up to two, none from six.</summary>
    static readonly string[] ScorePads = { "0000", "0000", "0000", "000", "00", "0" };

    /// <summary>Zeros in front of the coins, by their length: three up to one, none from five.</summary>
    static readonly string[] CoinPads = { "000", "000", "00", "0", "0" };

    public Text distance = null!;
    public Text valuecointxt = null!;

    /// <summary>Lengths of the two numbers when last padded.</summary>
    public int valuescale, valuescalecoin;

    /// <summary>The prefixes last used.</summary>
    public string stroooo = "", strcoin0 = "";

    protected override void Start() => atsc = this;

    // After every frame step, so the run display has written its numbers first.
    protected override void LateUpdate()
    {
        if (Playermuving.isplay) toscale();
    }

    /// <summary>Writes the score and the coins again with their zeros in front.</summary>
    public void toscale()
    {
        valuescale = Length(UImanager.coinmuving);
        stroooo = ScorePad(valuescale);
        distance.SetNumber(UImanager.coinmuving, stroooo);
        valuescalecoin = Length(UImanager.coin);
        strcoin0 = CoinPad(valuescalecoin);
        valuecointxt.SetNumber(UImanager.coin, strcoin0);
    }

    public static string ScorePad(int length) => length < ScorePads.Length ? ScorePads[length] : "";

    public static string CoinPad(int length) => length < CoinPads.Length ? CoinPads[length] : "";

    /// <summary>Characters of the number written in decimal, a minus sign included; counted, so nothing is allocated.</summary>
    public static int Length(int value)
    {
        int n = value < 0 ? 2 : 1;
        for (long v = Math.Abs((long)value); v >= 10; v /= 10) n++;
        return n;
    }
}
