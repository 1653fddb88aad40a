using YardRunner.Soak;

namespace YardRunner.Game.Tests;

/// <summary>
/// The random-input soak, a short stretch from each starting save; `dotnet run -c Release --project bench -- soak`
/// runs it at length. A finding prints its seed, save and event, and the events before it.
/// </summary>
public class SoakTests
{
    const int Events = 150;

    [Theory]
    [InlineData(1, StartSave.Fresh)]
    [InlineData(2, StartSave.BeforeLesson)]
    [InlineData(3, StartSave.Rich)]
    [InlineData(4, StartSave.NearLargest)]
    public void Random_input_over_the_whole_game_finds_no_fault(int seed, StartSave save)
    {
        using var soak = new RandomInput(seed, save);
        soak.Run(Events);

        Assert.True(soak.Findings.Count == 0, string.Join(Environment.NewLine, soak.Findings));
        Assert.Contains("panelcoin", soak.Screens.Keys);
        Assert.Contains("panelmain", soak.Screens.Keys);
    }

    [Fact]
    public void A_seed_plays_the_same_game_every_time_so_a_finding_can_be_replayed()
    {
        static (int, string) Play()
        {
            using var soak = new RandomInput(5, StartSave.Rich);
            soak.Run(100);
            return (soak.Frames, string.Join(", ", soak.Screens) + string.Join(", ", soak.Findings.Select(f => f.What)));
        }

        Assert.Equal(Play(), Play());
    }
}
