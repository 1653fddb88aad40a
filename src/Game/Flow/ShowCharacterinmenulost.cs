using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A character stand that shows the chosen character among its models, each time it is shown.</summary>
public class ShowCharacterinmenulost : Behaviour
{
    /// <summary>Parent of the character models, one child per character name.</summary>
    public Transform allplayer = null!;
    public readonly List<GameObject> Allplayer = new();
    bool started;

    protected override void Start()
    {
        for (int i = 0; i < allplayer.ChildCount; i++) Allplayer.Add(allplayer.GetChild(i).GameObject);
        started = true;
        Getcharacter();
    }

    protected override void OnEnable()
    {
        if (started) Getcharacter();
    }

    public void Getcharacter()
    {
        string chosen = managerdata.manager!.Getnowcharacter();
        foreach (var model in Allplayer) model.SetActive(model.Name == chosen);
    }
}
