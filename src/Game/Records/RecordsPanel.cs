using System.Globalization;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>One line of the best runs; <see cref="Faces"/> holds a face per character, named after it; <see cref="Speed"/> marks a run played slower.</summary>
public sealed class RunRow(GameObject line, Text score, Text coins, Text date, Text speed, Transform faces)
{
    public readonly GameObject Line = line;
    public readonly Text Score = score;
    public readonly Text Coins = coins;
    public readonly Text Date = date;
    public readonly Text Speed = speed;
    public readonly Transform Faces = faces;
}

/// <summary>Shows the best runs and the statistics each time the records screen comes up.</summary>
public sealed class RecordsPanel : Behaviour
{
    public readonly List<RunRow> Rows = new();
    /// <summary>Shown in place of the table while it is empty.</summary>
    public GameObject? Empty;
    public readonly List<(Figure figure, Text value)> Figures = new();

    protected override void OnEnable() => Fill();

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);

    void Fill()
    {
        var records = Records.Current;
        if (records == null) return;
        for (int i = 0; i < Rows.Count; i++)
        {
            var row = Rows[i];
            bool shown = i < records.Best.Count;
            row.Line.SetActive(shown);
            if (!shown) continue;
            var run = records.Best[i];
            row.Score.SetNumber(run.Score);
            row.Coins.SetNumber(run.Coins);
            row.Date.Value = run.Date;
            row.Speed.Value = run.Speed < 100 ? run.Speed.ToString(CultureInfo.InvariantCulture) + "%" : "";
            for (int f = 0; f < row.Faces.ChildCount; f++)
            {
                var face = row.Faces.GetChild(f).GameObject;
                face.SetActive(face.Name == run.Character);
            }
        }
        Empty?.SetActive(records.Best.Count == 0);
        foreach (var (figure, value) in Figures) value.Value = Show(figure, records[figure]);
    }

    /// <summary>Distance in metres, the longest run as minutes and seconds, the rest as counts.</summary>
    static string Show(Figure figure, int value) => figure switch
    {
        Figure.Distance => value.ToString("N0", CultureInfo.InvariantCulture) + " m",
        Figure.Longest => (value / 60).ToString(CultureInfo.InvariantCulture) + ":" + (value % 60).ToString("00", CultureInfo.InvariantCulture),
        _ => value.ToString("N0", CultureInfo.InvariantCulture),
    };
}
