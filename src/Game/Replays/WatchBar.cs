using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The bar over a record playing back: what plays, at what speed, and its three buttons. The game's own pointer
/// comes from the record, so the bar is hit by the devices' pointer, which <see cref="Playback"/> hands it.
/// </summary>
public sealed class WatchBar : Behaviour
{
    public enum Part { Pause, Faster, Leave }

    public Text State = null!, PauseCaption = null!, FasterCaption = null!;
    public UiRect PauseButton = null!, FasterButton = null!, LeaveButton = null!;

    protected override void Awake()
    {
        Playback.Bar = this;
        GameObject.SetActive(Replays.Playing != null);
    }

    /// <summary>What the bar shows now, so a frame that changes none of it writes nothing.</summary>
    (bool ended, bool paused, int speed)? shown;

    public void Show(Playback playing)
    {
        var now = (playing.Ended, playing.Paused, playing.Speed);
        if (shown == now) return;
        shown = now;
        GameObject.SetActive(true);
        State.Value = playing.Ended ? "END OF THE RUN" : "WATCHING " + playing.Record.Run.Score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        PauseCaption.Value = playing.Paused ? "PLAY" : "PAUSE";
        FasterCaption.Value = "x" + playing.Speed.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The part of the bar under a point of the window, in pixels from its bottom-left, if any.</summary>
    public Part? At(Vector2 screen)
    {
        if (!GameObject.ActiveInHierarchy) return null;
        var p = Ui.ScreenToCanvas(screen);
        if (PauseButton.CanvasRect.Contains(p)) return Part.Pause;
        if (FasterButton.CanvasRect.Contains(p)) return Part.Faster;
        if (LeaveButton.CanvasRect.Contains(p)) return Part.Leave;
        return null;
    }
}
