namespace YardRunner.Game;

// Stand-ins until the runner's own members land.
public partial class Playermuving
{
    /// <summary>Will turn the model to the track and start its running animation.</summary>
    public void muvingtomodelonthestart() { }

    /// <summary>Will hold the running animation while a replay settles.</summary>
    public void clicontheplayagainseleckey() { }
}
