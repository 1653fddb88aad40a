/*
 * Checks that a requested screenshot arrives as one new, complete PNG in the data folder and is
 * named in the log. The request is followed by one frame, after which the folder is compared with
 * its earlier listing and the file's bytes are read directly.
 */
using System.Buffers.Binary;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

[Collection("window")]
public sealed class ScreenshotTests(WindowFixture window)
{
    [SkippableFact]
    public void A_screenshot_is_a_png_of_the_window_size_in_the_data_folder()
    {
        var host = window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
        // The folder may not exist before the first screenshot, and listing a missing one would
        // throw.
        var before = Directory.Exists(DesktopHost.ScreenshotFolder) ? Directory.GetFiles(DesktopHost.ScreenshotFolder) : [];
        host.RequestScreenshot();
        host.RunFrame(1f / 60f);

        var file = Assert.Single(Directory.GetFiles(DesktopHost.ScreenshotFolder).Except(before));
        Assert.StartsWith(window.StoreFolder, file);
        var png = File.ReadAllBytes(file);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // After the 8-byte signature come a 4-byte length and the chunk type at 12, then width at
        // 16 and height at 20, both big-endian.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(Raylib_cs.Raylib.GetScreenWidth(), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(Raylib_cs.Raylib.GetScreenHeight(), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        // The closing chunk ends with its 4-byte type and a 4-byte checksum, so a file cut short
        // fails here.
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, png.Length - 8, 4));
        Assert.Contains(Debug.Lines, l => l.Contains(file));
    }
}
