using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>Where a test plays.</summary>
public enum Ground
{
    /// <summary>The game's own level and track.</summary>
    Track,

    /// <summary>
    /// The game's level with its track taken up for a long plain yard: nothing stands in the way but what a test lays,
    /// so a chase lasts as long as a test needs and every stumble is the test's own. No run there may reach its end,
    /// whose clearing of the track needs the track.
    /// </summary>
    PlainYard,
}

/// <summary>
/// The one way game tests reach a state, as a player does: every host boots on a fresh store folder of its own,
/// removed when it is disposed; the menu comes once the loading bar has run, and a run by clicking Play.
/// </summary>
/// <remarks>
/// <c>beforeBoot</c> runs before the game boots, on a fresh process and the empty store of the host's folder, and what
/// it sets is saved there, as an earlier session left it; then the game reads it. <c>afterBoot</c> runs once the host
/// has booted, before its first frame.
/// </remarks>
public static class Play
{
    public const float Dt = 1f / 60f;

    /// <summary>The speed the start of every run ramps up to.</summary>
    public const float FullSpeed = 16f;

    /// <summary>The rig's depth damping once the start's ramp has locked it behind the runner.</summary>
    const float LockedDamping = 20f;

    const float PlainYardLength = 1500f;

    /// <summary>Boots the game and runs no frame: a new player's, unless <paramref name="beforeBoot"/> saves otherwise.</summary>
    public static HeadlessHost Boot(int seed = 1, Action? beforeBoot = null, Ground ground = Ground.Track) =>
        new(Game(ground), new HeadlessOptions { Seed = seed, PrepareStore = beforeBoot == null ? null : () => Save(beforeBoot) });

    /// <summary>
    /// Boots and waits out the loading bar, to the frame the home menu comes up and takes the keys; a player past the
    /// tutorial unless told otherwise.
    /// </summary>
    public static HeadlessHost AtMenu(int seed = 1, bool tutorialDone = true, Action? beforeBoot = null, Action? afterBoot = null, Ground ground = Ground.Track)
    {
        var host = Boot(seed, tutorialDone ? () => PastTutorial(beforeBoot) : beforeBoot, ground);
        afterBoot?.Invoke();
        if (!StepUntil(host, () => MenuTakesKeys)) throw new InvalidOperationException("The menu did not come up.");
        return host;
    }

    public static bool MenuTakesKeys => ScreenKeys.Current?.GameObject is { } screen && screen == UImanager.uimanager?.panelmain;

    /// <summary>A run from the menu, on its first frame: at speed 5, about half a second into the camera's glide.</summary>
    public static HeadlessHost Started(int seed = 1, bool tutorialDone = true, Action? beforeBoot = null, Action? afterBoot = null, Ground ground = Ground.Track)
    {
        var host = AtMenu(seed, tutorialDone, beforeBoot, afterBoot, ground);
        PressPlay(host);
        return host;
    }

    /// <summary>
    /// A run from the menu, on until its start is over: at full speed with the rig locked behind the runner, a little
    /// before the first obstacle of the track.
    /// </summary>
    public static HeadlessHost Running(int seed = 1, bool tutorialDone = true, Action? beforeBoot = null, Action? afterBoot = null, Ground ground = Ground.Track)
    {
        var host = Started(seed, tutorialDone, beforeBoot, afterBoot, ground);
        UpToSpeed(host);
        return host;
    }

    /// <summary>
    /// From the end of a run on past its end screens (a mystery box, a new best, an advert) to the end-of-run panel,
    /// as a player taps past them: a box is opened, then closed.
    /// </summary>
    public static void ToEndPanel(HeadlessHost host)
    {
        bool opened = false;
        for (int i = 0; i < 60 * 30 && ScreenKeys.Current?.GameObject != Ui.panellost; i++)
        {
            host.Step();
            var screen = ScreenKeys.Current?.GameObject;
            if (i % 30 != 29 || screen == Ui.panelseleckey || screen == Ui.panellost) continue;
            if (screen == Ui.panelbox && !opened)
            {
                opened = true;
                host.PressKey(Key.Enter);
            }
            else host.PressKey(Key.Escape);
        }
        if (ScreenKeys.Current?.GameObject != Ui.panellost)
            throw new InvalidOperationException($"The end screens did not lead to the end panel: {ScreenKeys.Current?.GameObject.Name} takes the keys.");
    }

