using System.Numerics;

namespace YardRunner.Engine;

/// <summary>Keys the desktop controls use, and every letter and digit, which a player may bind to a move.</summary>
public enum Key
{
    Left, Right, Up, Down, A, D, W, S, Space, Escape, Enter, P, F11, F12, Tab, M,
    B, C, E, F, G, H, I, J, K, L, N, O, Q, R, T, U, V, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
}

/// <summary>Gamepad buttons the desktop controls use.</summary>
public enum PadButton
{
    DpadLeft, DpadRight, DpadUp, DpadDown, South, East, West, Start, LeftShoulder, RightShoulder,
}

/// <summary>What a backend read from its devices for one frame.</summary>
public struct InputFrame
{
    /// <summary>Pointer position in pixels, origin at the bottom-left, y up.</summary>
    public Vector2 Pointer;
    public bool PointerHeld;
    /// <summary>With <see cref="PointerReleased"/> too, the press came first: a tap within the frame.</summary>
    public bool PointerPressed;
    public bool PointerReleased;
    public ulong KeysHeld;
    public ulong PadHeld;
    /// <summary>Left stick, x right and y up, each in [-1, 1].</summary>
    public Vector2 Stick;
    /// <summary>Mouse wheel notches turned this frame, positive away from the user.</summary>
    public float Wheel;
    public int ScreenWidth;
    public int ScreenHeight;
    /// <summary>The window is minimised or has lost focus, and the application is paused.</summary>
    public bool Paused;

    public void SetKey(Key key, bool held)
    {
        if (held) KeysHeld |= KeyBit(key);
        else KeysHeld &= ~KeyBit(key);
    }

    static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <summary>The key's bit in <see cref="KeysHeld"/>; none for a number that names no key, which a shift would wrap onto another.</summary>
    internal static ulong KeyBit(Key key) => (uint)key < (uint)KeyCount ? 1UL << (int)key : 0UL;

    public void SetPad(PadButton button, bool held)
    {
        if (held) PadHeld |= 1UL << (int)button;
        else PadHeld &= ~(1UL << (int)button);
    }
}

/// <summary>Changes each frame's input before the frame reads it: a player bot, or a recorded replay.</summary>
public interface IInputFilter
{
    void Filter(ref InputFrame frame);
}

/// <summary>Pointer, keyboard and gamepad state of the current frame.</summary>
public static class Input
{
    /// <summary>Runs on every frame the backend reads, on any host; null for the devices alone.</summary>
    public static IInputFilter? Filter { get; set; }

    static InputFrame current;
    static ulong keysBefore;
    static ulong padBefore;
    static Vector2 pointerBefore;

    /// <summary>Pointer position in pixels, origin at the bottom-left of the screen.</summary>
    public static Vector2 PointerPosition => current.Pointer;

    /// <summary>The primary button went down this frame; with <see cref="PointerUp"/> too it went down first and was let go.</summary>
    public static bool PointerDown => current.PointerPressed;

    /// <summary>The primary button went up this frame.</summary>
    public static bool PointerUp => current.PointerReleased;

    public static bool PointerHeld => current.PointerHeld;

    public static bool GetKey(Key key) => (current.KeysHeld & InputFrame.KeyBit(key)) != 0;
    public static bool GetKeyDown(Key key) => GetKey(key) && (keysBefore & InputFrame.KeyBit(key)) == 0;
    public static bool GetKeyUp(Key key) => !GetKey(key) && (keysBefore & InputFrame.KeyBit(key)) != 0;

    /// <summary>The first key, in the order of <see cref="Key"/>, that went down this frame; null for none.</summary>
    internal static Key? FirstKeyDown()
    {
        ulong down = current.KeysHeld & ~keysBefore;
        return down == 0 ? null : (Key)BitOperations.TrailingZeroCount(down);
    }

    /// <summary>The key's press this frame reaches nothing after this call: it reads as held from before.</summary>
    internal static void Swallow(Key key) => keysBefore |= InputFrame.KeyBit(key);

    public static bool GetPad(PadButton b) => (current.PadHeld & (1UL << (int)b)) != 0;
    public static bool GetPadDown(PadButton b) => GetPad(b) && (padBefore & (1UL << (int)b)) == 0;
    public static bool GetPadUp(PadButton b) => !GetPad(b) && (padBefore & (1UL << (int)b)) != 0;

    public static Vector2 Stick => current.Stick;

    /// <summary>The player's last press or push came from a gamepad, not the keyboard or the pointer: hints name pad buttons.</summary>
    public static bool PadLast { get; private set; }

    /// <summary>How far the stick must lean to count as the pad being used; a resting stick drifts a little.</summary>
    const float StickUsed = 0.5f;

    /// <summary>Mouse wheel notches turned this frame, positive away from the user (scrolls up).</summary>
    public static float WheelDelta => current.Wheel;

    /// <summary>Anything a player does this frame: a key, pad button or the pointer's button held or let go, the pointer moved, the wheel turned.</summary>
    public static bool Touched =>
        current.KeysHeld != 0 || current.PadHeld != 0 || current.PointerHeld || current.PointerPressed || current.PointerReleased
        || current.Pointer != pointerBefore || current.Wheel != 0f;

    /// <summary>What the devices read, once the filter has had it.</summary>
    internal static InputFrame Filtered(InputFrame read)
    {
        Filter?.Filter(ref read);
        return read;
    }

    internal static void Apply(in InputFrame frame)
    {
        keysBefore = current.KeysHeld;
        padBefore = current.PadHeld;
        pointerBefore = current.Pointer;
        current = frame;
        if ((frame.PadHeld & ~padBefore) != 0 || frame.Stick.LengthSquared() > StickUsed * StickUsed) PadLast = true;
        else if ((frame.KeysHeld & ~keysBefore) != 0 || frame.PointerPressed || frame.Pointer != pointerBefore) PadLast = false;
        if (frame.ScreenWidth > 0 && frame.ScreenHeight > 0)
        {
            Screen.Width = frame.ScreenWidth;
            Screen.Height = frame.ScreenHeight;
        }
    }
}
