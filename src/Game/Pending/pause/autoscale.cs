namespace YardRunner.Game;

// The pause panel's call into the panel scaler, until its own member lands.
public partial class autoscale
{
    /// <summary>Will pad the run display's numbers.</summary>
    public void toscale() { }
}
