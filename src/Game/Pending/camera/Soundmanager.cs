namespace YardRunner.Game;

public partial class Soundmanager
{
    /// <summary>Will play the shake sound of a crash when sound is on.</summary>
    public void Playruang() { }
}
