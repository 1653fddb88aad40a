using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Reads a quick double tap, or the board key or pad button, which deploys a hoverboard from the stock, and offers a second stroke reader.</summary>
public class input : Behaviour
{
    /// <summary>Longest gap between the two taps, in game seconds.</summary>
    public const float DoubleTapTime = 0.2f;

    static readonly WaitForSeconds Disarm = new(1f);
    static readonly WaitForSeconds SwipePoll = new(0.005f);

    public float delaytimerforitemvan;
    public int alow;
    public int alow1;
    public float lasttimer;
    public float secontme;
    public int checkgetmosechange;
    public Vector2 firstPressPos;
    public Vector2 secondPressPos;
    public Vector2 currentSwipe;

    protected override void Start()
    {
        checkgetmosechange = 0;
        delaytimerforitemvan = 0;
        alow = 0;
        alow1 = 0;
    }

    protected override void Update()
    {
        if (Playermuving.player != null && Playermuving.isplay && !Manageritem.van) getinputitemvan();
    }

    public void getinputitemvan()
    {
        delaytimerforitemvan += Time.DeltaTime;
        var p = Playermuving.player!.Transform.Position;
        if (Manageritem.van || Manageritem.baycoin || p.Y >= 11f || p.Z <= -2f || !UImanager.getvan || Time.DeltaTime == 0f) return;
        bool asked = KeyControls.BoardAsked();
        if (Input.PointerDown && alow == 0)
        {
            alow = 1;
            lasttimer = delaytimerforitemvan;
        }
        if (Input.PointerDown && alow == 1 && alow1 == 1)
        {
            secontme = delaytimerforitemvan;
            if (delaytimerforitemvan - lasttimer <= DoubleTapTime && !Manageritem.baycoin) asked = true;
            StartSequence(delayclicagain());
        }
        // Read after the press: a tap within one frame is a first tap, not a press that follows its own release.
        if (Input.PointerUp && alow1 == 0) alow1 = 1;
        // One board however many ways it was asked for in the frame.
        if (!asked) return;
        if (managerdata.manager!.getvan() > 0) StartSequence(inthevanite());
        else UImanager.uimanager?.ShowNoBoards();
    }

    IEnumerator inthevanite()
    {
        yield return null;
        var runner = Playermuving.player!;
        runner.StartSequence(runner.delayfordestroiitemmain());
    }

    /// <summary>One second after a second tap the reader is armed for a fresh first tap.</summary>
    IEnumerator delayclicagain()
    {
        yield return Disarm;
        alow = 0;
        alow1 = 0;
    }

    /// <summary>A stroke reader a scene control may bind; it acts outside the top and bottom eighths.</summary>
    public void Swipe()
    {
        int h = Screen.Height;
        float y = Input.PointerPosition.Y;
        if (!(y < h - h / 8 && y > h - h / 8 * 7)) return;
        if (Input.PointerDown && checkgetmosechange == 0)
        {
            firstPressPos = Input.PointerPosition;
            checkgetmosechange = 1;
            StartSequence(Getstopmose());
        }
        else if (checkgetmosechange == 1) StartSequence(Getstopmose());
    }

    IEnumerator Getstopmose()
    {
        var pointer = Input.PointerPosition;
        if (pointer != firstPressPos)
        {
            secondPressPos = pointer;
            currentSwipe = Vector2.Normalize(secondPressPos - firstPressPos);
            var runner = Playermuving.player!;
            float x = currentSwipe.X, y = currentSwipe.Y;
            if (y > 0 && x > -0.5f && x < 0.5f)
            {
                checkgetmosechange = 0;
                runner.Jump();
            }
            if (y < 0 && x > -0.5f && x < 0.5f)
            {
                checkgetmosechange = 0;
                runner.StartSequence(runner.Muvingdow());
            }
            if (x < 0 && y > -0.5f && y < 0.5f)
            {
                checkgetmosechange = 0;
                runner.StartSequence(runner.Muvingright());
            }
            if (x > 0 && y > -0.5f && y < 0.5f)
            {
                checkgetmosechange = 0;
                runner.StartSequence(runner.Muvingleft());
            }
        }
        yield return SwipePoll;
    }
}
