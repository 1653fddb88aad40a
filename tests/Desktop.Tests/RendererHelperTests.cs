using System.Numerics;
using Raylib_cs;
using YardRunner.Desktop.Rendering;
using YardRunner.Engine;
using Color = YardRunner.Engine.Color;

namespace YardRunner.Desktop.Tests;

/// <summary>The pieces the window's frame leans on below the scene: the helper threads, the system's GL and the window system's callback.</summary>
[Collection("window")]
public sealed class RendererHelperTests(WindowFixture window)
{
    /// <summary>A wall of small boxes filling the view: hundreds of chunks for the helpers.</summary>
    static void Wall()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        for (int x = -30; x < 30; x++)
            for (int y = -50; y < 50; y++)
            {
                var box = new GameObject("Box");
                box.Transform.Position = new Vector3(x * 0.25f, y * 0.25f, 12f);
                box.Transform.LocalScale = new Vector3(0.2f);
                box.AddComponent<MeshRenderer>().Color = new Color((x & 7) / 7f, (y & 7) / 7f, 0.5f);
            }
    }

    [SkippableFact]
    public void Parts_found_again_before_the_last_ones_were_drawn_draw_the_same_frame()
    {
        window.Show(Wall);
        var once = window.Capture();
        var scene = window.Host.Scene;
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        for (int i = 0; i < 100; i++)
        {
            scene.Prepare(width, height);
            scene.Prepare(width, height);
            scene.Submit();
        }
        var again = window.Capture();
        Assert.Equal(0, again.Differences(once, 0, 0, once.Width, once.Height));
    }

    [SkippableFact]
    public void The_system_gl_clears_colour_and_depth_and_a_flush_draws_what_was_queued()
    {
        window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
        Assert.True(GlFrame.CanFlush);
        var camera = new Camera3D(new Vector3(0, 0, -5), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective);
        Raylib.BeginDrawing();
        Rlgl.EnableDepthTest();
        Raylib.BeginMode3D(camera);
        GlFrame.Clear(Raylib_cs.Color.Blue);
        Raylib.DrawCube(new Vector3(0, 0, -2), 1f, 1f, 1f, Raylib_cs.Color.Red);
        // A second clear between two parts must forget the near one's depth as well as its colour.
        GlFrame.Clear(Raylib_cs.Color.Green);
        Raylib.DrawCube(new Vector3(0, 0, 3), 2f, 2f, 2f, Raylib_cs.Color.White);
        GlFrame.Flush();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndMode3D();
        Rlgl.DisableDepthTest();
        Raylib.EndDrawing();
        Frame frame;
        try { frame = Frame.From(image); }
        finally { Raylib.UnloadImage(image); }

        var centre = frame[frame.Width / 2, frame.Height / 2];
        var corner = frame[2, 2];
        Assert.True(Frame.Distance(centre, Raylib_cs.Color.White) < 12, $"centre {centre.R},{centre.G},{centre.B}: the far cube should show");
        Assert.True(Frame.Distance(corner, Raylib_cs.Color.Green) < 12, $"corner {corner.R},{corner.G},{corner.B}: the second clear's colour should show");
    }

    [SkippableFact]
    public void On_linux_the_window_hears_its_own_button_events_however_often_it_is_asked_to()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The window system's callback is reached only on Linux.");
        int clicks = 0;
        var host = window.Show(() => WindowInputTests.CentredButton(new Vector2(300, 120)).OnClick = () => clicks++);
        Assert.True(DesktopInput.HearsQuickClicks);

        // Away from the window's thread there is no window to listen on: a reason, not a crash.
        string? elsewhere = "";
        var thread = new Thread(() => elsewhere = DesktopInput.Attach());
        thread.Start();
        thread.Join();
        Assert.StartsWith("Input: a click pressed and released between two frames is missed", elsewhere);

        // Set again on the same window, the callback must still hand each event on once and not to itself.
        Assert.Null(DesktopInput.Attach());
        Assert.True(DesktopInput.HearsQuickClicks);
        Raylib.SetMousePosition(Raylib.GetScreenWidth() / 2, Raylib.GetScreenHeight() / 2);
        host.RunFrame(1f / 60f);
        Skip.IfNot(WindowInputTests.Xdotool("mousedown 1 mouseup 1"), "xdotool is not installed, so no click can be sent to the window.");
        for (int i = 0; i < 3; i++) host.RunFrame(1f / 60f);
        Assert.Equal(1, clicks);
    }
}
