using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The object "UI" that carries the game flow, the canvas every screen is laid out on, and the interface animator.</summary>
public static class Interface
{
    public const string Name = "UI";

    public static UImanager Build()
    {
        var ui = new GameObject(Name);
        ui.AddComponent<Canvas>();
        ui.AddComponent<Animator>();
        var flow = ui.AddComponent<UImanager>();
        flow.camerafolow = ui;
        return flow;
    }
}
