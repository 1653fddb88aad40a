using System.Numerics;

namespace YardRunner.Engine.Tests;

/// <summary>Builds small canvases for the user-interface tests and boots them on the headless host.</summary>
static class UiRig
{
    /// <summary>A host running <paramref name="build"/> as its one scene on a screen of the given size, one frame in.</summary>
    public static HeadlessHost Boot(Action build, int width = 720, int height = 1280)
    {
        var host = new HeadlessHost(new SceneGame(build), new HeadlessOptions { Width = width, Height = height });
        host.Step();
        return host;
    }

    public static Vector2 Centre(string name) =>
        Ui.ScreenCentreOf(GameObject.Find(name) ?? throw new InvalidOperationException(name)) ?? throw new InvalidOperationException(name + " is on no canvas");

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
