using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The scene "busy", shown instead of the game when another copy already plays on the same saves: it says so and
/// where, and QUIT (Enter or Esc) closes this copy. Nothing else runs, so nothing of the other copy's is touched.
/// </summary>
public static class BusyScreen
{
    public const string Scene = "busy";
    public const string Title = "ALREADY RUNNING";
    public const string QuitButton = "btnquitbusy";

    public static void Build()
    {
        var ui = new GameObject(Interface.Name);
        ui.AddComponent<Canvas>();
        var (screen, keys) = Screen("panelbusy", ui);
        screen.AddComponent<Panel>().Color = Night;

        Panel("stripe", screen, Centre, new Vector2(0f, 300f), new Vector2(720f, 14f), Gold);
        Label("title", screen, Centre, new Vector2(0f, 200f), new Vector2(680f, 100f), Title, 68f, Ink);
        Label("why", screen, Centre, new Vector2(0f, 80f), new Vector2(660f, 100f),
            "Yard Runner is already open with the saves below.\nPlay on in that window: only one can keep your progress.", 30f, Ink);
        Label("where", screen, Centre, new Vector2(0f, -20f), new Vector2(660f, 60f), KeyValueStore.Folder, 30f, Gold);
        var quit = Button(QuitButton, screen, Centre, new Vector2(0f, -160f), new Vector2(300f, 110f), Stop, "QUIT", 52f, Application.Quit);
        keys.DefaultButton = quit;
        keys.Back = Application.Quit;
    }
}
