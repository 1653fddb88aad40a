using System.Reflection;

namespace YardRunner.Engine;

/// <summary>A game as a host boots it: its content, its scenes and the scene it opens with.</summary>
public interface IGame
{
    string FirstScene { get; }

    /// <summary>The scene shown in place of the first when another copy of the game holds the data folder.</summary>
    string BusyScene { get; }

    /// <summary>Registers what the game shows and plays by name: sprites in <see cref="SpriteLibrary"/>, clips in <see cref="Audio"/>.</summary>
    void RegisterContent();

    /// <summary>Registers every scene builder through <see cref="SceneRegistry.Register"/>.</summary>
    void RegisterScenes();

    /// <summary>The assemblies whose statics, with the engine's, make up the process state every boot puts back: the game's own by default.</summary>
    IReadOnlyList<Assembly> StateAssemblies => [GetType().Assembly];
}

public static class SceneRegistry
{
    public static void Register(string name, Action build) => World.RegisterScene(name, build);
}
