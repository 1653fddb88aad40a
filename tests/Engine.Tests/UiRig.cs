using System.Numerics;

namespace YardRunner.Engine.Tests;

/// <summary>
/// Boots a one-scene game and drives it through its own backend, so a test can choose the window size
/// and turn the wheel. Pointer calls take screen pixels (origin bottom-left) and run one frame each.
/// </summary>
sealed class UiRig : IBackend
{
    readonly GameLoop loop;
    InputFrame frame;

    public UiRig(Action build, int width = 720, int height = 1280)
    {
        Host = new HeadlessHost(new SceneGame(build));
        frame = new InputFrame { ScreenWidth = width, ScreenHeight = height };
        loop = new GameLoop(this);
        Step();
    }

    public HeadlessHost Host { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            int errors = Debug.ExceptionCount;
            loop.RunFrame(1f / 60f);
            Assert.True(errors == Debug.ExceptionCount, "A script threw: " + (Debug.Lines.Count > 0 ? Debug.Lines[^1] : ""));
            frame.PointerPressed = false;
            frame.PointerReleased = false;
            frame.Wheel = 0f;
        }
    }

    public void Press(Vector2 p)
    {
        frame.Pointer = p;
        frame.PointerHeld = true;
        frame.PointerPressed = true;
        Step();
    }

    public void Move(Vector2 p)
    {
        frame.Pointer = p;
        Step();
    }

    public void Release(Vector2 p)
    {
        frame.Pointer = p;
        frame.PointerHeld = false;
        frame.PointerReleased = true;
        Step();
    }

    public void Tap(Vector2 p)
    {
        Press(p);
        Release(p);
    }

    /// <summary>Presses at <paramref name="from"/>, moves there in even steps and releases at <paramref name="to"/>.</summary>
    public void Drag(Vector2 from, Vector2 to, int moves = 4)
    {
        Press(from);
        for (int i = 1; i <= moves; i++) Move(Vector2.Lerp(from, to, i / (float)moves));
        Release(to);
    }

    public void Wheel(Vector2 at, float notches)
    {
        frame.Pointer = at;
        frame.Wheel = notches;
        Step();
    }

    public static Vector2 Centre(string name) =>
        Ui.ScreenCentreOf(GameObject.Find(name) ?? throw new InvalidOperationException(name)) ?? throw new InvalidOperationException(name + " is on no canvas");

    void IBackend.Attach() { }

    InputFrame IBackend.ReadInput() => frame;

    void IBackend.Draw() { }

    // Scene building.

    public static GameObject Canvas(int sortOrder = 0, string name = "canvas")
    {
        var obj = new GameObject(name);
        obj.AddComponent<Canvas>().SortOrder = sortOrder;
        return obj;
    }

    /// <summary>A fixed-size element with its centre at <paramref name="centre"/> (canvas units) of the parent's bottom-left.</summary>
    public static UiRect Element(GameObject parent, string name, Vector2 centre, Vector2 size)
    {
        var obj = new GameObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<UiRect>().Place(Vector2.Zero, centre, size);
    }

    public static Button Button(GameObject parent, string name, Vector2 centre, Vector2 size, Action onClick)
    {
        var button = Element(parent, name, centre, size).GameObject.AddComponent<Button>();
        button.OnClick = onClick;
        return button;
    }
}
