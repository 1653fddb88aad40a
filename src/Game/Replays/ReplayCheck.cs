using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Plays a record headless as fast as it goes, and says whether the run ended as it was recorded.</summary>
public static class ReplayCheck
{
    /// <summary>True with what it ended as, or false with where it parted from the record or why it could not be played.</summary>
    public static (bool same, string said) Run(string path)
    {
        RunRecord record;
        try { record = RunRecord.Read(path); }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return (false, $"{path} cannot be played: {e.Message.ReplaceLineEndings(" ").TrimEnd('.')}.");
        }
        using var host = new HeadlessHost(new YardRunnerGame());
        Replays.Watch(record);
        host.Step();
        var playing = Replays.Playing ?? throw new InvalidOperationException("The record did not start.");
        try
        {
            while (!playing.Ended && playing.Diverged == null) host.Step();
        }
        catch (InvalidOperationException e)
        {
            return (false, $"{e.Message} at frame {playing.Fed}.");
        }
        if (playing.Diverged is { } where) return (false, where);
        // A run left by quitting ends past the record's last frame; what it had come to is what it was kept as.
        var (ended, crashed) = (playing.EndedAs ?? (GameEvents.RunOn ? GameEvents.Run : null), playing.CrashFrame);
        string Said(int score, int coins, int crash) =>
            string.Create(CultureInfo.InvariantCulture, $"score {score}, coins {coins}, ") + (crash < 0 ? "no crash" : $"last crash at frame {crash}");
        string recorded = Said(record.Score, record.Coins, record.CrashFrame);
        if (ended is not { } run) return (false, $"the run did not end by the record's last frame; recorded {recorded}.");
        string played = Said(run.Score, run.Coins, crashed);
        return played == recorded ? (true, "ended as recorded: " + played + ".") : (false, $"ended as {played}; recorded {recorded}.");
    }
}
