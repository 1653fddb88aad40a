using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The end panel's WATCH: it takes presses when the run just ended was kept, as the panel comes up.</summary>
public sealed class WatchOffer : Behaviour
{
    protected override void OnEnable() => GameObject.GetComponent<Button>()!.Interactable = Replays.LastKept != null;
}
