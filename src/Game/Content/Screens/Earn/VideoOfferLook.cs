using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The video offer says whether a video is ready: WATCH when one is, else a greyed WAIT and a line that the next
/// one is on its way. The button still takes the press, which the advert controller answers as ever.
/// </summary>
public sealed class VideoOfferLook : Behaviour
{
    public const string Ready = "WATCH";
    public const string NotReady = "WAIT";
    public const string ReadyLine = "Watch a video";
    public const string NotReadyLine = "Next video soon";

    static readonly Color Waiting = Color.Hex(0x56606E);

    public Text Caption = null!;
    Panel panel = null!;
    Text label = null!;
    Color ready;

    protected override void Start()
    {
        panel = GameObject.GetComponent<Panel>()!;
        label = GameObject.GetComponent<Text>()!;
        ready = panel.Color;
    }

    protected override void LateUpdate()
    {
        bool loaded = GoogleMobileAdsScript.Instance?.rewardedVideoAd is { IsLoaded: true };
        label.Value = loaded ? Ready : NotReady;
        Caption.Value = loaded ? ReadyLine : NotReadyLine;
        panel.Color = loaded ? ready : Waiting;
    }
}
