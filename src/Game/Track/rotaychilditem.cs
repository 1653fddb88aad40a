using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Turns the child "item" of a shop display while the shop has it in the middle; characters turn slower than boards.</summary>
public class rotaychilditem : Behaviour
{
    public const float BoardStep = 4f;
    public const float CharacterStep = 1.5f;

    public GameObject? child;
    public bool istrue;

    protected override void Start()
    {
        istrue = false;
        child = Transform.Find(Names.Item)?.GameObject;
    }

    protected override void Update()
    {
        if (istrue) child?.Transform.Rotate(0f, 0f, Canvatbuyshop.openshopcharacter ? CharacterStep : BoardStep);
    }
}
