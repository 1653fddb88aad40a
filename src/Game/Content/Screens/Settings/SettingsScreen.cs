using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The settings dialog "showsetting" over whatever screen opened it, the home menu's Settings button or the pause
/// panel's, in three pages behind tabs: the sound switch and the music and effects volumes; the game speed, text
/// size, high contrast, "Show FPS", "Reduced motion" and the field of view; a key for each move and pause and
/// "Reset keys". Each row says in a line what it does. "Reset progress", behind a confirmation, and CLOSE stand
/// under every page. Enter switches the sound on its page, Esc closes.
/// </summary>
public static class SettingsScreen
{
    const float RowHeight = 70f;
    const float CardWidth = 640f;
    static readonly Color KeyCap = Color.Hex(0x1D2D44);

    public static void Build(UImanager flow, inthepanelpause pause, Button entrance)
    {
        // The holder stays active, so the settings are taken and applied at start, before the dialog first shows.
        var holder = new GameObject("settings");
        holder.Transform.SetParent(flow.Transform, false);
        holder.AddComponent<UiRect>().Stretch();
        var options = holder.AddComponent<Options>();
        holder.AddComponent<RunSettings>();

        var (screen, keys) = Screen("showsetting", holder);
        // Dark enough that the menu and a paused run underneath fall back behind the dialog.
        screen.AddComponent<Panel>().Color = new Color(0.04f, 0.07f, 0.14f, 0.86f);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        options.Keys = keys;

        var card = Panel("card", screen, Centre, Vector2.Zero, new Vector2(CardWidth, 1230f), Night, 40f);
        Label("title", card, Top, new Vector2(0f, -55f), new Vector2(500f, 80f), "SETTINGS", 60f, Ink);
        Panel("stripe", card, Top, new Vector2(0f, -100f), new Vector2(420f, 8f), Gold);

        options.Pages = new GameObject[Pages.Length];
        var tabs = new Panel[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            int page = i;
            tabs[i] = Button("btntab" + Pages[i].name, card, Top, new Vector2((i - 1) * 200f, -150f), new Vector2(190f, 60f), Slate, Pages[i].caption, 30f, () => options.ShowPage(page)).GameObject.GetComponent<Panel>()!;
            options.Pages[i] = Element("page" + Pages[i].name, card, Top, new Vector2(0f, -580f), new Vector2(CardWidth, 760f));
        }
        options.MarkTab = shown =>
        {
            for (int i = 0; i < tabs.Length; i++) tabs[i].Color = i == shown ? Go : Slate;
        };
        var sound = SoundPage(options.Pages[0], flow, options);
        PlayPage(options.Pages[1], options);
        KeysPage(options.Pages[2], options);
        options.Status = Label("status", card, Top, new Vector2(0f, -985f), new Vector2(640f, 40f), Options.Hint, 30f, Gold);

        var reset = Button("btnresetprogress", card, Top, new Vector2(0f, -1055f), new Vector2(360f, RowHeight), Slate, "Reset progress", 34f, options.AskReset);
        reset.GetComponent<Text>()!.Color = Color.Hex(0xFF8A8A);
        options.ResetButton = reset.GameObject;

        Button("btnclosesetting", card, Top, new Vector2(0f, -1145f), new Vector2(300f, 90f), Stop, "CLOSE", 44f, flow.closeonthesetting);
        keys.DefaultButton = sound;
        keys.Back = flow.closeonthesetting;
        screen.SetActive(false);
        flow.showsetting = screen;

        options.ConfirmReset = Confirmation(holder, options);
        options.Fps = flow.SHOW.GameObject;
        options.PauseHint = pause.panelpause.Transform.Find("hint")!.GameObject.GetComponent<Text>()!;

        // Both ways in bring the dialog up to date first; the pause panel's also marks it as opened from the run.
        Opener(entrance.GameObject, () =>
        {
            options.Opening();
            flow.cliconthesetting();
        });
        Opener(pause.panelpause.Transform.Find("card/btnsettingpause")!.GameObject, () =>
        {
            pause.OnenMenuSetting();
            options.Opening();
            flow.cliconthesetting();
        });
        pause.panelseting = screen;
    }

    static void Opener(GameObject button, Action open)
    {
        var b = button.GetComponent<Button>()!;
        b.OnClick = open;
        b.Interactable = true;
    }

    /// <summary>The dialog's pages, each behind its tab, in the order of the tabs.</summary>
    static readonly (string name, string caption)[] Pages = [("sound", "SOUND"), ("play", "PLAY"), ("keys", "KEYS")];

    /// <summary>How far apart the rows of a page are: a row and the line under it that says what it does.</summary>
    const float Pitch = 106f;

