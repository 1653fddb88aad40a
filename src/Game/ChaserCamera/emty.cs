using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The chaser: runs in at the start and after each stumble, gives up after about six seconds, catches on a second stumble.</summary>
public class emty : Behaviour
{
    public static emty? emtyplayer;

    /// <summary>The chaser is running in.</summary>
    public static bool isactac;

    /// <summary>Close-following phase.</summary>
    public static bool isfolowplayer;

    /// <summary>Stumble counter; 2 means caught.</summary>
    public static int die = 1;

    /// <summary>A stumble may be counted.</summary>
    public static bool alowcallhere = true;

    /// <summary>Where the chaser stands when it gives up and when it is reset.</summary>
    const float FarDistance = 10f;
    const float CloseDistance = 2f;
    const float ApproachStep = 0.2f;

    static readonly WaitForSeconds PerFrame = new(0.0001f);
    static readonly WaitForSeconds FollowPass = new(0.2f);
    static readonly WaitForSeconds PauseResumeHold = new(3f);
    static readonly WaitForSeconds GiveUpHold = new(2f);
    static readonly WaitForSeconds FallBackStep = new(0.01f);
    static readonly WaitForSeconds Debounce = new(0.1f);

    public Animator amin = null!;
    public GameObject con = null!;
    public GameObject playertaget = null!;

    protected override void Start()
    {
        emtyplayer = this;
        alowcallhere = true;
        amin = GameObject.GetComponent<Animator>()!;
        isactac = false;
        isfolowplayer = false;
        con = Transform.Find(Names.SkeletonZombie)!.GameObject;
        die = 1;
    }

    protected override void Update()
    {
        if (isactac && Transform.Position.Z >= playertaget.Transform.Position.Z - CloseDistance)
        {
            amin.SetBool(AnimBools.Play, false);
            isactac = false;
        }
    }

    /// <summary>The first approach from the menu: the chaser comes into view and runs in to 2 behind the runner.</summary>
    public IEnumerator intheplay()
    {
        con.SetActive(true);
        amin.SetBool(AnimBools.Play, true);
        for (int i = 0; i < 100; i++)
        {
            yield return PerFrame;
            if (folow.distance <= CloseDistance) yield break;
            folow.distance -= ApproachStep;
        }
    }

    /// <summary>Runs in, stays close for about 6.2 s, then gives up and drops back out of view.</summary>
    public IEnumerator animationrunplay()
    {
        con.SetActive(true);
        int i = 0;
        while (i < 100)
        {
            yield return PerFrame;
            if (folow.distance <= CloseDistance) break;
            folow.distance -= ApproachStep;
            i++;
        }
        amin.SetBool(AnimBools.Play, true);
        isfolowplayer = true;
        i = 0;

        while (true)
        {
            yield return FollowPass;
            if (inthepanelpause.fixFlylong)
            {
                yield return PauseResumeHold;
                inthepanelpause.fixFlylong = false;
            }
            if (i >= 31 && Playermuving.isplay) break;
            i++;
            if (i == 32) yield break;
        }

        isfolowplayer = false;
        die = 0;
        yield return GiveUpHold;
        for (int j = 0; j < 100; j++)
        {
            yield return FallBackStep;
            if (folow.distance >= FarDistance) break;
        }
        if (Playermuving.isplay) con.SetActive(false);
    }

    /// <summary>Counts a stumble; the second one in a row is a catch.</summary>
    public void startatact()
    {
        die++;
        if (die != 2) return;
        OnanimationCash();
        Camerafolow.isdowham = false;
        if (!Manageritem.van)
        {
            UImanager.uimanager?.Lost();
            var runner = Playermuving.player;
            if (runner != null)
            {
                runner.enterthedie();
                runner.StartSequence(runner.DelaytoFixAnimation());
            }
        }
        die = 0;
    }

    /// <summary>Keeps two stumbles within 0.1 s from counting twice.</summary>
    public IEnumerator alowcalltheactact()
    {
        alowcallhere = false;
        yield return Debounce;
        alowcallhere = true;
    }

    /// <summary>The catch: half a unit behind the runner, beside its lane, grabbing with the hand nearer to it.</summary>
    public void OnanimationCash()
    {
        amin.SetBool(AnimBools.Cut, true);
        var runner = Playermuving.player;
        if (runner != null) runner.StartSequence(runner.OntheCasth());
        folow.distance = 0.5f;
        float yaw;
        if (playertaget.Transform.Position.X <= -2f)
        {
            IkEmty.iklegth1 = 1;
            folow.height1 = 0.5f;
            yaw = -160f;
        }
        else
        {
            IkEmty.iklegth = 1;
            folow.height1 = -1.3f;
            yaw = 120f;
        }
        runner?.Inthecatch();
        Transform.EulerAngles = new(0f, yaw, 0f);
    }

    /// <summary>A flight starts: the chaser drops out of the chase.</summary>
    public void exittheactack()
    {
        isfolowplayer = false;
        die = 0;
        con.SetActive(false);
    }

    /// <summary>Back to the chase after a catch, for a replay or a paid continue.</summary>
    public void ResutTranformemty()
    {
        folow.distance = FarDistance;
        folow.height1 = 0;
        IkEmty.iklegth = 0;
        IkEmty.iklegth1 = 0;
        Transform.EulerAngles = default;
        amin.SetBool(AnimBools.Cut, false);
    }

    /// <summary>The runner restarts: the chaser steps back and runs in again.</summary>
    public void Agan()
    {
        Transform.Translate(0f, 0f, -10f);
        isactac = true;
        isfolowplayer = false;
        alowcallhere = true;
        die = 1;
    }

    public void jump() => amin.SetBool(AnimBools.Jump, true);

    public void ExitJump() => amin.SetBool(AnimBools.Jump, false);

    public void OnthePause() => amin.Enabled = false;

    public void OntheResume() => amin.Enabled = true;

    public void actac() => isactac = true;

    public void actacisfolowplayer() => amin.SetBool(AnimBools.Play, true);
}
