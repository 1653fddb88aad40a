using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The new-high-score screen. For now only its instance static.</summary>
public class NewHighscore : Behaviour
{
    public static NewHighscore? newhigh;
}
