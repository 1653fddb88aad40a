namespace YardRunner.Engine;

/// <summary>The boot sequence a host outside the engine runs: store, scenes, first scene.</summary>
public static class GameHost
{
    /// <summary>Loads the store, registers the game's scenes and builds its first scene.</summary>
    /// <param name="storeFolder">Where the store lives; null keeps <see cref="KeyValueStore.Folder"/> as it is.</param>
    public static void Boot(IGame game, string? storeFolder = null)
    {
        if (storeFolder != null) KeyValueStore.Folder = storeFolder;
        KeyValueStore.Load();
        game.RegisterScenes();
        World.LoadSceneNow(game.FirstScene);
    }
}
