#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

// Stand-in until the pause panel's own member lands.
public partial class inthepanelpause
{
    /// <summary>Will pause the run and show the pause panel.</summary>
    public void pause() { }
}
