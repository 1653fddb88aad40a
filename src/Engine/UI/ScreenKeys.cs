namespace YardRunner.Engine;

/// <summary>
/// The keys of one screen: Enter or Space (gamepad A) presses the focused button, or the default one when
/// nothing has focus; Esc (gamepad B) runs the back action; Tab and the arrow keys move the focus over the
/// screen's usable buttons in reading order. Only the screen shown last takes the keys.
/// </summary>
public sealed class ScreenKeys : Component
{
    static List<ScreenKeys> shown = new();
    static List<Button> order = new();
    static ScreenKeys? focusOwner;
    static Button? focus;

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

    internal override void OnEnableInternal()
    {
        shown.Remove(this);
        shown.Add(this);
    }

    internal override void OnDisableInternal() => shown.Remove(this);

    /// <summary>Runs each frame after the pointer: focus moves, then a press, then back.</summary>
    internal static void Process()
    {
        var screen = Current;
        if (screen != focusOwner || (focus != null && !Usable(focus, screen))) SetFocus(null, screen);
        if (screen == null) return;

        bool moves = screen.KeepsMoveKeys;
        int step = 0;
        if (Input.GetKeyDown(Key.Tab)) step = 1;
        else if (!moves && (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Down))) step = 1;
        else if (!moves && (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up))) step = -1;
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
