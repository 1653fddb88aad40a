using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The gesture overlay "UIHowToPlay" of a new player's first run: the carrier "stylemuving", placed in
/// screen pixels from the bottom-left corner, holds the hand "img" that turns to each stroke's direction; the
/// lesson card names each stroke with its keys and pad.
/// </summary>
public static class TutorialScreen
{
    public const float HandSize = 220f;
    const float HandShift = 70f;

    public static void Build(UImanager flow)
    {
        // No keys of its own: the run display under it keeps them.
        var overlay = new GameObject("UIHowToPlay");
        overlay.Transform.SetParent(flow.GameObject.Transform, false);
        overlay.AddComponent<UiRect>().Stretch();
        var carrier = Element(Names.StyleMuving, overlay, Vector2.Zero, Vector2.Zero, new Vector2(HandSize));
        // Left of the carrier: the up and down sweeps run up the middle, and so pass beside the score column.
        var hand = Icon(Names.Img, carrier, Centre, new Vector2(-HandShift, 0f), HandSize, Icons.Swipe);
        // Unseen until the first sweep places it.
        hand.Color = Color.White.WithAlpha(0f);
        LessonCard.Build(overlay);
        overlay.AddComponent<howtoplay>();
        overlay.SetActive(false);
        flow.UIHowToPlay = overlay;
    }
}
