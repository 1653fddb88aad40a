/*
 * Swaps the console for a writer that throws on every write, then logs an error and runs a frame.
 * An exception escaping from either fails the test, and the logged line must still be found in
 * Debug.Lines.
 */
using System.Text;
using YardRunner.Engine;

namespace YardRunner.Desktop.Tests;

/// <summary>The terminal the game was started from is closed while it runs: writing to it fails from then on.</summary>
[Collection("window")]
public sealed class ClosedTerminalTests(WindowFixture window)
{
    sealed class HungUp : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
        public override void Write(char value) => throw new IOException("Input/output error");
        public override void Write(string? value) => throw new IOException("Input/output error");
        public override void WriteLine(string? value) => throw new IOException("Input/output error");
    }

    [SkippableFact]
    public void A_line_logged_after_the_terminal_closed_is_kept_and_play_goes_on()
    {
        var host = window.Show(() => new GameObject("Main Camera").AddComponent<Camera>());
        // The console writer belongs to the whole process, so it is put back in the finally;
        // otherwise later tests would write to the failing one.
        var console = Console.Out;
        try
        {
            Console.SetOut(new HungUp());
            Debug.LogError("The saved data could not be written.");
            host.RunFrame(1f / 60f);
        }
        finally { Console.SetOut(console); }
        Assert.Contains("Error: The saved data could not be written.", Debug.Lines);
    }
}
