using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>Builds the scene "mainlv".</summary>
public static class MainLevel
{
    public static void Build()
    {
        var camera = new GameObject("Main Camera");
        camera.AddComponent<Camera>();
        // Far enough back to see the runner both at the start line and in its menu pose behind it.
        camera.Transform.Position = new Vector3(0f, 3.4f, -13f);
        camera.Transform.LookAt(new Vector3(0f, 1.2f, 4f));

        BuildRunState();
        TrackContent.Build();
        Runner.Build();
        var flow = Interface.Build();
        RunScreen.Build(flow);
        MenuScreen.Build(flow);
        LoadingScreen.Build(flow);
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
    }
}
