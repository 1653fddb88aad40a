namespace YardRunner.Engine;

/// <summary>Runs one frame of the scene in the fixed order every host shares.</summary>
public sealed class GameLoop(IBackend backend)
{
    public void RunFrame(float realElapsed)
    {
        using var saves = KeyValueStore.CoalesceSaves();
        Input.Apply(backend.ReadInput());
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
        backend.Draw();
        World.EndFrame();
    }

    /// <summary>Tells every script that the window was minimised or lost focus (true), or came back (false).</summary>
    public static void SendApplicationPause(bool paused)
    {
        if (Application.IsPaused == paused) return;
        Application.IsPaused = paused;
        World.SendApplicationPause(paused);
    }
}
