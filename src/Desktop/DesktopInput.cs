using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;
using Key = YardRunner.Engine.Key;

namespace YardRunner.Desktop;

/// <summary>Reads the mouse (or the first touch), the keyboard and the first gamepad into the engine's input frame.</summary>
public static class DesktopInput
{
    /// <summary>Each engine key and raylib's: the same name, but digits are Zero to Nine there.</summary>
    static readonly (Key key, KeyboardKey raylib)[] Keys = Enum.GetValues<Key>()
        .Select(key => (key, key is >= Key.Digit0 and <= Key.Digit9 ? KeyboardKey.Zero + (key - Key.Digit0) : Enum.Parse<KeyboardKey>(key.ToString())))
        .ToArray();

    static readonly (PadButton button, GamepadButton raylib)[] Pad =
    {
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.Start, GamepadButton.MiddleRight),
        (PadButton.LeftShoulder, GamepadButton.LeftTrigger1), (PadButton.RightShoulder, GamepadButton.RightTrigger1),
    };

    /// <summary>Where the pointer is said to be while the cursor is outside the window: below and left of it.</summary>
    public static readonly Vector2 OffScreen = new(-1f, -1f);

    static readonly ButtonEdges Button = new();
    static bool heardFromWindow;
    static ulong pressedKeys;

    /// <summary>The key was pressed since the frame before, however soon it was let go: read from the same queue as the frame's keys.</summary>
    public static bool Pressed(Key key) => (pressedKeys & (1UL << (int)key)) != 0;

    /// <summary>Whether the open window's own button events are heard, so a click between two frames still counts.</summary>
    public static bool HearsQuickClicks => heardFromWindow;

    /// <summary>
    /// Hears the new window's own button events where they can be reached, and raylib's state of each frame elsewhere;
    /// returns what is lost then, for the log.
    /// </summary>
    public static string? Attach()
    {
        Button.Clear();
        var why = ButtonCallback.Install(Button);
        heardFromWindow = why == null;
        return why == null ? null : "Input: a click pressed and released between two frames is missed, since " + why + ".";
    }

    public static InputFrame Read()
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        var frame = new InputFrame { ScreenWidth = width, ScreenHeight = height };

        bool touch = Raylib.GetTouchPointCount() > 0;
        var pointer = touch ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        // Raylib counts from the top-left; the engine from the bottom-left with y up.
        frame.Pointer = new Vector2(pointer.X, height - pointer.Y);
        if (!heardFromWindow)
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left)) Button.Add(true);
            if (Raylib.IsMouseButtonReleased(MouseButton.Left)) Button.Add(false);
        }
        (frame.PointerPressed, frame.PointerReleased) = Button.Take();
        frame.PointerHeld = touch || Button.Held;
        // Raylib keeps the last position once the cursor has left the window; a button there would stay lit.
        if (!frame.PointerHeld && !Raylib.IsCursorOnScreen()) frame.Pointer = OffScreen;
        frame.Wheel = Raylib.GetMouseWheelMove();

        foreach (var (key, raylib) in Keys)
            if (Raylib.IsKeyDown(raylib)) frame.SetKey(key, true);
        // A tap pressed and let go between two frames is not down in either; raylib still queues the press.
        pressedKeys = 0;
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            foreach (var (key, raylib) in Keys)
                if (raylib == pressed)
                {
                    frame.SetKey(key, true);
                    pressedKeys |= 1UL << (int)key;
                }

        if (Raylib.IsGamepadAvailable(0))
        {
            foreach (var (button, raylib) in Pad)
                if (Raylib.IsGamepadButtonDown(0, raylib)) frame.SetPad(button, true);
            // Raylib's stick y grows downwards.
            frame.Stick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
        }
        return frame;
    }
}
