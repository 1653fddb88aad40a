/*
 * Plays the game headless and reads the hint labels after each kind of input, to check that they
 * name the device used last. Each test boots its own host through Play, brings up a screen, then
 * feeds it pad, stick, pointer or key input. A frame is stepped after each input before the label
 * is read, because the text is compared as the game has left it by then.
 */
using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game.Content;

namespace YardRunner.Game.Tests;

/// <summary>The hints on screen name what the player plays with: the pad's buttons after a pad, the keys after a key or the pointer.</summary>
public class PadHintTests
{
    /// <summary>
    /// The label is searched for below its screen, not in the whole scene, because "panelpause" and
    /// "panellost" each have one named "hint". A missing screen, label or Text ends the test with
    /// an exception.
    /// </summary>
    static string HintOn(string screen, string hint) => GameObject.Find(screen)!.Transform.FindDeep(hint)!.GameObject.GetComponent<Text>()!.Value;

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
        string Hint() => HintOn("panelpause", "hint");
        Tap(host, PadButton.Start);
        Assert.True(Play.Shown("panelpause"));
        Assert.Equal("B resumes", Hint());

        host.Move(10f, 10f);
        host.Step();
        Assert.Equal("Esc or P resumes", Hint());

        // A stick leant far enough counts as the pad; a resting stick's drift does not.
        host.SetStick(new Vector2(0.1f, 0f));
        host.Step();
        Assert.Equal("Esc or P resumes", Hint());
        host.SetStick(new Vector2(0f, -0.9f));
        host.Step();
        Assert.Equal("B resumes", Hint());
        // The stick is let go before the key goes down, so a lean of 0.9 is not still held while
        // the key should count as the last device.
        host.SetStick(default);

        // Tab is not one of the keys the hint offers, so the device changes while the pause stays
        // up for East to end below.
        host.PressKey(Key.Tab);
        host.Step();
        Assert.Equal("Esc or P resumes", Hint());
        Tap(host, PadButton.East);
        Assert.False(Play.Shown("panelpause"));
    }

    public static TheoryData<string> Screens => new() { "end of run", "advert" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void After_a_run_the_hints_follow_the_last_device_used(string screen)
    {
        // A saved best of 1,000,000 is out of reach here, so no new-best screen comes between the
        // end of the run and the panel under test.
        using var host = Play.Running(beforeBoot: Play.Saving((managerdata.BestKey, 1_000_000)));
        (string root, string hint, string keys, string pad) = screen switch
        {
            "end of run" => ("panellost", "hint", "Enter replays, Esc goes home", "A replays, B goes home"),
            _ => ("AdvertPage", "advert hint", "Tap X or press Esc to go back", PadHints.Advert),
        };
        if (screen == "advert")
        {
            CrashLoopTests.Crash(host);
            Assert.True(Play.StepUntil(host, () => LocalAdNetwork.Showing != null, 400));
        }
        else CrashLoopTests.EndRun(host);
        host.Step(5);
        Assert.Equal(keys, HintOn(root, hint));

        // The D-pad only moves the highlight here.
        Tap(host, PadButton.DpadDown);
        Assert.Equal(pad, HintOn(root, hint));
        host.Move(200f, 200f);
        host.Step();
        Assert.Equal(keys, HintOn(root, hint));
    }
}
