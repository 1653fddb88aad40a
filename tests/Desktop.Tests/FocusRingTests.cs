/*
 * Checks that pressing Tab draws a visible ring beside the focused button and changes nothing high
 * above it. The test captures the scene once, installs a filter that fakes one key press, then
 * captures again and compares the two frames. Coordinates come from the captured size, as the
 * canvas is laid out 720 units wide.
 */
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class FocusRingTests(WindowFixture window)
{
    /// <summary>Holds a key for the first frame it sees, as a player's quick press.</summary>
    sealed class PressOnce(Key key) : IInputFilter
    {
        bool done;

        public void Filter(ref InputFrame frame)
        {
            // Later frames pass through untouched, so the key counts as down in one frame only.
            if (done) return;
            frame.SetKey(key, true);
            done = true;
        }
    }

    [SkippableFact]
    public void Tab_draws_a_ring_round_the_focused_button_and_nowhere_else()
    {
        window.Show(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var screen = new GameObject("Screen");
            screen.Transform.SetParent(canvas.Transform, false);
            screen.AddComponent<UiRect>().Stretch();
            var keys = screen.AddComponent<ScreenKeys>();
            var obj = new GameObject("Button");
            obj.Transform.SetParent(screen.Transform, false);
            obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300, 120));
            obj.AddComponent<Panel>().Color = Color.Black;
            keys.DefaultButton = obj.AddComponent<Button>();
        });
        var before = window.Capture();
        Input.Filter = new PressOnce(Key.Tab);
        var focused = window.Capture();
        // Input.Filter is static, so it is cleared before anything else runs frames.
        Input.Filter = null;

        float scale = before.Width / 720f;
        int cx = before.Width / 2, cy = before.Height / 2;
        // Just outside the right edge of the button, and well away from it.
        int ringX = cx + (int)(150 * scale) + 4;
        Assert.True(Frame.Distance(focused[ringX, cy], before[ringX, cy]) > 60, "no ring beside the focused button");
        // At 540 x 960 the scale is 0.75: the button's top edge is at row 435, and rows 0 to 389
        // must match.
        Assert.Equal(0, focused.Differences(before, 0, 0, before.Width, cy - (int)(120 * scale)));
    }
}
