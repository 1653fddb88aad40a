using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The earn page's popups: each hangs on a carrier parked just above the top edge, and its animator drops it into view.</summary>
public static class Popup
{
    static readonly WaitForSeconds Settle = new(0.5f);
    static readonly WaitForSeconds Hold = new(1.5f);

    /// <summary>Canvas height of a parked carrier: H + H / 10 screen pixels up, in whole pixels.</summary>
    public static float ParkedY
    {
        get
        {
            int h = Screen.Height;
            return Ui.ScreenToCanvas(new Vector2(0f, h + h / 10)).Y;
        }
    }

    /// <summary>Moves <paramref name="carrier"/> above the screen, level with <paramref name="reference"/> across.</summary>
    public static void Park(GameObject carrier, GameObject reference)
    {
        var rect = carrier.GetComponent<UiRect>()!;
        rect.CanvasPosition = new Vector2(reference.GetComponent<UiRect>()!.CanvasPosition.X, ParkedY);
    }

    /// <summary>
    /// Plays the popup's state, (re-)enables it half a second later, closes it 1.5 s after and switches it off
    /// 1.5 s after that. The no-internet popup starts switched off; the information popup is switched on at once.
    /// </summary>
    public static IEnumerator Play(Animator animator, bool atOnce)
    {
        if (atOnce) animator.Enabled = true;
        animator.Play(AnimBools.Open);
        yield return Settle;
        animator.Enabled = true;
        yield return Hold;
        animator.SetBool(AnimBools.Open, true);
        yield return Hold;
        animator.SetBool(AnimBools.Open, false);
        animator.Enabled = false;
    }
}
