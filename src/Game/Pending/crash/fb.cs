#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

// The end screens' call into the social-login offer, until its own member lands.
public partial class fb
{
    /// <summary>Will check the login when the end-of-run panel is filled; it has no visible effect.</summary>
    public void checkLogin() { }
}
