/*
 * Drives the real window through raylib's pointer and size calls and through xdotool's events,
 * then checks what reaches Input, the button, the screenshot folder and the canvas. A change takes
 * effect only as frames run, so each step is followed by RunFrame or by Capture, which draws a
 * frame itself. The window is shared with other test classes, so the tests that switch full screen
 * or resize it undo that in a finally block.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using YardRunner.Engine;
using Color = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class WindowInputTests(WindowFixture window)
{
    /// <summary>
    /// The button is anchored to the canvas centre, so the middle of the window hits it whatever
    /// the window's size. The panel gives it a coloured face whose brightness can be compared.
    /// </summary>
    internal static Button CentredButton(Vector2 size)
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        var obj = new GameObject("Play");
        obj.Transform.SetParent(canvas.Transform, false);
        obj.AddComponent<UiRect>().Place(new Vector2(0.5f, 0.5f), Vector2.Zero, size);
        obj.AddComponent<Panel>().Color = Color.Hex(0x2A9D8F);
        return obj.AddComponent<Button>();
    }

    [SkippableFact]
    public void The_mouse_is_the_pointer_with_y_up_and_hovering_a_button_lights_it()
    {
        Button button = null!;
        var host = window.Show(() => button = CentredButton(new Vector2(300, 120)));
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();

        Raylib.SetMousePosition(10, 20);
        var away = window.Capture();
        // Raylib counts y down from the top and Input counts it up from the bottom: in a window
        // 960 high, y = 20 becomes 940.
        Assert.Equal(new Vector2(10, height - 20), Input.PointerPosition);
        Assert.False(button.Hovered);

        Raylib.SetMousePosition(width / 2, height / 2);
        var over = window.Capture();
        Assert.True(button.Hovered);
        var before = away[width / 2, height / 2];
        var lit = over[width / 2, height / 2];
        // The three channels are summed, and the margin of 20 keeps a rounding difference from
        // passing as a lit button.
        Assert.True(lit.R + lit.G + lit.B > before.R + before.G + before.B + 20, $"{before.R},{before.G},{before.B} -> {lit.R},{lit.G},{lit.B}");

        // Out of the window: raylib still reports the last position inside, but nothing may stay lit.
        Raylib.SetMousePosition(-40, height / 2);
        // The window system may report the pointer's leaving a few frames late, so this waits up
        // to three frames. The frame after the loop lets the host act on it.
        for (int i = 0; i < 3 && Raylib.IsCursorOnScreen(); i++) host.RunFrame(1f / 60f);
        host.RunFrame(1f / 60f);
        Assert.False(button.Hovered);
        Assert.Equal(DesktopInput.OffScreen, Input.PointerPosition);

        // Brings the pointer back inside, in a corner away from the button, so the next test does
        // not start with it off screen.
        Raylib.SetMousePosition(0, 0);
        host.RunFrame(1f / 60f);
    }

    [SkippableFact]
    public void A_press_and_release_between_two_frames_clicks_the_button()
    {
        int clicks = 0;
        var host = window.Show(() => CentredButton(new Vector2(300, 120)).OnClick = () => clicks++);
        Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        // Puts the pointer over the button in a frame of its own, before the press arrives.
        host.RunFrame(1f / 60f);

        // Both reach the window before the next frame looks, as a touchpad's tap does.
        Skip.IfNot(Xdotool("mousedown 1 mouseup 1"), "xdotool is not installed, so no click can be sent to the window.");
        // Running more than one frame leaves time for the events to arrive and would also expose a
        // tap counted twice.
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);

        Assert.Equal(1, clicks);
        Assert.False(Input.PointerHeld);
    }

    /// <summary>Both edges of each tap reach the window before the next frame looks, as a quick finger gives them.</summary>
    [SkippableFact]
    public void Quick_taps_of_f11_and_f12_each_switch_full_screen_or_take_a_screenshot()
    {
        var host = window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
        // Keys go to the window under the pointer when no window manager gives the focus.
        Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        host.RunFrame(1f / 60f);
        static string[] Shots() => Directory.Exists(DesktopHost.ScreenshotFolder) ? Directory.GetFiles(DesktopHost.ScreenshotFolder) : [];
        // Screenshots already in the folder are left out of the count, so only those taken by this
        // test matter.
        var before = Shots();
        try
        {
            for (int tap = 1; tap <= 3; tap++)
            {
                Skip.IfNot(Xdotool("keydown F12 keyup F12"), "xdotool is not installed, so no key can be sent to the window.");
                for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
                // The count is cumulative: after the second tap exactly two new files must exist,
                // so both a missed tap and a doubled one fail.
                Assert.Equal(tap, Shots().Except(before).Count());
            }
            // The first tap must enter full screen and the second leave it. The result of Xdotool
            // can be ignored here, since the loop above has already skipped the test if the tool
            // is missing.
            foreach (bool full in new[] { true, false })
            {
                Xdotool("keydown F11 keyup F11");
                for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
                Assert.Equal(full, (bool)Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));
            }
        }
        finally
        {
            // A failed assertion can leave the window full screen, so the state is checked before
            // toggling; a blind toggle could switch it on instead.
            if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
            for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        }
    }

    /// <summary>Runs xdotool on the window's display; false if there is none to run.</summary>
    internal static bool Xdotool(string arguments)
    {
        try
        {
            // Process.Start throws Win32Exception when the program cannot be started, which
            // becomes false so that callers can skip. A run that ends with an error fails the test
            // instead.
            using var run = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false })!;
            run.WaitForExit();
            Assert.Equal(0, run.ExitCode);
            return true;
        }
        catch (Win32Exception)
        {
            return false;
        }
    }

    [SkippableFact]
    public void A_resized_window_is_the_screen_and_the_canvas_stays_whole_and_centred()
    {
        var host = window.Show(() =>
        {
            new GameObject("Main Camera").AddComponent<Camera>();
            var canvas = new GameObject("Canvas");
            canvas.AddComponent<Canvas>();
            var fill = new GameObject("Fill");
            fill.Transform.SetParent(canvas.Transform, false);
            fill.AddComponent<UiRect>().Stretch();
            fill.AddComponent<Panel>().Color = new Color(0f, 0f, 1f);
        });
        try
        {
            Raylib.SetWindowSize(720, 640);
            // Raylib takes the new size at once but sets up the viewport when the window system confirms it.
            for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
            var frame = window.Capture();
            Assert.Equal((720, 640), (Screen.Width, Screen.Height));
            Assert.Equal((720, 640), (frame.Width, frame.Height));
            // The 720 x 1280 canvas at half size is 360 wide, centred: blue from x = 180 to 540, 3D view beside it.
            Assert.True(frame[360, 320].B > 200 && frame[360, 320].R < 40);
            // x = 90 and x = 630 are the middles of the side strips, 0 to 180 and 540 to 720,
            // where the sky must show.
            Assert.True(Frame.Distance(frame[90, 320], RenderSettings.SkyColor) < 12);
            Assert.True(Frame.Distance(frame[630, 320], RenderSettings.SkyColor) < 12);
        }
        finally
        {
            // The frames after the resize let the window system confirm the size before another
            // test uses the window.
            Raylib.SetWindowSize(540, 960);
            for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        }
    }
}