    /// <summary>From the end of a run, past its end screens and HOME, to the home menu.</summary>
    public static void HomeFromEnd(HeadlessHost host)
    {
        ToEndPanel(host);
        host.Click("btnhome");
        if (!StepUntil(host, () => MenuTakesKeys)) throw new InvalidOperationException("HOME did not lead to the menu.");
    }

    /// <summary>Clicks Play in the menu and steps until the run has begun.</summary>
    public static void PressPlay(HeadlessHost host)
    {
        host.Click(MenuScreen.PlayButton);
        if (!StepUntil(host, () => Playermuving.isplay, 120)) throw new InvalidOperationException("Play did not start a run.");
    }

    /// <summary>Steps a run that has begun until its start is over.</summary>
    public static void UpToSpeed(HeadlessHost host)
    {
        if (!StepUntil(host, () => Playermuving.speedmuving >= FullSpeed && Perencamera.heightDamping2 >= LockedDamping, 300))
            throw new InvalidOperationException("The run never came up to speed.");
    }

    static IGame Game(Ground ground) => ground == Ground.Track
        ? new YardRunnerGame()
        // Named like the game's scene, so the way home reloads this yard.
        : new SceneGame(BuildPlainYard, YardRunnerGame.MainScene, new YardRunnerGame().RegisterContent, typeof(YardRunnerGame).Assembly);

    static void BuildPlainYard()
    {
        MainLevel.Build();
        GameObject.Find("makesupway")!.SetActive(false);
        GameObject.Find("makeship")!.SetActive(false);
        var yard = new GameObject("yard");
        yard.Transform.Position = new Vector3(0f, 0f, -60f);
        TrackModels.Bed(yard, PlainYardLength, TrackModels.Gravel);
        TrackModels.Lanes(yard, PlainYardLength);
    }

    /// <summary>A <c>beforeBoot</c> that saves <paramref name="values"/>, ints and strings by their type.</summary>
    public static Action Saving(params (string key, object value)[] values) => () =>
    {
        foreach (var (key, value) in values)
        {
            if (value is int number) KeyValueStore.SetInt(key, number);
            else KeyValueStore.SetString(key, (string)value);
        }
    };

    static void PastTutorial(Action? beforeBoot)
    {
        KeyValueStore.SetInt(managerdata.TutorialDoneKey, 1);
        beforeBoot?.Invoke();
    }

    static void Save(Action values)
    {
        values();
        KeyValueStore.Save();
    }

    public static Playermuving Runner => Playermuving.player ?? throw new InvalidOperationException("The runner has not started.");

    public static Vector3 Position => Runner.Transform.Position;

    public static Perencamera Rig => Perencamera.managerscen ?? throw new InvalidOperationException("The rig has not started.");
    public static Camerafolow Camera => Camerafolow.camfolowplayer ?? throw new InvalidOperationException("The camera has not started.");
    public static emty Chaser => emty.emtyplayer ?? throw new InvalidOperationException("The chaser has not started.");
    public static GameObject ChaserBody => Chaser.Transform.Find(Names.SkeletonZombie)!.GameObject;

    public static Missions Missions => Missions.Current ?? throw new InvalidOperationException("The missions have not woken.");
    public static Records Records => Records.Current ?? throw new InvalidOperationException("The records have not woken.");

    public static UImanager Ui => UImanager.uimanager ?? throw new InvalidOperationException("The game flow has not started.");

    public static bool Shown(string name) => GameObject.Find(name) is { ActiveInHierarchy: true };

    /// <summary>Steps until <paramref name="done"/> holds, at most <paramref name="frames"/> frames; true if it came.</summary>
    public static bool StepUntil(HeadlessHost host, Func<bool> done, int frames = 600)
    {
        for (int i = 0; i < frames; i++)
        {
            if (done()) return true;
            host.Step();
        }
        return done();
    }

    /// <summary>A horizontal stroke across a fifth of the screen, in the middle of it.</summary>
    public static void Stroke(HeadlessHost host, float dx, float dy)
    {
        var from = new Vector2(360, 640);
        host.Swipe(from, from + new Vector2(dx, dy));
    }

    /// <summary>Sounds started since <paramref name="from"/>, among the clips named.</summary>
    public static string[] Sounds(HeadlessHost host, int from, params string[] clips) =>
        host.SoundsPlayed.Skip(from).Where(clips.Contains).ToArray();

    /// <summary>Steps frames until <paramref name="seconds"/> of game time have passed, whatever the time scale.</summary>
    public static void StepGame(HeadlessHost host, float seconds)
    {
        float until = Time.GameTime + seconds;
        for (int i = 0; i < 100_000 && Time.GameTime < until; i++) host.Step();
    }
}
