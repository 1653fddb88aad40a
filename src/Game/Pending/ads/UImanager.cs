namespace YardRunner.Game;

// What the earn page calls into the game flow, until the shop's own member lands.
public partial class UImanager
{
    /// <summary>Reopens the earn page, which refreshes its counters.</summary>
    public void onpenshopEarm() => BuyADS.Instance?.OpenPage();
}
