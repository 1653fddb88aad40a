using System.Text.Json;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>A crash banks the run: the best score, the coins, the records and the missions all change at once.</summary>
public class CrashSaveTests
{
    [Theory]
    [InlineData(true)]
    // A new player's first crash also marks the tutorial done.
    [InlineData(false)]
    public void A_crash_writes_the_store_once_a_frame_and_what_it_banked_is_on_disk_when_the_window_opens(bool tutorialDone)
    {
        using var host = Play.Running(tutorialDone: tutorialDone);
        int writes = 0;
        KeyValueStore.WriteOut = (stream, bytes) =>
        {
            writes++;
            stream.Write(bytes);
        };
        CrashLoopTests.TrainAhead();
        int mostInAFrame = 0, frames = 0;
        while (!Play.Shown("panelseleckey") && frames++ < 400)
        {
            writes = 0;
            host.Step();
            mostInAFrame = Math.Max(mostInAFrame, writes);
        }
        Assert.True(Play.Shown("panelseleckey"));
        Assert.Equal(1, mostInAFrame);

        using var saved = JsonDocument.Parse(File.ReadAllText(Path.Combine(host.StoreFolder, KeyValueStore.FileName)));
        var ints = saved.RootElement.GetProperty("ints");
        Assert.Equal(KeyValueStore.GetInt(managerdata.BestKey), ints.GetProperty(managerdata.BestKey).GetInt32());
        Assert.True(ints.GetProperty(managerdata.BestKey).GetInt32() > 0);
        Assert.Equal(KeyValueStore.GetInt(managerdata.CoinKey), ints.GetProperty(managerdata.CoinKey).GetInt32());
    }
}
