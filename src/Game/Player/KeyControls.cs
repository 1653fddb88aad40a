using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Desktop controls: the arrows, Space, the keys bound to the moves, the D-pad and the left stick, read as strokes; and the board key.</summary>
public sealed class KeyControls
{
    static readonly (SwipeDirection stroke, KeyAction action, PadButton pad)[] Moves =
    {
        (SwipeDirection.Left, KeyAction.Left, PadButton.DpadLeft),
        (SwipeDirection.Right, KeyAction.Right, PadButton.DpadRight),
        (SwipeDirection.Jump, KeyAction.Jump, PadButton.DpadUp),
        (SwipeDirection.Duck, KeyAction.Roll, PadButton.DpadDown),
    };

    // The stick fires when it is pushed past Fire and re-arms once it is back inside Rest.
    const float Fire = 0.6f;
    const float Rest = 0.3f;

    bool stickArmed = true;

    /// <summary>The board key, or the pad's X, which no screen takes, went down this frame.</summary>
    public static bool BoardAsked() => KeyBindings.Pressed(KeyAction.Board) || Input.GetPadDown(PadButton.West);

    /// <summary>The stroke the desktop controls give this frame, or Null.</summary>
    public SwipeDirection Read()
    {
        var stick = ReadStick();
        foreach (var (stroke, action, pad) in Moves)
            if (KeyBindings.Pressed(action) || Input.GetPadDown(pad)) return stroke;
        return stick;
    }

    SwipeDirection ReadStick()
    {
        var s = Input.Stick;
        float ax = MathF.Abs(s.X), ay = MathF.Abs(s.Y);
        if (!stickArmed)
        {
            if (ax < Rest && ay < Rest) stickArmed = true;
            return SwipeDirection.Null;
        }
        if (ax < Fire && ay < Fire) return SwipeDirection.Null;
        stickArmed = false;
        if (ax >= ay) return s.X > 0 ? SwipeDirection.Right : SwipeDirection.Left;
        return s.Y > 0 ? SwipeDirection.Jump : SwipeDirection.Duck;
    }
}
