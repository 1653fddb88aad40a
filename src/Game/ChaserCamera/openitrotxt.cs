using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The menu's intro title: its pieces rise one after another to four tenths of the screen height, hold, and
/// slide out to the left. Positions are screen pixels.
/// </summary>
public class openitrotxt : Behaviour
{
    public const float RisePixels = 15f;
    public const int RiseSteps = 100;
    public const float BackPixels = 10f;
    public const int BackSteps = 100;

    static readonly WaitForSeconds Stagger = new(0.05f);
    static readonly WaitForSeconds Frame = new(0.001f);
    static readonly WaitForSeconds Hold = new(1.5f);
    static readonly WaitForSeconds BackStep = new(0.01f);

    public readonly List<GameObject> text = new();
    /// <summary>Its direct children are the pieces, in order.</summary>
    public GameObject load = null!;
    public Animator amin = null!;

    /// <summary>Piece rises started so far; never reset, so a second title in one scene holds on screen.</summary>
    int x;

    protected override void Start()
    {
        amin = GameObject.GetComponent<Animator>()!;
        for (int i = 0; i < load.Transform.ChildCount; i++) text.Add(load.Transform.GetChild(i).GameObject);
    }

    /// <summary>Bound to the title's animation.</summary>
    public void startopen() => StartSequence(Effcts());

    /// <summary>Bound to the title's animation.</summary>
    public void off() => GameObject.SetActive(false);

    public IEnumerator Effcts()
    {
        for (int i = 0; i < text.Count; i++)
        {
            yield return Stagger;
            StartSequence(Effctsitem(text[i]));
        }
    }

    public IEnumerator Effctsitem(GameObject oject)
    {
        x++;
        var piece = oject.GetComponent<UiRect>()!;
        int h = Screen.Height;
        for (int i = 0; i < RiseSteps; i++)
        {
            yield return Frame;
            if (Ui.CanvasToScreen(piece.CanvasPosition).Y >= h / 10 * 4) break;
            piece.CanvasPosition += new Vector2(0f, RisePixels / Ui.CanvasScale);
        }
        if (x != text.Count) yield break;

        yield return Hold;
        for (int i = 0; i < text.Count; i++)
        {
            yield return Stagger;
            StartSequence(Effctsback(text[i]));
        }
        amin.SetBool(AnimBools.Exir, true);
    }

    public IEnumerator Effctsback(GameObject oject)
    {
        var piece = oject.GetComponent<UiRect>()!;
        for (int i = 0; i < BackSteps; i++)
        {
            yield return BackStep;
            piece.CanvasPosition -= new Vector2(BackPixels / Ui.CanvasScale, 0f);
        }
    }
}
