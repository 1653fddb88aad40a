namespace YardRunner.Game;

// The runner's side of the pause countdown, until the runner's own members land.
public partial class Playermuving
{
    /// <summary>Holds the runner and the chaser where they are.</summary>
    public void PauseGame()
    {
        speedmuving = 0f;
        rb.Velocity = System.Numerics.Vector3.Zero;
        rb.UseGravity = false;
        animationPlayer.Enabled = false;
        emty.emtyplayer?.OnthePause();
    }

    /// <summary>Lets the runner and the chaser go again at running speed.</summary>
    public void ExitPause()
    {
        emty.emtyplayer?.amin.Enabled = true;
        rb.Velocity = System.Numerics.Vector3.Zero;
        animationPlayer.Enabled = true;
        rb.UseGravity = !Manageritem.baylongcoin;
        speedmuving = Manageritem.baylongcoin ? 28f : 15f;
    }
}
