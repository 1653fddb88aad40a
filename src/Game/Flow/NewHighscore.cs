using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The new-best banner: it glides in towards its stop, and the tap sends it back for the next time.</summary>
public class NewHighscore : Behaviour
{
    public static NewHighscore? newhigh;

    /// <summary>Where the banner stops.</summary>
    public Transform getnewPosition = null!;

    protected override void Start() => newhigh = this;

    protected override void Update()
    {
        if (System.Numerics.Vector3.Distance(Transform.Position, getnewPosition.Position) > 1f)
            Transform.Translate(0f, 0f, -Time.DeltaTime);
    }

    public void backtotranform() => Transform.Translate(0f, 0f, 0.6f);
}
