namespace YardRunner.Game;

/// <summary>Where a coin row starts: lane, and running level or train roofs; the last keeps the pen where it is.</summary>
public enum stylecreatecoinposisition
{
    left = 0,
    bettwen = 1,
    right = 2,
    leftup = 3,
    betwenup = 4,
    rightup = 5,
    foritemfle = 6,
}
