namespace YardRunner.Engine;

/// <summary>Runs one frame of the scene in the fixed order every host shares.</summary>
public sealed class GameLoop(IBackend backend)
{
    /// <summary>What the host last said of the window, taken into the next frame's input.</summary>
    static bool pauseWanted;

    public void RunFrame(float realElapsed)
    {
        using var saves = KeyValueStore.CoalesceSaves();
        var devices = Input.Filtered(backend.ReadInput());
        devices.Paused = pauseWanted;
        int frames = FrameTap.Current?.FramesFor(devices) ?? 1;
        for (int i = 0; i < frames; i++) Step(devices, realElapsed, draw: i == frames - 1);
        if (frames == 0) backend.Draw();
    }

    void Step(InputFrame input, float realElapsed, bool draw)
    {
        FrameTap.Current?.Pass(ref input, ref realElapsed);
        if (input.Paused != Application.IsPaused) Pause(input.Paused);
        Input.Apply(input);
        Time.BeginFrame(realElapsed);
        MainThread.Drain();
        Ui.ProcessPointer();
        ScreenKeys.Process();
        World.RunStarts();
        while (Time.TryBeginFixedStep())
        {
            World.RunFixedUpdates();
            PhysicsWorld.Step(Time.FixedDeltaTime);
            Sequences.ResumeFixed();
            Time.EndFixedStep();
        }
        World.RunUpdates();
        Sequences.ResumeFrame();
        World.RunLateUpdates();
        // What was shown since the first start pass starts now, so its animator and IK pass never reach it unstarted.
        World.RunStarts();
        Animators.Apply();
        if (draw) backend.Draw();
        World.EndFrame();
    }

    /// <summary>
    /// The window was minimised or lost focus (true), or came back (false): every script hears it at the start of the
    /// next frame, as part of that frame's input.
    /// </summary>
    public static void SendApplicationPause(bool paused) => pauseWanted = paused;

    static void Pause(bool paused)
    {
        Application.IsPaused = paused;
        World.SendApplicationPause(paused);
    }
}
