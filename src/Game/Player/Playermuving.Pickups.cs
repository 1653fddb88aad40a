using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The runner's power-ups and the models that show them.</summary>
public partial class Playermuving
{
    /// <summary>Will show or hide the board models of the three characters together.</summary>
    public void SetVan(bool value) { }

    /// <summary>Will show or hide the headstart models together.</summary>
    public void SetFLyLong(bool style) { }

    /// <summary>Deploys a hoverboard if the stock holds one.</summary>
    public IEnumerator delayfordestroiitemmain()
    {
        if (managerdata.manager!.getvan() <= 0) yield break;
        setalowvan();
        var flow = UImanager.uimanager;
        flow?.StartSequence(flow.delayslideritem(0, Tags.Van));
        yield return null;
    }

    /// <summary>Takes one board from the stock and puts the runner on it.</summary>
    public void setalowvan()
    {
        managerdata.manager!.savevan(-1);
        SetVan(true);
        animationPlayer.SetBool(AnimBools.Van, true);
        gocquay = Transform.EulerAngles;
        playermodol.Transform.Translate(0f, 0.3f, 0f);
    }
}