    const float Said = 30f;

    /// <summary>The sound page; returns the sound switch, which Enter presses.</summary>
    static Button SoundPage(GameObject page, UImanager flow, Options options)
    {
        var sound = Button("btnsound", page, Top, new Vector2(0f, -55f), new Vector2(460f, 100f), Slate, "", 44f, flow.changesound);
        var speaker = Icon("speaker", sound.GameObject, Left, new Vector2(70f, 0f), 72f, Icons.Sound);
        flow.showsown = Label("showsown", sound.GameObject, Centre, new Vector2(50f, 0f), new Vector2(300f, 64f), UImanager.SoundOnText, 44f, Ink);
        flow.notshowsound = Icon("notshowsound", speaker.GameObject, Centre, Vector2.Zero, 80f, Icons.Mute).GameObject;
        flow.notshowsound.SetActive(false);
        Line("hint", page, -130f, "M switches the sound at any time");
        (options.MusicValue, options.MusicBar) = Volume(page, "music", "Music volume", -215f, options.MusicDown, options.MusicUp, options.SlideMusic);
        Line("music said", page, -272f, "How loud the music plays");
        (options.EffectsValue, options.EffectsBar) = Volume(page, "effects", "Effects volume", -337f, options.EffectsDown, options.EffectsUp, options.SlideEffects);
        Line("effects said", page, -394f, "How loud coins and crashes sound");
        return sound;
    }

    static void PlayPage(GameObject page, Options options)
    {
        var rows = new (string name, string caption, Action press, string said)[]
        {
            ("btngamespeed", "Game speed", options.NextSpeed, "Slower runs; the best runs mark them"),
            ("btnlargetext", "Text size", options.SwitchLargeText, "Larger run display, notices, lessons"),
            ("btnhighcontrast", "High contrast", options.SwitchContrast, "Outlines obstacles, coins and pickups"),
            ("btnghost", "Ghost", options.SwitchGhost, "A faint runner: your best run here"),
            ("btnshowfps", "Show FPS", options.SwitchFps, "The frame rate at a run's bottom left"),
            ("btnreducedmotion", "Reduced motion", options.SwitchMotion, "No camera shake, dip or pickup flash"),
        };
        var values = new Text[rows.Length];
        for (int i = 0; i < rows.Length; i++)
        {
            var (name, caption, press, said) = rows[i];
            values[i] = Switch(page, name, caption, -45f - i * Pitch, press);
            Line(name + " said", page, -100f - i * Pitch, said);
        }
        (options.SpeedValue, options.TextValue, options.ContrastValue, options.GhostValue, options.FpsValue, options.MotionValue) = (values[0], values[1], values[2], values[3], values[4], values[5]);
        options.FovValue = Stepper(page, "fieldofview", "Field of view", -45f - rows.Length * Pitch, options.FieldOfViewDown, options.FieldOfViewUp);
        Line("fieldofview said", page, -100f - rows.Length * Pitch, "How wide the camera sees in a run");
    }

    static void KeysPage(GameObject page, Options options)
    {
        Line("keys said", page, -30f, "Press an action, then its new key");
        options.KeyCaps = new Text[KeyBindings.Actions.Length];
        for (int i = 0; i < KeyBindings.Actions.Length; i++)
        {
            var (caption, saveKey, _, _, _) = KeyBindings.Actions[i];
            var action = (KeyAction)i;
            options.KeyCaps[i] = KeyRow(page, "btn" + saveKey, caption, Cell(i), () => options.Rebind(action));
        }
        // Across the middle of the row after the last key's.
        Button("btnresetkeys", page, Top, new Vector2(0f, Cell(KeyBindings.Actions.Length + 1).Y), new Vector2(285f, RowHeight), Slate, "Reset keys", 34f, options.ResetKeys);
        Line("resetkeys said", page, Cell(KeyBindings.Actions.Length + 1).Y - 55f, "Back to A, D, W, S, B and P");
    }

    /// <summary>The short line under a row that says what it does.</summary>
    static void Line(string name, GameObject page, float y, string said) =>
        Label(name, page, Top, new Vector2(0f, y), new Vector2(600f, 30f), said, Said, Ink);

    /// <summary>Where the key rows lie: two to a row, left then right.</summary>
    static Vector2 Cell(int i) => new(i % 2 == 0 ? -150f : 150f, -95f - i / 2 * 80f);

