using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Desktop shortcuts: the pause key (P unless bound anew) or the pad's Start pauses a run and resumes it from the pause panel; M switches the sound anywhere.</summary>
public class PauseKeys : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.M)) UImanager.uimanager?.changesound();
        bool asked = Input.GetKeyDown(KeyBindings.Of(KeyAction.Pause)) || Input.GetPadDown(PadButton.Start);
        if (!asked || inthepanelpause.pauses is not { } panel) return;
        if (panel.panelpause.ActiveSelf && !inthepanelpause.ispause) panel.Resume();
        else panel.pause();
    }
}
