using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A self-ending effect: removes its object half a second after it starts.</summary>
public class Effectswendie : Behaviour
{
    protected override void Start() => GameObject.Destroy(GameObject, 0.5f);
}
