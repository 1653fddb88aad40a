using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Desktop controls: arrows, WASD, Space, the D-pad and the left stick, read as strokes.</summary>
public sealed class KeyControls
{
    // The stick fires when it is pushed past Fire and re-arms once it is back inside Rest.
    const float Fire = 0.6f;
    const float Rest = 0.3f;

    bool stickArmed = true;

    /// <summary>The stroke the desktop controls give this frame, or Null.</summary>
    public SwipeDirection Read()
    {
        var stick = ReadStick();
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetPadDown(PadButton.DpadLeft)) return SwipeDirection.Left;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetPadDown(PadButton.DpadRight)) return SwipeDirection.Right;
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.DpadUp)) return SwipeDirection.Jump;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetPadDown(PadButton.DpadDown)) return SwipeDirection.Duck;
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
