using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Builds the scene "mainlv".</summary>
public static class MainLevel
{
    public static void Build()
    {
        // Before anything of the yard is made, so a record starts from here and a playback puts its start back first.
        Replays.YardStarts();
        // Each yard starts the random stream anew: from the host's seed, else from a fresh one the pause panel shows.
        Rng.Restart();
        BuildRunState();
        TrackContent.Build();
        var runner = Runner.Build();
        GhostModel.Build();
        var rig = CameraRig.Build(runner);
        ChaserModel.Build(runner);
        var flow = Interface.Build();
        RunScreen.Build(flow);
        // Early, so a demo's end has put the saved progress back before the scripts that read it wake.
        DemoScreen.Build(flow);
        var pause = PauseScreen.Build(flow);
        var menu = MenuScreen.Build(flow);
        // Over the menu, under every screen that opens over it.
        IntroSet.Build();
        IntroTitle.Build(flow);
        LoadingScreen.Build(flow);
        CrashWindowScreen.Build(flow);
        EndOfRunScreen.Build(flow, CameraRig.Lens(rig));
        NewBestScreen.Build(flow, CameraRig.Lens(rig));
        ShopScreen.Build(flow, rig, menu.Shop);
        var login = ItemShopScreen.Build(flow);
        BuyBoardScreen.Build(flow);
        MysteryBoxScreen.Build(flow);
        TutorialScreen.Build(flow);
        CaptionsScreen.Build(flow);
        // Over the menu's title, under the adverts.
        MissionsScreen.Build(flow, pause);
        var records = RecordsScreen.Build(flow);
        DailyScreen.Build(flow, records);
        AdvertCards.Build();
        EarnScreen.Build(flow, login);
        // After the shops, so it shows over whichever of them it speaks for.
        flow.notenoughcoins = Widgets.Notice(UImanager.NotEnoughCoins, flow.GameObject, Vector2.Zero, "NOT ENOUGH COINS", "btnoknotenoughcoins", flow.HideNotEnoughCoins);
        // Last, so the dialog lies over the menu and the pause panel alike.
        SettingsScreen.Build(flow, pause, menu.Settings);
        // Over even the dialog, whose changes are what most often fail to save.
        SaveNoticeScreen.Build(flow);
        PadHints.Build(flow);
        // Over everything, as what steers a run played back.
        WatchScreen.Build(flow);
    }

    /// <summary>What every run needs besides the runner: physics settings, save data, power-up flags and the control readers.</summary>
    public static void BuildRunState()
    {
        // The runner's moves set gravity themselves; this is the fall before the first jump.
        Physics.Gravity = Playermuving.NormalJumpGravity;

        var manager = new GameObject("Manager");
        manager.AddComponent<managerdata>();
        manager.AddComponent<Manageritem>();

        var controls = new GameObject("Controls");
        controls.AddComponent<SwipeControls>();
        controls.AddComponent<input>();

        SoundPlayer.Build();
    }
}
