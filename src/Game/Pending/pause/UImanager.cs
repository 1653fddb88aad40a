namespace YardRunner.Game;

// The game flow's answer to the application going to the background, until its own member lands.
public partial class UImanager
{
    /// <summary>Leaving the game mid-run pauses it.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (Playermuving.isplay) inthepanelpause.pauses?.pause();
    }
}
