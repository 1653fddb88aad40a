using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The sound player object: one source per game event, each a child named as the sound player looks it up.</summary>
public static class SoundPlayer
{
    // Source name and the synthesised clip it plays.
    static readonly (string source, string clip)[] Sources =
    [
        (Soundmanager.Background, "music"),
        (Soundmanager.Police, "police"),
        (Soundmanager.Slide, "swipe"),
        (Soundmanager.Coin, "coin"),
        (Soundmanager.Rung, "crash"),
        (Soundmanager.GetItem, "pickup"),
        (Soundmanager.UiClick, "click"),
        (Soundmanager.PlayAgianName, "continue"),
        (Soundmanager.NewHighscore, "newbest"),
    ];

    public static GameObject Build()
    {
        var root = new GameObject("Soundmanager");
        foreach (var (name, clip) in Sources)
        {
            var source = Parts.Node(name, root, default).AddComponent<AudioSource>();
            source.Clip = clip;
            source.Loop = name == Soundmanager.Background;
            source.Group = source.Loop ? Preferences.MusicGroup : Preferences.EffectsGroup;
        }
        root.AddComponent<Soundmanager>();
        return root;
    }
}
