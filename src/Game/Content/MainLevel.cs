using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Builds the scene "mainlv".</summary>
public static class MainLevel
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
    }
}
