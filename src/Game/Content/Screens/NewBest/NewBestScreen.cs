using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The new-best screen "newcoinmaxmung": the banner and the new best score over the chosen character turning
/// on its stand, waiting for a tap (or Enter) anywhere before the end-of-run panel.
/// </summary>
public static class NewBestScreen
{
    static readonly Color[] ConfettiColours = [Gold, Go, Stop, Color.Hex(0x4EA8DE), Ink];

    public static void Build(UImanager flow, GameObject lens)
    {
        var (screen, keys) = Screen("newcoinmaxmung", flow.GameObject);
        // Behind the words, so no piece ever hides the score.
        var confetti = Element("confetti", screen, Centre, Vector2.Zero, new Vector2(720f, 1280f));
        for (int i = 0; i < ConfettiColours.Length * 6; i++)
            Panel("piece", confetti, Centre, Vector2.Zero, new Vector2(18f, 30f), ConfettiColours[i % ConfettiColours.Length], 4f);
        var ribbonRest = new Vector2(0f, -190f);
        var ribbon = Panel("banner", screen, Top, ribbonRest, new Vector2(720f, 150f), Gold);
        var title = Label("title", ribbon, Centre, Vector2.Zero, new Vector2(700f, 120f), "NEW BEST!", 104f, Night);
        var score = Panel("score", screen, Top, new Vector2(0f, -330f), new Vector2(440f, 110f), Night.WithAlpha(0.9f), 36f);
        flow.newsoccoretxt = Label("newsoccoretxt", score, Centre, Vector2.Zero, new Vector2(420f, 96f), "0", 84f, Ink);
        Label("hint", screen, Bottom, new Vector2(0f, 140f), new Vector2(640f, 60f), "TAP TO CONTINUE", 46f, Ink);
        var show = screen.AddComponent<NewBestShow>();
        show.Hurrah = screen.AddComponent<AudioSource>();
        show.Hurrah.Clip = SoundSynth.Hooray;
        show.Hurrah.Group = Preferences.EffectsGroup;
        (show.Ribbon, show.Score, show.Title, show.Confetti, show.RibbonRest) =
            (ribbon.GetComponent<UiRect>()!, score.GetComponent<UiRect>()!, title.GetComponent<UiRect>()!, confetti.GetComponent<UiRect>()!, ribbonRest);

        // The whole window is the button: any tap goes on, beside the canvas too.
        var area = Element("tabtabcontinued", screen, Centre, Vector2.Zero, Vector2.Zero);
        area.GetComponent<UiRect>()!.FillWindow();
        var tap = area.AddComponent<Button>();
        tap.OnClick = flow.tabtabcontinued;
        keys.DefaultButton = tap;
        keys.Back = flow.tabtabcontinued;

        var (stand, models) = CharacterStand.Build("opennewHideSocore", lens, new Vector3(0f, -0.75f, 2.3f), 0.55f);
        flow.opennewHideSocore = stand;
        flow.Lischaracter = models.Transform;
        // A gold ribbon that glides in towards the lens above the character.
        var stop = Parts.Node("banner stop", stand, new Vector3(0f, 2.6f, -2.2f));
        var banner = Parts.Shape("banner", stand, PrimitiveMesh.Box, new Vector3(0f, 2.6f, -0.6f), new Vector3(2.2f, 0.36f, 0.04f), Gold);
        banner.AddComponent<NewHighscore>().getnewPosition = stop.Transform;

        screen.SetActive(false);
        flow.newcoinmaxmung = screen;
    }
}
