using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// A price button looks ready only while the coins reach its price; short of them it is greyed, yet still takes
/// the press, so the player learns why nothing is bought. Any other caption ("SELECT", "MAX") keeps the ready look.
/// </summary>
public sealed class PriceLook : Behaviour
{
    static readonly Color Short = Color.Hex(0x56606E);
    static readonly Color ShortInk = Widgets.Ink.WithAlpha(0.55f);

    Panel panel = null!;
    Text caption = null!;
    Color ready, readyInk;

    protected override void Start()
    {
        panel = GameObject.GetComponent<Panel>()!;
        caption = GameObject.GetComponent<Text>()!;
        ready = panel.Color;
        readyInk = caption.Color;
    }

    protected override void LateUpdate()
    {
        bool dear = int.TryParse(caption.Value, NumberStyles.None, CultureInfo.InvariantCulture, out int price)
            && price > managerdata.manager!.Getcoin();
        panel.Color = dear ? Short : ready;
        caption.Color = dear ? ShortInk : readyInk;
    }
}
