using System.Collections;

namespace YardRunner.Game;

// Stand-ins until the runner's own members land.
public partial class Playermuving
{
    /// <summary>Will turn the model to the track and start its running animation.</summary>
    public void muvingtomodelonthestart() { }

    /// <summary>Will hold the running animation while a replay settles.</summary>
    public void clicontheplayagainseleckey() { }

    /// <summary>Will put on the super sneakers.</summary>
    public void GetGiay() { }

    /// <summary>Will raise the magnet in the runner's hand.</summary>
    public void GetIkmagnet() { }

    /// <summary>Ends a power-up by its name; the visuals come with the runner's own member.</summary>
    public void stopanimationitem(string name, string nameitem)
    {
        switch (name)
        {
            case "giay": Manageritem.giay = false; break;
            case "hutcoin": Manageritem.hutcoin = false; break;
            case "x2coin": Manageritem.x2coin = false; break;
            case "van": Manageritem.van = false; break;
        }
    }

    /// <summary>Will fly a bought headstart.</summary>
    public IEnumerator delaydestroiitemlong() { yield break; }

    /// <summary>Will land the runner after a headstart.</summary>
    public IEnumerator exitdelaydestroiitemlong() { yield break; }
}
