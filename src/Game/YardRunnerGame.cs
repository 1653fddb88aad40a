/*
 * Gives the host the names of the first scene and the busy scene, and registers a builder under
 * each of those same names, so that either name finds its scene once RegisterScenes has run.
 */
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Game;

/// <summary>The game as hosts boot it.</summary>
public sealed class YardRunnerGame : IGame
{
    public const string MainScene = "mainlv";

    public string FirstScene => MainScene;
    public string BusyScene => BusyScreen.Scene;

    public void RegisterContent()
    {
        Icons.Register();
        InterfaceFont.Register();
        SoundSynth.Register();
        AdvertCards.Register();
    }

    public void RegisterScenes()
    {
        SceneRegistry.Register(MainScene, MainLevel.Build);
        SceneRegistry.Register(BusyScreen.Scene, BusyScreen.Build);
    }
}
