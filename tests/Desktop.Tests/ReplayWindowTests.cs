using Raylib_cs;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Desktop.Tests;

/// <summary>A run recorded in the window, at the real and uneven times its frames took.</summary>
[Collection("window")]
public sealed class ReplayWindowTests(WindowFixture window)
{
    [SkippableFact]
    public void A_run_recorded_in_the_window_at_its_real_frame_times_plays_back_headless_to_the_same_end()
    {
        var host = window.Show(MainLevel.Build);
        try
        {
            // The bot presses Play, as a player would, then leaves the runner to the first train.
            Autopilot.Engage();
            var times = new HashSet<float>();
            float until = Time.RealTime + 40f;
            for (int i = 0; i < 60 * 400 && Time.RealTime < until && Replays.LastKept == null; i++)
            {
                if (Playermuving.isplay) Autopilot.Disengage();
                float elapsed = Raylib.GetFrameTime();
                times.Add(elapsed);
                host.RunFrame(elapsed);
            }
            Assert.NotNull(Replays.LastKept);
            Assert.True(times.Count > 50, $"only {times.Count} different frame times");
            var record = Path.Combine(Path.GetTempPath(), $"yr-window-{Guid.NewGuid():N}{RunRecord.Extension}");
            File.Copy(Replays.LastKept, record);
            try
            {
                var (same, said) = ReplayCheck.Run(record);
                Assert.True(same, said);
            }
            finally
            {
                File.Delete(record);
            }
        }
        finally
        {
            Autopilot.Disengage();
        }
    }
}
