namespace YardRunner.Game;

// Calls the mystery box makes into the end-of-run screens, until their own members land.
public partial class UImanager
{
    /// <summary>Will show the end-of-run screens; until they exist the run simply stays over.</summary>
    public void playopenmenumainsocore() { }
}
