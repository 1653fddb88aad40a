namespace YardRunner.Game;

// The crash window's call into the mystery box, until the box's own member lands.
public partial class UImanager
{
    /// <summary>Will open the box won in the run; until the box screen exists the end screens follow at once.</summary>
    public void openbox() => StartSequence(playopenmenumainsocore());
}
