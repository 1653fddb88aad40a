using System.Reflection;

namespace YardRunner.Engine;

/// <summary>A one-scene game built from a delegate, for tests and small tools.</summary>
public sealed class SceneGame(Action build, string sceneName = "test") : IGame
{
    public string FirstScene => sceneName;
    public Assembly Assembly => build.Method.DeclaringType?.Assembly ?? typeof(SceneGame).Assembly;
    public void RegisterScenes() => SceneRegistry.Register(sceneName, build);
}
