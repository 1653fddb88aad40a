using YardRunner.Engine;

namespace YardRunner.Game.Tests;

/// <summary>The hints on screen name what the player plays with: the pad's buttons after a pad, the keys after a key or the pointer.</summary>
public class PadHintTests
{
    static string PauseHint => GameObject.Find("panelpause")!.Transform.Find("hint")!.GameObject.GetComponent<Text>()!.Value;

    static void Tap(HeadlessHost host, PadButton button)
    {
        host.HoldPad(button);
        host.Step();
        host.ReleasePad(button);
        host.Step();
    }

    [Fact]
    public void Paused_from_the_pad_the_hint_says_B_and_a_key_or_the_pointer_brings_the_keys_back()
    {
        using var host = Play.Running();
        Tap(host, PadButton.Start);
        Assert.True(Play.Shown("panelpause"));
        Assert.Equal("B resumes", PauseHint);

        host.Move(10f, 10f);
        host.Step();
        Assert.Equal("Esc or P resumes", PauseHint);

        // A stick leant far enough counts as the pad; a resting stick's drift does not.
        host.SetStick(new System.Numerics.Vector2(0.1f, 0f));
        host.Step();
        Assert.Equal("Esc or P resumes", PauseHint);
        host.SetStick(new System.Numerics.Vector2(0f, -0.9f));
        host.Step();
        Assert.Equal("B resumes", PauseHint);
        host.SetStick(default);

        host.PressKey(Key.Tab);
        host.Step();
        Assert.Equal("Esc or P resumes", PauseHint);
        Tap(host, PadButton.East);
        Assert.False(Play.Shown("panelpause"));
    }
}
