using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>On the end-of-run panel: the character stand beside it comes and goes with the panel.</summary>
public class ShowCcterlost : Behaviour
{
    public bool intshow;

    protected override void Awake() => intshow = false;

    // The panel is first shown before this starts; the stand comes with it then too.
    protected override void Start()
    {
        intshow = true;
        OnEnable();
    }

    protected override void OnEnable()
    {
        if (intshow) UImanager.uimanager?.showPlayeronlost?.SetActive(true);
    }

    protected override void OnDisable() => UImanager.uimanager?.showPlayeronlost?.SetActive(false);
}
