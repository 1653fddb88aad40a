namespace YardRunner.Engine;

/// <summary>
/// The keys of one screen: Enter or Space (gamepad A) presses the focused button, or the default one when
/// nothing has focus; Esc (gamepad B) runs the back action; Tab, the arrow keys and the gamepad's D-pad move
/// the focus over the screen's usable buttons in reading order. Only the screen shown last takes the keys.
/// </summary>
public sealed class ScreenKeys : Component
{
    static List<ScreenKeys> shown = new();
    static List<Button> order = new();
    static ScreenKeys? focusOwner;
    static Button? focus;
    static ScreenKeys? catcher;
    static Action<Key>? caught;
    static Action? uncaught;
    static int caughtSince;

    /// <summary>What Enter presses while no button has the focus; null for none.</summary>
    public Button? DefaultButton { get; set; }

    /// <summary>What Esc does on this screen; null for nothing.</summary>
    public Action? Back { get; set; }

    /// <summary>The arrow keys and Space stay the game's moves on this screen (a run's display).</summary>
    public bool KeepsMoveKeys { get; set; }

    /// <summary>The screen that takes the keys now, or null.</summary>
    public static ScreenKeys? Current
    {
        get
        {
            for (int i = shown.Count - 1; i >= 0; i--)
                if (shown[i].IsActiveAndEnabled) return shown[i];
            return null;
        }
    }

    /// <summary>The button the focus is on, or null.</summary>
    public static Button? Focus => focus;

    /// <summary>
    /// Hands the next key pressed to <paramref name="onKey"/> instead of the screen or anything else that reads keys
    /// this frame; Esc or gamepad B calls <paramref name="onCancel"/> instead. The wait ends with either call, when
    /// another catch is asked for, when the pointer goes down on a later frame, or when this screen no longer takes
    /// the keys; all but a key cancel it.
    /// </summary>
    public void CatchNextKey(Action<Key> onKey, Action onCancel)
    {
        EndCatch(cancelled: true);
        catcher = this;
        caught = onKey;
        uncaught = onCancel;
        caughtSince = Time.FrameCount;
    }

    internal override void OnEnableInternal()
    {
        shown.Remove(this);
        shown.Add(this);
    }

    internal override void OnDisableInternal()
    {
        shown.Remove(this);
        if (catcher == this) EndCatch(cancelled: true);
    }

    /// <summary>Runs each frame after the pointer: focus moves, then a press, then back.</summary>
    internal static void Process()
    {
        var screen = Current;
        if (screen != focusOwner || (focus != null && !Usable(focus, screen))) SetFocus(null, screen);
        // A press elsewhere gives up the wait; the press that asked for it, in this frame, does not.
        if (catcher != null && (catcher != screen || (Input.PointerDown && caughtSince != Time.FrameCount))) EndCatch(cancelled: true);
        if (screen == null) return;
        if (catcher != null)
        {
            TakeCaughtKey();
            return;
        }

        bool moves = screen.KeepsMoveKeys;
        int step = 0;
        if (Input.GetKeyDown(Key.Tab)) step = 1;
        else if (!moves && (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Down) || PadDown(PadButton.DpadRight, PadButton.DpadDown))) step = 1;
        else if (!moves && (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up) || PadDown(PadButton.DpadLeft, PadButton.DpadUp))) step = -1;
        if (step != 0) MoveFocus(screen, step);

        if (Input.GetKeyDown(Key.Enter) || Input.GetPadDown(PadButton.South) || (!moves && Input.GetKeyDown(Key.Space)))
        {
            var target = focus ?? screen.DefaultButton;
            if (target != null && Usable(target, screen)) target.Click();
        }
        // The press may have changed screens; Esc goes to the one shown now.
        if (Input.GetKeyDown(Key.Escape) || Input.GetPadDown(PadButton.East))
        {
            var now = Current;
            if (now != null) Invoke(now.Back);
        }
    }

    static bool PadDown(PadButton a, PadButton b) => Input.GetPadDown(a) || Input.GetPadDown(b);

    /// <summary>Hands the key pressed this frame to the catch, if there is one, and keeps it from everything else.</summary>
    static void TakeCaughtKey()
    {
        if (Input.GetKeyDown(Key.Escape) || Input.GetPadDown(PadButton.East))
        {
            Input.Swallow(Key.Escape);
            EndCatch(cancelled: true);
        }
        else if (Input.FirstKeyDown() is Key key)
        {
            Input.Swallow(key);
            var onKey = caught;
            EndCatch(cancelled: false);
            // The handler may ask for the next key at once.
            try { onKey?.Invoke(key); }
            catch (Exception e) { Debug.LogException(e); }
        }
    }

    static void EndCatch(bool cancelled)
    {
        var onCancel = uncaught;
        catcher = null;
        caught = null;
        uncaught = null;
        if (cancelled) Invoke(onCancel);
    }

    static void MoveFocus(ScreenKeys screen, int step)
    {
        Collect(screen);
        if (order.Count == 0) return;
        int at = focus == null ? -1 : order.IndexOf(focus);
        Button next;
        if (at < 0)
        {
            // The first move lands on the default button, where Enter would act anyway.
            var start = screen.DefaultButton;
            next = start != null && order.Contains(start) ? start : order[step > 0 ? 0 : order.Count - 1];
        }
        else next = order[(at + step + order.Count) % order.Count];
        SetFocus(next, screen);
    }

    /// <summary>The screen's usable buttons, top row first and left to right within a row.</summary>
    static void Collect(ScreenKeys screen)
    {
        order.Clear();
        Gather(screen.Transform, screen);
        // Insertion sort: a screen has a handful of buttons, and it allocates nothing.
        for (int i = 1; i < order.Count; i++)
        {
            var b = order[i];
            int j = i - 1;
            while (j >= 0 && Before(b, order[j])) { order[j + 1] = order[j]; j--; }
            order[j + 1] = b;
        }
    }

    static void Gather(Transform t, ScreenKeys screen)
    {
        if (!t.GameObject.ActiveInHierarchy) return;
        if (t.GameObject.GetComponent<Button>() is { Focusable: true } button && Usable(button, screen)) order.Add(button);
        for (int i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), screen);
    }

    /// <summary>Rows are told apart by more than a quarter of the shorter button's height.</summary>
    static bool Before(Button a, Button b)
    {
        var ra = a.GetComponent<UiRect>()!.CanvasRect;
        var rb = b.GetComponent<UiRect>()!.CanvasRect;
        float dy = ra.Centre.Y - rb.Centre.Y;
        if (MathF.Abs(dy) > MathF.Min(ra.Height, rb.Height) / 4f) return dy > 0f;
        return ra.Centre.X < rb.Centre.X;
    }

    static bool Usable(Button button, ScreenKeys? screen)
    {
        if (!button.TakesPointer || button.GetComponent<UiRect>() == null || screen == null) return false;
        for (var t = button.Transform; t != null; t = t.Parent)
            if (t == screen.Transform) return true;
        return false;
    }

    static void SetFocus(Button? button, ScreenKeys? owner)
    {
        if (focus != null) focus.Focused = false;
        focus = button;
        focusOwner = owner;
        if (button != null) button.Focused = true;
    }

    static void Invoke(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }
}
