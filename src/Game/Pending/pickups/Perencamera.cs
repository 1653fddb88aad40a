namespace YardRunner.Game;

// What the runner sets and calls on the camera rig, until the rig's own members land.
public partial class Perencamera
{
    /// <summary>Vertical offset of the rig above the runner.</summary>
    public float height;

    /// <summary>Will soften the rig's vertical follow for a jetpack.</summary>
    public void GetItemFly() { }

    /// <summary>Will restore the rig's vertical follow after a climb.</summary>
    public void DeleteIItemFly() { }

    /// <summary>Will show or hide the headstart's speed effect.</summary>
    public void ShowEffcts(bool value) { }
}
