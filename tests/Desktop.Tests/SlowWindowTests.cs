/*
 * Counts how many of the frames it runs the shared window really draws: with time running, with
 * time stopped, and with the pointer moving while time is stopped. Board builds a still scene with
 * one label, which CountEachFrame then rewrites on every update, while Wiggle stands in for the
 * player.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class SlowWindowTests(WindowFixture window)
{
    /// <summary>Moves the pointer a pixel each frame, as a hand on the mouse does.</summary>
    sealed class Wiggle : IInputFilter
    {
        int frame;

        /// <summary>
        /// Alternates between x = 100 and x = 101, so the pointer differs from the frame before
        /// without ever drifting away.
        /// </summary>
        public void Filter(ref InputFrame input) => input.Pointer = new Vector2(100f + frame++ % 2, 100f);
    }

    static Text Board()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var label = new GameObject("Label");
        label.Transform.SetParent(canvas.Transform, false);
        label.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 100));
        var text = label.AddComponent<Text>();
        text.Value = "PAUSED";
        return text;
    }

    int DrawnOver(int frames)
    {
        // FramesDrawn is a running total, so only the difference belongs to this call.
        int before = window.Host.FramesDrawn;
        for (int i = 0; i < frames; i++) window.Host.RunFrame(1f / 60f);
        return window.Host.FramesDrawn - before;
    }

    [SkippableFact]
    public void Standing_still_the_window_draws_only_what_changes_and_whatever_the_player_does()
    {
        Text text = null!;
        window.Show(() => text = Board());
        Assert.Equal(10, DrawnOver(10));

        Time.TimeScale = 0f;
        // A filter left over from elsewhere could pass for player input and spoil the count below.
        Assert.Null(Input.Filter);
        Assert.InRange(DrawnOver(10), 0, 1);

        // A picture that changes by itself alone is drawn twice a second.
        int frame = 0;
        var counter = new GameObject("Counter").AddComponent<CountEachFrame>();
        counter.Step = () => text.Value = "PAUSED " + frame++;
        // Sixty frames are one second, so two draws are due, or three when one falls on the
        // boundary.
        Assert.InRange(DrawnOver(60), 2, 3);

        // A player at the mouse sees every frame.
        Input.Filter = new Wiggle();
        try { Assert.Equal(10, DrawnOver(10)); }
        finally { Input.Filter = null; }

        Time.TimeScale = 1f;
        Assert.Equal(10, DrawnOver(10));
    }

    sealed class CountEachFrame : Behaviour
    {
        public Action Step = () => { };

        protected override void Update() => Step();
    }
}
