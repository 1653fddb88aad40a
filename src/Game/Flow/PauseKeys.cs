using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Desktop shortcuts: the pause key (P unless bound anew) pauses a run and resumes it from the pause panel; M switches the sound anywhere.</summary>
public class PauseKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.M)) UImanager.uimanager?.changesound();
        if (!Input.GetKeyDown(KeyBindings.Of(KeyAction.Pause)) || inthepanelpause.pauses is not { } panel) return;
        if (panel.panelpause.ActiveSelf && !inthepanelpause.ispause) panel.Resume();
        else panel.pause();
    }
}
