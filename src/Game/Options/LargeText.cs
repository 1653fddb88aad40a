using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Grows a piece of a screen, its words with their box, when the large text size is chosen, and moves it by
/// <see cref="Shift"/> so that grown pieces keep clear of each other and of the window's edge.
/// </summary>
public sealed class LargeText : Behaviour
{
    static List<LargeText> all = new();

    public float Grow = 1.25f;
    public Vector2 Shift;

    Vector2 position;
    bool large;

    /// <summary>Marks <paramref name="piece"/> to grow by <paramref name="grow"/> and move by <paramref name="shift"/> in canvas units.</summary>
    public static void On(GameObject piece, float grow, Vector2 shift = default)
    {
        var mark = piece.AddComponent<LargeText>();
        mark.Grow = grow;
        mark.Shift = shift;
    }

    protected override void Awake()
    {
        position = GetComponent<UiRect>()!.AnchoredPosition;
        all.Add(this);
        Set(Preferences.LargeText);
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Every marked piece at the size chosen.</summary>
    public static void ApplyAll(bool large)
    {
        foreach (var mark in all) mark.Set(large);
    }

    void Set(bool on)
    {
        if (on == large) return;
        large = on;
        var rect = GetComponent<UiRect>()!;
        rect.Scale = on ? new Vector2(Grow) : Vector2.One;
        rect.AnchoredPosition = on ? position + Shift : position;
    }
}
