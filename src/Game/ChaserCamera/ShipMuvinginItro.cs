using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Drives the intro train along its own axis; one heading towards higher x comes round again from 100 back.</summary>
public class ShipMuvinginItro : Behaviour
{
    public const float WrapX = 10f;
    public const float WrapBack = 100f;

    public float speed = 10;

    protected override void Start()
    {
        if (GameObject.Name == Names.ShipMuvingRight) speed = -10;
        if (GameObject.Name == Names.ShipMuvingLeft) speed = 10;
    }

    protected override void Update()
    {
        Transform.Translate(0f, 0f, speed * Time.DeltaTime);
        var p = Transform.Position;
        if (p.X >= WrapX) Transform.Position = p with { X = p.X - WrapBack };
    }
}
