namespace YardRunner.Game;

/// <summary>Where a random pickup stands: lane and height.</summary>
public enum createitemposition
{
    lef = 0,
    righ = 1,
    betten = 2,
    lefup = 3,
    righup = 4,
    bettenup = 5,
    jumpleft = 6,
    jupmrifht = 7,
    jumpbetten = 8,
    jumpupleft = 9,
    jumpupright = 10,
    jumpupbetten = 11,
}
