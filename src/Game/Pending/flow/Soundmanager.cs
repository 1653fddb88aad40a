namespace YardRunner.Game;

// Stand-ins until the sound player's own members land.
public partial class Soundmanager
{
    /// <summary>Will play the chaser's siren.</summary>
    public void PlayPoliceSound() { }

    /// <summary>Will start the music when sound is on.</summary>
    public void PlayBackgroudSound() { }
}
