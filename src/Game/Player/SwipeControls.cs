using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Turns one stroke per press, or a key of the desktop controls, into one move of the runner.</summary>
public class SwipeControls : Behaviour
{
    /// <summary>Divisor of the screen width that gives the shortest stroke.</summary>
    public float fSensitivity = 15;
    public float fInitialX;
    public float fInitialY;
    public float fFinalX;
    public float fFinalY;
    public float inputX;
    public float inputY;
    public float slope;
    public float fDistance;
    /// <summary>0 idle, 1 tracking a press, 2 stroke recognised (never survives its frame).</summary>
    public int iTouchStateFlag;
    public SwipeDirection sSwipeDirection;

    readonly KeyControls keys = new();

    protected override void Start()
    {
        iTouchStateFlag = 0;
        sSwipeDirection = SwipeDirection.Null;
        inputX = 0;
        inputY = 0;
        fInitialX = 0;
        fInitialY = 0;
        fFinalX = 0;
        fFinalY = 0;
    }

    protected override void Update()
    {
        // Read every frame so a stick held through a gated frame does not fire once the gate opens.
        var key = keys.Read();
        var runner = Playermuving.player;
        if (!Playermuving.isplay || runner == null || runner.Transform.Position.Z <= 1f || Playermuving.speedmuving <= 10f) return;

        int h = Screen.Height;
        var pointer = Input.PointerPosition;
        if (pointer.Y > 0 && pointer.Y < h - h / 8)
        {
            if (iTouchStateFlag == 0 && Input.PointerDown)
            {
                fInitialX = pointer.X;
                fInitialY = pointer.Y;
                iTouchStateFlag = 1;
                sSwipeDirection = SwipeDirection.Null;
            }
            if (iTouchStateFlag == 1)
            {
                fFinalX = pointer.X;
                fFinalY = pointer.Y;
                sSwipeDirection = Classify();
                if (sSwipeDirection != SwipeDirection.Null)
                {
                    // One press gives at most one move.
                    iTouchStateFlag = 2;
                    iTouchStateFlag = 0;
                }
            }
            if (Input.PointerUp) iTouchStateFlag = 0;
        }

        if (key != SwipeDirection.Null) sSwipeDirection = key;
        if (sSwipeDirection != SwipeDirection.Null)
        {
            var direction = sSwipeDirection;
            sSwipeDirection = SwipeDirection.Null;
            Dispatch(runner, direction);
        }
    }

    /// <summary>The pending direction, cleared once read.</summary>
    public SwipeDirection getSwipeDirection()
    {
        var direction = sSwipeDirection;
        if (direction != SwipeDirection.Null) sSwipeDirection = SwipeDirection.Null;
        return direction;
    }

    SwipeDirection Classify()
    {
        inputX = fFinalX - fInitialX;
        inputY = fFinalY - fInitialY;
        slope = inputY / inputX;
        fDistance = MathF.Sqrt(inputX * inputX + inputY * inputY);
        return Classify(inputX, inputY, Screen.Width / fSensitivity);
    }

    /// <summary>A stroke steeper than 45° is vertical, a flatter one horizontal; exactly 45° or a short one is nothing.</summary>
    public static SwipeDirection Classify(float dx, float dy, float shortest)
    {
        if (MathF.Sqrt(dx * dx + dy * dy) <= shortest) return SwipeDirection.Null;
        float s = dy / dx;
        if (dx >= 0 && dy > 0 && s > 1) return SwipeDirection.Jump;
        if (dx <= 0 && dy > 0 && s < -1) return SwipeDirection.Jump;
        if (dx > 0 && dy >= 0 && s >= 0 && s < 1) return SwipeDirection.Right;
        if (dx > 0 && dy <= 0 && s > -1 && s <= 0) return SwipeDirection.Right;
        if (dx < 0 && dy >= 0 && s > -1 && s <= 0) return SwipeDirection.Left;
        if (dx < 0 && dy <= 0 && s >= 0 && s < 1) return SwipeDirection.Left;
        if (dx >= 0 && dy < 0 && s < -1) return SwipeDirection.Duck;
        if (dx <= 0 && dy < 0 && s > 1) return SwipeDirection.Duck;
        return SwipeDirection.Null;
    }

    /// <summary>The one way into the runner's moves, for strokes and keys alike.</summary>
    static void Dispatch(Playermuving runner, SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.Duck: runner.StartSequence(runner.Muvingdow()); break;
            case SwipeDirection.Jump: runner.Jump(); break;
            case SwipeDirection.Right: runner.StartSequence(runner.Muvingleft()); break;
            case SwipeDirection.Left: runner.StartSequence(runner.Muvingright()); break;
        }
    }
}
