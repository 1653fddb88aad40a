namespace YardRunner.Game;

/// <summary>The lane an obstacle is requested in.</summary>
public enum stylecreate
{
    left = 0,
    betten = 1,
    righ = 2,
}
