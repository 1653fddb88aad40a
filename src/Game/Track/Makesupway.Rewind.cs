using System.Collections;
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The clearing of the track around the runner after a crash: at a run's end, and when the run goes on at once.</summary>
public partial class Makesupway
{
    static readonly WaitForSeconds RewindStart = new(0.02f);
    static readonly WaitForSeconds RewindSettle = new(0.2f);

    /// <summary>How far along their own axis all obstacles are moved at a rewind: 300 back, behind the runner.</summary>
    float muving = -300f;

    /// <summary>Off while a rewind for a run that goes on is under way, so two saves close together clear once.</summary>
    bool alowback = true;

    /// <summary>Objects hidden at every rewind.</summary>
    public readonly List<GameObject> hidecoin = new();

    /// <summary>The run has ended: everything ahead goes, fresh obstacles and coins are laid, and the run stays stopped.</summary>
    public IEnumerator MuvingbackAllemtyWendie()
    {
        Playermuving.isplay = false;
        yield return null;
        MoveObstaclesBack();
        Enable();
        StartSequence(Delaydestroi());
        randumtheemty();
        MapHowToPlay.SetActive(false);
        ReviveRunner(85f);
    }

    /// <summary>The run goes on after a save (<paramref name="checkvan"/> true: a hoverboard took the crash) or a paid continue.</summary>
    public IEnumerator MuvingbackAllemtyWenhaveitemVan(bool checkvan)
    {
        if (!alowback) yield break;
        alowback = false;
        if (!checkvan) Playermuving.isplay = false;
        yield return RewindStart;
        MoveObstaclesBack();
        yield return RewindSettle;
        Enable();
        StartSequence(Delaydestroi());
        randumtheemty();
        Playermuving.isplay = true;
        MapHowToPlay.SetActive(false);
        StartSequence(delay(checkvan));
        ReviveRunner(90f);
    }

    /// <summary>Lets the next rewind happen a moment after this one, and keeps the run going.</summary>
    public IEnumerator delay(bool cv)
    {
        yield return RewindSettle;
        alowback = true;
        Playermuving.isplay = true;
        // cv is the caller's kind of rewind; both end the same way.
    }

    /// <summary>Every coin and pickup laid so far is destroyed, one frame after the coin groups are hidden.</summary>
    public IEnumerator Delaydestroi()
    {
        for (int i = 0; i < hidecoin.Count; i++) hidecoin[i].SetActive(false);
        yield return null;
        for (int i = 0; i < ManagerAllcoin.Count; i++) GameObject.Destroy(ManagerAllcoin[i]);
        ManagerAllcoin.Clear();
        for (int i = 0; i < ManagerAllitem.Count; i++) GameObject.Destroy(ManagerAllitem[i]);
        ManagerAllitem.Clear();
    }

    void MoveObstaclesBack()
    {
        for (int i = 0; i < allemty.Count; i++) allemty[i].Transform.Translate(0f, 0f, muving);
    }

    /// <summary>Coins ahead of the runner, the runner settled on a lane, and a runner on the special section put down beyond it.</summary>
    void ReviveRunner(float pastMap4)
    {
        var runner = Playermuving.player!;
        float z = runner.Transform.Position.Z;
        StartSequence(CreateCoinWenDie(z + 16f));
        runner.StartSequence(runner.backtotruposison());
        float special = Map4.Transform.Position.Z;
        if (z > special && z < special + 90f)
            runner.Transform.Position = new Vector3(0f, runner.Transform.Position.Y, special + pastMap4);
    }
}
