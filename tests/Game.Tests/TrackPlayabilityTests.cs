using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;

namespace YardRunner.Game.Tests;

/// <summary>Every pattern can be run through, at the speeds of a run.</summary>
public sealed class TrackPlayabilityTests : IDisposable
{
    const float FirstRow = 40f;

    readonly string store = Path.Combine(Path.GetTempPath(), "yr-search-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(store, recursive: true);

    public static TheoryData<int, float, float> Patterns()
    {
        var data = new TheoryData<int, float, float>();
        for (int p = 1; p <= Obstaclepatterns.Count; p++)
        {
            // Full speed at the top time scale, the tutorial run's slow scale, and the speed of a replay.
            data.Add(p, 16f, 1.15f);
            data.Add(p, 16f, 0.6f);
            data.Add(p, 15f, 0.8f);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Patterns))]
    public void Every_pattern_can_be_passed_without_touching_die(int pattern, float speed, float timeScale)
    {
        var lay = Course.Pattern(pattern, FirstRow);
        var path = MoveSearch.Find(() => Course.Bare(lay, speed, timeScale, store), FirstRow - 20f, FirstRow + 72f);
        Assert.True(path != null, $"no way through pattern {pattern}");
    }
}
