using System.Reflection;

namespace YardRunner.Engine;

/// <summary>A one-scene game built from a delegate, for tests and small tools.</summary>
/// <param name="content">Registers the sprites and clips the scene uses, if any.</param>
public sealed class SceneGame(Action build, string sceneName = "test", Action? content = null) : IGame
{
    public string FirstScene => sceneName;
    public Assembly Assembly => build.Method.DeclaringType?.Assembly ?? typeof(SceneGame).Assembly;
    public void RegisterContent() => content?.Invoke();
    public void RegisterScenes() => SceneRegistry.Register(sceneName, build);
}
