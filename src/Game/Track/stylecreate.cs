#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

/// <summary>The lane an obstacle is requested in.</summary>
public enum stylecreate
{
    left = 0,
    betten = 1,
    righ = 2,
}
