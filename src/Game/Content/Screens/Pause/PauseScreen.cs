using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The pause panel "panelpause" over the dimmed run, with Resume, Settings, Home and Quit, and the countdown beside it.
/// Their holder stays active so the pause script is there from the start; Enter or Esc resumes.
/// </summary>
public static class PauseScreen
{
    public const string HomeButton = "btnhomepause";
    public const string QuitButton = "btnquitpause";

    public static inthepanelpause Build(UImanager flow)
    {
        var holder = new GameObject("pause");
        holder.Transform.SetParent(flow.Transform, false);
        holder.AddComponent<UiRect>().Stretch();
        var panel = holder.AddComponent<inthepanelpause>();
        holder.AddComponent<PauseKeys>();

        var (screen, keys) = Screen("panelpause", holder);
        screen.AddComponent<Panel>().Color = Shade;
        // The run display underneath stays in view but cannot be pressed.
        screen.GetComponent<UiRect>()!.BlocksPointer = true;

        var card = Panel("card", screen, Centre, new Vector2(0f, 90f), new Vector2(520f, 680f), Night, 40f);
        Panel("stripe", card, Top, new Vector2(0f, -150f), new Vector2(400f, 8f), Gold);
        Icon("icon", card, Top, new Vector2(0f, -70f), 80f, Icons.Pause);
        Label("title", card, Top, new Vector2(0f, -205f), new Vector2(480f, 90f), "PAUSED", 78f, Ink);
        var resume = Button("btnresume", card, Bottom, new Vector2(0f, 320f), new Vector2(400f, 120f), Go, "RESUME", 60f, panel.Resume);
        // The settings dialog binds it, once built.
        Button("btnsettingpause", card, Bottom, new Vector2(0f, 190f), new Vector2(400f, 96f), Slate, "SETTINGS", 42f, null);
        // Leaving is two presses away from resuming, and never the default.
        Button(HomeButton, card, Bottom, new Vector2(-105f, 70f), new Vector2(190f, 88f), Slate, "HOME", 40f, panel.GoHome);
        Button(QuitButton, card, Bottom, new Vector2(105f, 70f), new Vector2(190f, 88f), Stop, "QUIT", 40f, panel.QuitGame);
        Label("hint", screen, Centre, new Vector2(0f, -300f), new Vector2(660f, 44f), "Esc or P resumes", 32f, Ink);
        // The yard's seed, for a player to report the run; each yard starts its stream before its screens are built.
        Label("seed", screen, Bottom, new Vector2(0f, 40f), new Vector2(400f, 30f), "SEED " + Rng.Current, 30f, Ink);
        keys.DefaultButton = resume;
        keys.Back = panel.Resume;
        screen.SetActive(false);

        panel.panelpause = screen;
        panel.panelshowitem = flow.panelshowitem;
        CountdownScreen.Build(holder, panel);
        return panel;
    }
}
