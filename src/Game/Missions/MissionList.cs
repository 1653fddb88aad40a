using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>One mission's line on a screen; the bar only on the missions panel.</summary>
public sealed class MissionRow(Text text, Text count, GameObject tick, Slider? bar = null)
{
    public readonly Text Text = text;
    public readonly Text Count = count;
    public readonly GameObject Tick = tick;
    public readonly Slider? Bar = bar;
}

/// <summary>
/// Shows the active missions each time its screen comes up: the pause panel and the end of a run in short lines,
/// the missions panel with bars, the level, the set's progress and its reward.
/// </summary>
public sealed class MissionList : Behaviour
{
    public readonly List<MissionRow> Rows = new();

    // The missions panel's own parts.
    public Text? LevelText;
    public Text? RewardText;
    /// <summary>One pip a completion of the set, lit as they are done.</summary>
    public readonly List<Panel> Pips = new();
    public Color PipLit, PipDark;

    protected override void OnEnable() => Fill();

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    void Fill()
    {
        var missions = Missions.Current;
        if (missions == null) return;
        missions.CountScore();
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            var mission = missions.Active[i];
            row.Text.Value = mission.Text;
            row.Count.Value = mission.Progress.ToString(CultureInfo.InvariantCulture) + "/" + mission.Target.ToString(CultureInfo.InvariantCulture);
            row.Tick.SetActive(mission.Done);
            if (row.Bar != null)
            {
                row.Bar.MaxValue = mission.Target;
                row.Bar.Value = mission.Progress;
            }
        }
        LevelText?.SetNumber(missions.Level, "LEVEL ");
        if (RewardText != null) RewardText.Value = Missions.RewardText(missions.Level);
        for (int i = 0; i < Pips.Count; i++) Pips[i].Color = i < missions.Completed ? PipLit : PipDark;
    }
}
