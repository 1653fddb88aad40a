#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

// Stand-in until the intro map's own member lands.
public partial class mapitro
{
    /// <summary>Will send the intro train away.</summary>
    public void Muvingship() { }
}
