using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The chaser. For now the state it owns and the calls the runner makes.</summary>
public partial class emty : Behaviour
{
    public static emty? emtyplayer;

    /// <summary>The chaser is running in.</summary>
    public static bool isactac;

    /// <summary>Close-following phase.</summary>
    public static bool isfolowplayer;

    /// <summary>Stumble counter; 2 means caught.</summary>
    public static int die = 1;

    /// <summary>A stumble may be counted.</summary>
    public static bool alowcallhere = true;

    /// <summary>Will mirror the runner's jump on the chaser's animator.</summary>
    public void jump() { }

    /// <summary>Will end the chaser's jump when the runner lands.</summary>
    public void ExitJump() { }
}
