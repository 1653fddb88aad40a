namespace YardRunner.Engine;

/// <summary>How a host wants the game booted.</summary>
/// <param name="StoreFolder">Where the store lives; null: the user's data folder, as <see cref="KeyValueStore.Folder"/> starts.</param>
/// <param name="Seed">Seeds the game's random numbers; null leaves them unseeded.</param>
/// <param name="PrepareStore">Runs on the fresh process state with the store's folder set, before the store is read.</param>
/// <param name="Folder">The host's hold on the data folder, kept from one boot to the next; null: no lock and no log file.</param>
public sealed record BootOptions(string? StoreFolder = null, int? Seed = null, Action? PrepareStore = null, DataFolder? Folder = null);

/// <summary>The one boot sequence every host runs: process state, random, backend, store, content, scenes, first scene.</summary>
public static class GameHost
{
    /// <summary>Another copy of the game holds the data folder: this one reads and writes none of it and shows the game's busy scene.</summary>
    public static bool FolderInUse { get; private set; }

    public static void Boot(IGame game, IBackend backend, BootOptions options)
    {
        // Every boot starts from a fresh process's statics, so a host may boot again, and one test follows another.
        ProcessState.Reset([typeof(GameHost).Assembly, .. game.StateAssemblies]);
        if (options.Seed is int seed) Rng.Seed(seed);
        if (options.StoreFolder != null) KeyValueStore.Folder = options.StoreFolder;
        FolderInUse = options.Folder?.Hold(KeyValueStore.Folder) == false;
        if (!FolderInUse && options.Folder is { } folder) Debug.FileSink = folder.Write;
        // After the reset, so what the backend plugs in is not wiped; before the store, so its notices reach the log.
        backend.Attach();
        if (FolderInUse)
        {
            Debug.LogError($"The game is already running with its saves in {KeyValueStore.Folder}; this copy leaves them alone.");
            // Nothing the busy scene does may reach the other copy's files.
            KeyValueStore.HoldWrites();
        }
        else
        {
            options.PrepareStore?.Invoke();
            KeyValueStore.Load();
        }
        game.RegisterContent();
        game.RegisterScenes();
        World.LoadSceneNow(FolderInUse ? game.BusyScene : game.FirstScene);
    }

    /// <summary>The one way out every host takes, however the game was left: the scripts have their last word, then the store is saved.</summary>
    public static void Leave()
    {
        World.SendApplicationQuit();
        KeyValueStore.Save();
    }
}
