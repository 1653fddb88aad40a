using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The screens' hints as a pad player reads them, each found on its screen by name.</summary>
public static class PadHints
{
    static readonly (string screen, string hint, string pad)[] Hints =
    [
        ("panelpause", "hint", "B resumes"),
        ("panellost", "hint", "A replays, B goes home"),
    ];

    /// <summary>The advert's hint, which comes with each advert shown.</summary>
    public const string Advert = "Tap X or press B to go back";

    public static void Build(UImanager flow)
    {
        foreach (var (screen, hint, pad) in Hints) On(flow.Transform.FindDeep(screen)!.FindDeep(hint)!.GameObject.GetComponent<Text>()!, pad);
    }

    public static void On(Text hint, string pad)
    {
        var padHint = hint.GameObject.AddComponent<PadHint>();
        padHint.Hint = hint;
        padHint.Pad = pad;
    }
}
