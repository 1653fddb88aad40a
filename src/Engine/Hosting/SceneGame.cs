using System.Reflection;

namespace YardRunner.Engine;

/// <summary>A one-scene game built from a delegate, for tests and small tools.</summary>
/// <param name="content">Registers the sprites and clips the scene uses, if any.</param>
/// <param name="state">The assembly whose statics the scene's scripts keep (the game's, for a scene of game scripts);
/// every boot puts it back with the engine's. Null: the engine's alone.</param>
public sealed class SceneGame(Action build, string sceneName = "test", Action? content = null, Assembly? state = null) : IGame
{
    public string FirstScene => sceneName;
    public string BusyScene => sceneName;
    public IReadOnlyList<Assembly> StateAssemblies => state == null ? [] : [state];
    public void RegisterContent() => content?.Invoke();
    public void RegisterScenes() => SceneRegistry.Register(sceneName, build);
}
