using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps its object through scene loads, so the way home does not build it again.</summary>
public class DonDestroi : Behaviour
{
    protected override void Awake() => GameObject.DontDestroyOnLoad(GameObject);
}
