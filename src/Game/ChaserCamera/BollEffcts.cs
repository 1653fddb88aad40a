using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A self-ending effect: swells and spins for a second, then removes its object.</summary>
public class BollEffcts : Behaviour
{
    public float speed = 5;

    protected override void Start() => GameObject.Destroy(GameObject, 1f);

    protected override void Update()
    {
        float grow = speed * Time.DeltaTime;
        Transform.LocalScale += new System.Numerics.Vector3(grow);
        Transform.Rotate(5f, 5f, 5f);
    }
}
