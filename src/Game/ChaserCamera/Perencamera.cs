using System.Collections;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The scene director and camera rig: follows the runner during a run and starts each run on its side.</summary>
public class Perencamera : Behaviour
{
    public static Perencamera? managerscen;

    /// <summary>Vertical damping of the rig.</summary>
    public static float heightDamping = 2;

    /// <summary>Depth damping of the rig, ramped at run start.</summary>
    public static float heightDamping2 = 3;

    /// <summary>The rig follows the runner.</summary>
    public static bool isfolowwenstartnew;

    static readonly WaitForSeconds FlightSettle = new(2f);
    static readonly WaitForSeconds AnimatorHold = new(1.5f);
    static readonly WaitForSeconds AfterStart = new(3f);
    static readonly WaitForSeconds StartPoll = new(0.005f);
    static readonly WaitForSeconds RampStep = new(0.002f);
    static readonly WaitForSeconds PullInStep = new(0.001f);
    static readonly WaitForSeconds DieHold = new(1f);
    static readonly WaitForSeconds FollowTick = new(0.01f);

    // Scene references, set by the rig's builder.
    public Transform target = null!;
    public GameObject EffctsFly = null!;

    /// <summary>Rig height above the runner.</summary>
    public float height = 3;

    /// <summary>Rig sideways offset from the runner.</summary>
    public float height1;

    public float heightDamping1 = 2;
    public Animator amin = null!;
    public bool alow = true;

    float height2 = -5;
    float distance = 10;
    bool isfolowsoll = true;
    float currentHeight, currentHeight1, currentHeight2;
    float wantedHeight, wantedHeight1, wantedHeight2;

    protected override void Start()
    {
        managerscen = this;
        amin = GameObject.GetComponent<Animator>()!;
        alow = true;
        isfolowwenstartnew = false;
        isfolowsoll = true;
        distance = 5;
        heightDamping2 = 3;
    }

    protected override void LateUpdate()
    {
        if (Playermuving.player == null || !Playermuving.isplay || target == null || !isfolowwenstartnew) return;

        if (!Manageritem.baycoin && !Manageritem.baylongcoin)
        {
            float y = target.Position.Y;
            if (y > 5f) height = 2;
            else if (y >= 4f) height = 3;
        }

        var aim = target.Position;
        wantedHeight = aim.Y + height;
        wantedHeight1 = aim.X + height1;
        wantedHeight2 = aim.Z + height2;

        var p = Transform.Position;
        currentHeight = p.Y;
        currentHeight1 = p.X;
        currentHeight2 = p.Z;

        float dt = Time.DeltaTime;
        currentHeight = Damping.Lerp(currentHeight, wantedHeight, heightDamping * dt);
        currentHeight1 = Damping.Lerp(currentHeight1, wantedHeight1, heightDamping1 * dt);
        currentHeight2 = Damping.Lerp(currentHeight2, wantedHeight2, heightDamping2 * dt);

        float z = isfolowsoll ? currentHeight2 : aim.Z - distance;
        Transform.Position = new(currentHeight1, currentHeight, z);
    }

    /// <summary>Starts a run on the rig's side; closed for 1.5 s after each call.</summary>
    public void playallgame()
    {
        if (!alow) return;
        managerscen!.height = 3;
        amin = GameObject.GetComponent<Animator>()!;
        Playermuving.player?.intheplaysceenmain();
        var chaser = emty.emtyplayer;
        chaser?.StartSequence(chaser.animationrunplay());
        StartSequence(delaydisball());
        StartSequence(checkstart());
        alow = false;
    }

    public IEnumerator delaydisball()
    {
        // A player who never finished the tutorial gets a slower first run.
        Time.TimeScale = KeyValueStore.HasKey(managerdata.TutorialDoneKey) ? 0.8f : 0.6f;
        StartSequence(folowTaget());
        UImanager.coinforuplv = 1000;
        yield return AnimatorHold;
        amin.Enabled = false;
        alow = true;
        yield return AfterStart;
    }

    public IEnumerator checkstart()
    {
        isfolowwenstartnew = true;
        for (int i = 0; i < 100; i++)
        {
            yield return StartPoll;
            if (Playermuving.isstartnow)
            {
                Playermuving.isplay = true;
                yield break;
            }
        }
    }

    /// <summary>The start ramp: speed up to 16 and stiffen the depth follow until the rig locks behind the runner.</summary>
    public IEnumerator folowTaget()
    {
        if (target.Position.Z < 10f)
        {
            for (int i = 0; i < 100; i++)
            {
                yield return RampStep;
                if (Playermuving.speedmuving <= 15f) Playermuving.speedmuving += 1f;
                if (heightDamping2 <= 25f)
                {
                    heightDamping2 += 1f;
                    if (heightDamping2 == 20f)
                    {
                        isfolowsoll = false;
                        heightDamping2 = 20f;
                        yield break;
                    }
                }
            }
        }
        else
        {
            // A restart in mid-track: step back and pull the rig in from further behind.
            target.Translate(0f, 0f, -5f);
            Transform.Translate(0f, 0f, -7f);
            distance = 15f;
            for (int i = 0; i < 100; i++)
            {
                yield return PullInStep;
                distance -= 0.1f;
            }
        }
    }

    public void GetItemFly() => heightDamping = 1;

    public void DeleteIItemFly() => StartSequence(DelayAfterFlight());

    IEnumerator DelayAfterFlight()
    {
        yield return FlightSettle;
        heightDamping = 5;
    }

    public void ShowEffcts(bool value) => EffctsFly.SetActive(value);

    /// <summary>Called by the rig's animation when it has left the menu view.</summary>
    public void locktheagain() => amin.SetBool(AnimBools.Again, false);

    /// <summary>Called by the rig's animation once the intro set is out of view.</summary>
    public void HidemapItro() => mapitro.instance?.HidemapItro();

    /// <summary>Called by the rig's animation to let the interface animate in.</summary>
    public void OpenUIAnimation()
    {
        var ui = UImanager.uimanager?.GameObject.GetComponent<Animator>();
        if (ui != null) ui.Enabled = true;
    }

    public IEnumerator delayfolowcameradie()
    {
        yield return DieHold;
    }

    public IEnumerator delayfolowwendie()
    {
        for (int i = 0; i < 100; i++) yield return FollowTick;
    }
}
