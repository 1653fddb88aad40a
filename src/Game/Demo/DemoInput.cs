using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The input of a demo: the autopilot's alone. The player's first key, click or pad button is kept from the game
/// and noted for the demo to end on; the loading bar of the way home takes whatever is still held after it.
/// </summary>
sealed class DemoInput : IInputFilter
{
    readonly Autopilot pilot = new();
    ulong keysBefore;
    ulong padBefore;

    public bool Pressed { get; private set; }

    public void Filter(ref InputFrame frame)
    {
        Pressed |= frame.PointerPressed || (frame.KeysHeld & ~keysBefore) != 0 || (frame.PadHeld & ~padBefore) != 0;
        keysBefore = frame.KeysHeld;
        padBefore = frame.PadHeld;
        frame = new InputFrame { Pointer = frame.Pointer, ScreenWidth = frame.ScreenWidth, ScreenHeight = frame.ScreenHeight };
        if (!Demo.Playing) Input.Filter = null;
        else if (!Pressed) pilot.Filter(ref frame);
    }
}