    /// <summary>A setting stepped down and up: its name, a step down, its value, a step up.</summary>
    static Text Stepper(GameObject page, string name, string caption, float y, Action down, Action up)
    {
        var row = Element(name, page, Top, new Vector2(0f, y), new Vector2(CardWidth, RowHeight));
        Label("caption", row, Left, new Vector2(150f, 0f), new Vector2(260f, 50f), caption, 34f, Ink, TextAlign.Left);
        Button($"btn{name}down", row, Left, new Vector2(340f, 0f), new Vector2(76f, 64f), Slate, "-", 44f, down);
        var value = Label("value", row, Left, new Vector2(450f, 0f), new Vector2(130f, 50f), "", 34f, Gold);
        Button($"btn{name}up", row, Left, new Vector2(560f, 0f), new Vector2(76f, 64f), Slate, "+", 44f, up);
        return value;
    }

    /// <summary>A volume: its name, a step down, the bar with the percent on it (which can be dragged too), a step up.</summary>
    static (Text value, Slider bar) Volume(GameObject card, string name, string caption, float y, Action down, Action up, Action<float> slide)
    {
        var row = Element(name, card, Top, new Vector2(0f, y), new Vector2(CardWidth, RowHeight));
        Label("caption", row, Left, new Vector2(135f, 0f), new Vector2(230f, 50f), caption, 32f, Ink, TextAlign.Left);
        Button($"btn{name}down", row, Left, new Vector2(290f, 0f), new Vector2(76f, 64f), Slate, "-", 44f, down);
        var bar = Bar(name + "bar", row, Left, new Vector2(430f, 0f), new Vector2(180f, 48f), Go, 100f);
        bar.Interactable = true;
        bar.OnValueChanged = slide;
        var value = Label("value", bar.GameObject, Centre, Vector2.Zero, new Vector2(170f, 44f), "", 30f, Ink);
        Button($"btn{name}up", row, Left, new Vector2(570f, 0f), new Vector2(76f, 64f), Slate, "+", 44f, up);
        return (value, bar);
    }

    /// <summary>A switch across the card: its name on the left, ON or OFF on the right.</summary>
    static Text Switch(GameObject card, string name, string caption, float y, Action flip)
    {
        var button = Button(name, card, Top, new Vector2(0f, y), new Vector2(580f, RowHeight), Slate, "", 34f, flip).GameObject;
        Label("caption", button, Left, new Vector2(170f, 0f), new Vector2(300f, 50f), caption, 34f, Ink, TextAlign.Left);
        return Label("value", button, Right, new Vector2(-95f, 0f), new Vector2(150f, 50f), "", 34f, Gold);
    }

    /// <summary>An action and its key, drawn as a key cap; pressing it waits for the new key.</summary>
    static Text KeyRow(GameObject card, string name, string caption, Vector2 at, Action rebind)
    {
        var button = Button(name, card, Top, at, new Vector2(285f, RowHeight), Slate, "", 34f, rebind).GameObject;
        Label("caption", button, Left, new Vector2(90f, 0f), new Vector2(140f, 50f), caption, 34f, Ink, TextAlign.Left);
        var cap = Panel("cap", button, Right, new Vector2(-62f, 0f), new Vector2(96f, 52f), KeyCap, 12f);
        return Label("key", cap, Centre, Vector2.Zero, new Vector2(88f, 46f), "", 32f, Gold);
    }

    /// <summary>The question before a reset, naming all that goes; Enter or Esc keeps the progress.</summary>
    static GameObject Confirmation(GameObject holder, Options options)
    {
        var (screen, keys) = Screen("confirmreset", holder);
        screen.AddComponent<Panel>().Color = Shade;
        screen.GetComponent<UiRect>()!.BlocksPointer = true;
        var card = Panel("card", screen, Centre, Vector2.Zero, new Vector2(600f, 460f), Night, 40f);
        Panel("stripe", card, Top, new Vector2(0f, -110f), new Vector2(420f, 8f), Stop);
        Label("title", card, Top, new Vector2(0f, -60f), new Vector2(540f, 70f), "Reset progress?", 52f, Ink);
        Label("text", card, Centre, new Vector2(0f, 20f), new Vector2(560f, 150f),
            "Your coins, keys, items, characters,\nbest score, missions, best runs and\nstatistics will be lost.\nYour settings stay.", 30f, Ink);
        Button("btnconfirmreset", card, Bottom, new Vector2(-135f, 75f), new Vector2(240f, 90f), Stop, "RESET", 40f, options.ResetProgress);
        keys.DefaultButton = Button("btncancelreset", card, Bottom, new Vector2(135f, 75f), new Vector2(240f, 90f), Slate, "CANCEL", 40f, options.CancelReset);
        keys.Back = options.CancelReset;
        screen.SetActive(false);
        return screen;
    }
}
