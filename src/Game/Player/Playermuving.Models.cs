using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

// The runner's pose for the 3D shop, and putting the chosen character and board back on it afterwards.
public partial class Playermuving
{
    static readonly WaitForSeconds SettleStep = new(0.02f);
    const int SettleSteps = 5;

    /// <summary>Entering the shop: the model stands still in its menu pose.</summary>
    public void OpenMenu3D()
    {
        animationPlayer.Enabled = false;
        playagainanimation();
    }

    /// <summary>Leaving the shop: the character and board chosen there go on the runner.</summary>
    public void loadinganimation()
    {
        animationPlayer.Enabled = true;
        playagainanimation();
        IkEmty.IKMAGNET?.sEttaget();
        Start();
        loaddatavan();
        setTranformitem();
        StartSequence(delayFixposition());
    }

    /// <summary>Holds the model in its menu pose while its animator settles.</summary>
    public IEnumerator delayFixposition()
    {
        for (int i = 0; i < SettleSteps; i++)
        {
            yield return SettleStep;
            playagainanimation();
        }
    }
}
