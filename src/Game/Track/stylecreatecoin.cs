#pragma warning disable CS8981 // the game's class names are lower-case words
namespace YardRunner.Game;

/// <summary>The shape of a coin row.</summary>
public enum stylecreatecoin
{
    line = 0,
    backtolef = 1,
    backtoright = 2,
    up = 3,
}
