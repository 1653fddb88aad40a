namespace YardRunner.Game;

// Stand-ins until the rig's own members land.
public partial class Perencamera
{
    /// <summary>Will start a run on the rig's side.</summary>
    public void playallgame() { }

    /// <summary>Will show or hide the flight effects.</summary>
    public void ShowEffcts(bool value) { }

    /// <summary>Will loosen the rig's vertical damping for a flight.</summary>
    public void GetItemFly() { }
}
