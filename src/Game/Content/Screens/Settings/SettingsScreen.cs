using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The settings dialog "showsetting" with its one switch, the sound, over whatever screen opened it: the home
/// menu's Settings button or the pause panel's. Enter switches the sound, Esc closes.
/// </summary>
public static class SettingsScreen
{
    public static void Build(UImanager flow, inthepanelpause pause, Button entrance)
    {
        var (screen, keys) = Screen("showsetting", flow.GameObject);
        // Dark enough that the menu and a paused run underneath fall back behind the dialog.
        screen.AddComponent<Panel>().Color = new Color(0.04f, 0.07f, 0.14f, 0.86f);
        screen.GetComponent<UiRect>()!.BlocksPointer = true;

        var card = Panel("card", screen, Centre, new Vector2(0f, 40f), new Vector2(560f, 520f), Night, 40f);
        Label("title", card, Top, new Vector2(0f, -80f), new Vector2(500f, 90f), "SETTINGS", 70f, Ink);
        Panel("stripe", card, Top, new Vector2(0f, -140f), new Vector2(420f, 8f), Gold);

        var sound = Button("btnsound", card, Centre, new Vector2(0f, 10f), new Vector2(460f, 130f), Slate, "", 50f, flow.changesound);
        var speaker = Icon("speaker", sound.GameObject, Left, new Vector2(75f, 0f), 90f, Icons.Sound);
        flow.showsown = Label("showsown", sound.GameObject, Centre, new Vector2(55f, 0f), new Vector2(300f, 70f), UImanager.SoundOnText, 50f, Ink);
        flow.notshowsound = Icon("notshowsound", speaker.GameObject, Centre, Vector2.Zero, 100f, Icons.Mute).GameObject;
        flow.notshowsound.SetActive(false);
        Label("hint", card, Centre, new Vector2(0f, -90f), new Vector2(500f, 40f), "M switches the sound at any time", 28f, Ink);

        var close = Button("btnclosesetting", card, Bottom, new Vector2(0f, 80f), new Vector2(300f, 100f), Stop, "CLOSE", 46f, flow.closeonthesetting);
        keys.DefaultButton = sound;
        keys.Back = flow.closeonthesetting;
        screen.SetActive(false);
        flow.showsetting = screen;

        entrance.OnClick = flow.cliconthesetting;
        entrance.Interactable = true;
        pause.panelseting = screen;
    }
}
