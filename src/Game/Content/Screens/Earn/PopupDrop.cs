using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A popup's animation: while its state plays, its carrier drops from the parked place above the screen to
/// <paramref name="restY"/>; once its bool says it is closing, it lingers a moment and lifts away again.
/// </summary>
public sealed class PopupDrop(float restY) : IPoseDriver
{
    const float Slide = 0.3f;
    /// <summary>Of the 1.5 s the popup spends closing, the part it stays readable before it lifts.</summary>
    const float Linger = 1.1f;

    float closing;

    public void Pose(Animator animator, float dt)
    {
        float shown = 0f;
        if (animator.CurrentState == AnimBools.Open)
        {
            if (!animator.GetBool(AnimBools.Open))
            {
                closing = 0f;
                shown = Ease(animator.StateTime / Slide);
            }
            else
            {
                closing += dt;
                shown = Ease(1f - (closing - Linger) / Slide);
            }
        }
        var rect = animator.GetComponent<UiRect>()!;
        float parked = Popup.ParkedY;
        rect.CanvasPosition = new Vector2(rect.CanvasPosition.X, parked + (restY - parked) * shown);
    }

    static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - (1f - t) * (1f - t);
    }
}
