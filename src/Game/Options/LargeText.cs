using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// Grows a piece of a screen, its words with their box, when the large text size is chosen, and moves it by
/// <see cref="Shift"/> so that grown pieces keep clear of each other and of the window's edge. A board in the
/// yard grows with the words written on it.
/// </summary>
public sealed class LargeText : Behaviour
{
    static List<LargeText> all = new();

    public float Grow = 1.25f;
    public Vector2 Shift;

    Vector2 position;
    /// <summary>The words on a board in the yard, and their own size.</summary>
    TextMesh[] words = [];
    float[] sizes = [];
    bool woken;

    /// <summary>Marks <paramref name="piece"/> to grow by <paramref name="grow"/> and move by <paramref name="shift"/> in canvas units.</summary>
    public static void On(GameObject piece, float grow, Vector2 shift = default)
    {
        var mark = piece.AddComponent<LargeText>();
        mark.Grow = grow;
        mark.Shift = shift;
        // A piece shown as it is built has woken already, before it knew how much to grow.
        if (mark.woken) mark.Set(Preferences.LargeText);
    }

    protected override void Awake()
    {
        if (GetComponent<UiRect>() is { } rect) position = rect.AnchoredPosition;
        words = [.. GameObject.GetComponentsInChildren<TextMesh>(includeInactive: true)];
        sizes = Array.ConvertAll(words, w => w.CharacterSize);
        all.Add(this);
        woken = true;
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
        float grow = on ? Grow : 1f;
        if (GetComponent<UiRect>() is { } rect)
        {
            rect.Scale = new Vector2(grow);
            rect.AnchoredPosition = on ? position + Shift : position;
            return;
        }
        Transform.LocalScale = new Vector3(grow);
        for (int i = 0; i < words.Length; i++) words[i].CharacterSize = sizes[i] * grow;
    }
}
