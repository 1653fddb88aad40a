using YardRunner.Engine;

namespace YardRunner.Game;

// Members of the game flow that the shops and the mystery box use, until the flow's own land.
public partial class UImanager
{
    public GameObject? shoppanel;
    public GameObject? panelbox;
    public GameObject? showbuyvaninthemain;
    public Text showvan = null!;
    public Text showvan1 = null!;
    public Text showcoin = null!;
    public Text showkey = null!;
    public bool alowopen = true;
    public bool Closebox = true;
    public bool buyitemboxintheshop;

    /// <summary>Will show the end-of-run screens; until they exist the run simply stays over.</summary>
    public void playopenmenumainsocore() { }
}
