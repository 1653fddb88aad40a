using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// The demo of the idle home menu: after <see cref="IdleSeconds"/> there without input, the autopilot plays a run
/// while the store holds every write in memory. The player's first key, click or pad button, or the run's crash,
/// goes home as the HOME button does, and the store is put back as it was before the demo.
/// </summary>
public class Demo : Behaviour
{
    /// <summary>True exactly while a demo plays: from the idle menu it starts on until the menu it leaves to is built.</summary>
    public static bool Playing;

    /// <summary>Real seconds without input on the home menu before a demo starts.</summary>
    public const float IdleSeconds = 30f;

    /// <summary>The way home is asked for; the next scene built is the one the demo leaves to.</summary>
    static bool leaving;

    static DemoInput? pilot;

    /// <summary>Whether the player had a mystery box to open when the demo began; one the demo takes is not theirs.</summary>
    static bool playersBox;

    public UImanager Flow = null!;

    /// <summary>The "DEMO" sign of the run display.</summary>
    public GameObject Sign = null!;

    float idle;

    protected override void Awake()
    {
        // Before the scripts that read the saved progress wake or start; the wakes before this one only put
        // back defaults, which the held copy had too.
        if (!leaving) return;
        leaving = false;
        Playing = false;
        GameEvents.Muted = false;
        KeyValueStore.DropHeldWrites();
        Manageritem.box = playersBox;
    }

    protected override void Start() => Sign.SetActive(Playing);

    protected override void Update()
    {
        if (Playing) return;
        idle = OnIdleMenu() ? idle + Time.UnscaledDeltaTime : 0f;
        if (idle >= IdleSeconds) Begin();
    }

    /// <summary>The home menu itself takes the keys, no shop, dialog or loading bar over it, and nothing was touched.</summary>
    bool OnIdleMenu() => !Input.Touched && ScreenKeys.Current?.GameObject == Flow.panelmain;

    void Begin()
    {
        KeyValueStore.HoldWrites();
        playersBox = Manageritem.box;
        // The demo plays as a player past the lesson, marked as a run's end marks it; the held write goes with the
        // demo, so a new player's first real run still has the lesson.
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        Makesupway.isnewgame = false;
        Playing = true;
        GameEvents.Muted = true;
        pilot = new DemoInput();
        Input.Filter = pilot;
        Flow.gotohome();
    }

    protected override void LateUpdate()
    {
        // The crash window is where a player would pay or end the run; the demo does neither and goes home.
        if (Playing && !leaving && (pilot!.Pressed || Flow.panelseleckey is { ActiveSelf: true })) Leave();
    }

    void Leave()
    {
        leaving = true;
        Flow.gotohome();
    }
}
