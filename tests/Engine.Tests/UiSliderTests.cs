/*
 * Checks a slider's value arithmetic and how it follows the pointer. The first two tests use a
 * bare component without a host, setting range and value and reading them back. The third boots a
 * canvas and presses and drags across a slider laid out on it.
 */
using System.Numerics;

namespace YardRunner.Engine.Tests;

public class UiSliderTests
{
    [Theory]
    [InlineData(0f, 99f, 33f, 33f, 1f / 3f)]
    [InlineData(0f, 300f, 301f, 300f, 1f)]      // past the maximum: held at it
    [InlineData(0f, 1f, -1f, 0f, 0f)]
    [InlineData(10f, 20f, 15f, 15f, 0.5f)]
    [InlineData(5f, 5f, 7f, 5f, 0f)]            // no range: no division by zero
    [InlineData(0f, 10f, float.NaN, 0f, 0f)]
    public void Values_are_kept_in_range_and_normalised(float min, float max, float value, float expectedValue, float expectedNormal)
    {
        var slider = new GameObject("bar").AddComponent<Slider>();
        slider.MinValue = min;
        slider.MaxValue = max;

        slider.Value = value;

        Assert.Equal(expectedValue, slider.Value, 4);
        Assert.Equal(expectedNormal, slider.NormalizedValue, 4);
        Assert.Equal(expectedNormal, slider.FilledFraction, 4);
        // Turns the fill round: 33 of 99 fills 1/3 before this and 2/3 after.
        slider.ShowsRemainder = true;
        Assert.Equal(1f - expectedNormal, slider.FilledFraction, 4);
    }

    [Fact]
    public void Lowering_the_maximum_pulls_the_value_down_and_changes_notify_once()
    {
        var slider = new GameObject("bar").AddComponent<Slider>();
        var seen = new List<float>();
        slider.MaxValue = 300f;
        slider.Value = 250f;
        // Attached only now, so the 250 set above is not recorded.
        slider.OnValueChanged = seen.Add;

        slider.Value = 250f;
        // Pulls 250 down to 100 without a notification. Setting 101 is then held at 100, which is
        // no change, so 0.5 of the range, 50, is the only value notified.
        slider.MaxValue = 100f;
        slider.Value = 101f;
        slider.NormalizedValue = 0.5f;
        slider.SetValueWithoutNotify(10f);

        Assert.Equal(100f, slider.MaxValue);
        Assert.Equal([50f], seen);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void Only_an_interactable_enabled_slider_follows_a_drag()
    {
        Slider? slider = null;
        using var host = UiRig.Boot(() =>
        {
            var canvas = UiRig.Canvas();
            // 400 wide around x 360, the slider spans 160 to 560. Canvas x 260 is a quarter of the
            // way, which is 50 of 200.
            slider = UiRig.Element(canvas, "speed", new Vector2(360f, 640f), new Vector2(400f, 40f)).GameObject.AddComponent<Slider>();
            slider.MaxValue = 200f;
        });
        var left = Ui.CanvasToScreen(new Vector2(160f, 640f));
        var quarter = Ui.CanvasToScreen(new Vector2(260f, 640f));
        var right = Ui.CanvasToScreen(new Vector2(560f, 640f));

        host.Swipe(left, right);
        // Interactable has not been set yet, so the swipe leaves the value at 0.
        Assert.Equal(0f, slider!.Value);

        slider.Interactable = true;
        host.Press(quarter);
        Assert.Equal(50f, slider.Value, 3);
        // 300 past the right end the drag still counts, and the value is held at the maximum.
        host.Move(right + new Vector2(300f, 0f));
        Assert.Equal(200f, slider.Value, 3);
        host.Release(right);

        slider.Enabled = false;
        host.Tap(quarter);
        Assert.Equal(200f, slider.Value, 3);
    }
}
