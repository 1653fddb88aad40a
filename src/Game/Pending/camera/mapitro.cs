#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

public partial class mapitro
{
    /// <summary>Will hide the whole intro set once the camera has left the menu view.</summary>
    public void HidemapItro() { }
}
