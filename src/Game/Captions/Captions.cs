using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Writes on screen what a sound tells, for players who play without it: the sounds named in <see cref="Said"/>,
/// and a power-up's bar near its end. Each line stays a moment and gives way to the next.
/// </summary>
public sealed class Captions : Behaviour
{
    /// <summary>Real seconds a line stays up.</summary>
    public const float Seconds = 1.6f;

    /// <summary>The part of a bar left when it is said to be running out.</summary>
    public const float RunningOut = 0.2f;

    /// <summary>What each sound tells, by its source's name.</summary>
    public (string source, string caption)[] Said = [];

    /// <summary>Each power-up's bar and what is said as it runs out.</summary>
    public (Slider bar, string caption)[] Bars = [];

    /// <summary>The line and its backing, set by the builder.</summary>
    public GameObject Card = null!;
    public Text Line = null!;

    float until;
    bool[] warned = [];

    // The builder hands over the bars after the script has woken.
    protected override void Start() => warned = new bool[Bars.Length];

    protected override void OnEnable() => Soundmanager.Sounded += Heard;

    protected override void OnDisable() => Soundmanager.Sounded -= Heard;

    void Heard(string source)
    {
        foreach (var (name, caption) in Said)
            if (name == source) Show(caption);
    }

    void Show(string caption)
    {
        Line.Value = caption;
        Card.SetActive(true);
        until = Time.RealTime + Seconds;
    }

    protected override void Update()
    {
        for (int i = 0; i < Bars.Length; i++)
        {
            var (bar, caption) = Bars[i];
            bool ending = bar.GameObject.ActiveInHierarchy && bar.MaxValue > 0f && bar.Value >= bar.MaxValue * (1f - RunningOut);
            if (ending && !warned[i]) Show(caption);
            warned[i] = ending;
        }
        if (Card.ActiveSelf && Time.RealTime >= until) Card.SetActive(false);
    }
}
