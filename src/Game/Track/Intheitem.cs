using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>On every pickup, switched on near the runner: turns its model, and takes the pickup away when play stops.</summary>
public class Intheitem : Behaviour
{
    public const float SpinSpeed = 50f;

    public GameObject? con;

    protected override void Start() => con = Transform.Find(Names.ConItem)?.GameObject;

    protected override void Update()
    {
        con?.Transform.Rotate(0f, 0f, SpinSpeed * Time.DeltaTime);
        if (!Playermuving.isplay) GameObject.Destroy(GameObject);
    }
}
