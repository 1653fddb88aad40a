using System.Numerics;
using YardRunner.Engine;
using static YardRunner.Game.Content.Widgets;

namespace YardRunner.Game.Content;

/// <summary>
/// The resume countdown "showtextwhait": a big 3, 2, 1 that pops in each second on real time, since game
/// time stands still until it ends. Its animation calls the countdown script once a number.
/// </summary>
public static class CountdownScreen
{
    public const string State = "count";

    public static void Build(GameObject parent, inthepanelpause panel)
    {
        var root = Element("showtextwhait", parent, Centre, Vector2.Zero, new Vector2(Ui.CanvasWidth, Ui.CanvasHeight));
        var badge = Panel("badge", root, Centre, new Vector2(0f, 60f), new Vector2(260f, 260f), Shade, 130f);
        var number = Label("delaysecon", badge, Centre, Vector2.Zero, new Vector2(240f, 220f), "3", 200f, Gold);
        var ready = Panel("ready", root, Centre, new Vector2(0f, 250f), new Vector2(400f, 84f), Shade, 42f);
        Label("caption", ready, Centre, Vector2.Zero, new Vector2(380f, 60f), "GET READY", 48f, Ink);

        var delay = root.AddComponent<Delaystart>();
        delay.delaysecon = number;
        var animator = root.AddComponent<Animator>();
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        animator.PoseDriver = new Pop(badge.GetComponent<UiRect>()!);
        // Shows 3, 2 and 1 a second each; the third count gives the run back.
        animator.AddEvent(State, 0f, delay.showdelaytext);
        animator.AddEvent(State, 1f, delay.showdelaytext);
        animator.AddEvent(State, 2f, delay.Getvalue);
        animator.AddEvent(State, 3f, delay.showdelaytext);
        root.AddComponent<Rearm>();
        root.SetActive(false);

        panel.showtextwhait = root;
        panel.amindelay = animator;
        panel.delaysecon = number;
    }

    /// <summary>Each second the number starts large and settles, so a new one is noticed.</summary>
    sealed class Pop(UiRect badge) : IPoseDriver
    {
        public void Pose(Animator animator, float dt)
        {
            float into = animator.StateTime % 1f;
            float grow = MathF.Max(0f, 1f - into * 4f);
            badge.Scale = new Vector2(1f + 0.5f * grow * grow);
        }
    }

    /// <summary>The countdown switches its animator off when it ends; showing it again starts the count afresh, unless a sequence counts instead.</summary>
    sealed class Rearm : Behaviour
    {
        protected override void OnEnable()
        {
            var animator = GetComponent<Animator>()!;
            if (animator.GetBool(inthepanelpause.Delay)) return;
            animator.Enabled = true;
            animator.Play(State);
        }
    }
}
