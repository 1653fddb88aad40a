namespace YardRunner.Game;

/// <summary>The shape of a coin row.</summary>
public enum stylecreatecoin
{
    line = 0,
    backtolef = 1,
    backtoright = 2,
    up = 3,
}
