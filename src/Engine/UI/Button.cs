namespace YardRunner.Engine;

/// <summary>
/// Runs <see cref="OnClick"/> when the pointer goes down and comes up again over it. A disabled or
/// non-interactable button, or one on an inactive object, lets the pointer through to what lies below.
/// </summary>
public sealed class Button : Component
{
    public Action? OnClick { get; set; }

    /// <summary>Runs before the action of any button pressed by pointer or key, such as a click sound; null for nothing.</summary>
    public static Action? AnyClick { get; set; }

    /// <summary>Presses the button as the pointer or the keys do; a failing action is logged, not thrown.</summary>
    internal void Click()
    {
        Run(AnyClick);
        Run(OnClick);
    }

    static void Run(Action? action)
    {
        try { action?.Invoke(); }
        catch (Exception e) { Debug.LogException(e); }
    }

    public bool Interactable { get; set; } = true;

    /// <summary>Tab and the arrow keys may move the focus to it; false for what only a pointer should press.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>The pointer is over the button (for the drawer's highlight).</summary>
    public bool Hovered { get; internal set; }

    /// <summary>The pointer went down on the button and is still held over it.</summary>
    public bool Pressed { get; internal set; }

    /// <summary>The keyboard or gamepad focus is on the button (for the drawer's focus ring).</summary>
    public bool Focused { get; internal set; }

    internal bool TakesPointer => Interactable && IsActiveAndEnabled;

    internal override void OnDisableInternal()
    {
        Hovered = false;
        Pressed = false;
        Focused = false;
    }
}
