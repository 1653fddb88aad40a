using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// The shop's carousel: it always comes to rest with one entry exactly at the centre. A drag, a wheel notch, an arrow
/// key, the D-pad, a shoulder button or a tap on an entry moves to the next one that way; it opens each tab on the
/// entry in use. Every move runs the shop's check of the centred entry, and the centred entry's picture turns.
/// </summary>
public sealed class ShopCarousel : Behaviour
{
    /// <summary>Canvas units from one entry to the next.</summary>
    public const float Spacing = 220f;

    /// <summary>How far past a resting entry a drag or the wheel must go to move on to the next one, in entries.</summary>
    const float Nudge = 0.4f;
    const float EaseRate = 14f;

    /// <summary>Degrees a turning portrait leans to either side.</summary>
    const float PortraitRock = 12f;

    public ScrollContent Scroll = null!;
    public Canvatbuyshop Shop = null!;
    public ScreenKeys Keys = null!;
    public UiRect Characters = null!;
    public UiRect Boards = null!;
    /// <summary>Each row with its tab button, lit while the row is shown.</summary>
    public (UiRect row, Panel tab)[] Tabs = [];
    public Color TabOn, TabOff;

    UiRect? shown;
    int settled;
    float lastSet;

    List<Image> Entries => shown == Characters ? Shop.imgcharacter : Shop.img;

    float Room => (Entries.Count - 1) * Spacing;

    float Scrolled => Scroll.NormalizedPosition * Room;

    /// <summary>A tap on an entry brings it to the centre.</summary>
    public void CentreOn(GameObject entry)
    {
        var entries = Entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].GameObject == entry) settled = i;
    }

    protected override void LateUpdate()
    {
        if (Scroll.Content != shown) OpenTab();
        int last = Entries.Count - 1;
        if (last < 0) return;
        if (ScreenKeys.Current == Keys)
        {
            if (Asked(Key.Left, PadButton.DpadLeft, PadButton.LeftShoulder)) settled = Math.Max(settled - 1, 0);
            else if (Asked(Key.Right, PadButton.DpadRight, PadButton.RightShoulder)) settled = Math.Min(settled + 1, last);
        }
        Turn();
        if (Input.PointerHeld) return;

        float at = Scrolled;
        float moved = at - lastSet;
        if (MathF.Abs(moved) > 0.5f)
            settled = Math.Clamp((int)MathF.Round(at / Spacing + MathF.Sign(moved) * Nudge), 0, last);
        float target = settled * Spacing;
        if (at == target)
        {
            lastSet = at;
            return;
        }
        float next = at + (target - at) * Math.Min(1f, Time.UnscaledDeltaTime * EaseRate);
        if (MathF.Abs(target - next) < 0.5f) next = target;
        MoveTo(next);
    }

    static bool Asked(Key key, PadButton dpad, PadButton shoulder) => Input.GetKeyDown(key) || Input.GetPadDown(dpad) || Input.GetPadDown(shoulder);

    /// <summary>A tab was opened: its entry in use goes straight to the centre.</summary>
    void OpenTab()
    {
        shown = Scroll.Content;
        foreach (var (row, tab) in Tabs) tab.Color = row == shown ? TabOn : TabOff;
        string inUse = shown == Characters ? managerdata.manager!.Getnowcharacter() : managerdata.manager!.Getvanuser();
        settled = 0;
        var entries = Entries;
        for (int i = 0; i < entries.Count; i++)
            if (entries[i].GameObject.Name == inUse) settled = i;
        MoveTo(settled * Spacing);
        // Already at rest there, the move reports nothing: check once all the same.
        Shop.CheckiteminTheList();
    }

    void MoveTo(float scrolled)
    {
        Scroll.NormalizedPosition = Room > 0f ? scrolled / Room : 0f;
        lastSet = Scrolled;
    }

    /// <summary>
    /// The spinner turns each entry's picture: a board, seen from above, turns right round; a portrait rocks
    /// from side to side with the same turn. A still entry stands upright.
    /// </summary>
    void Turn()
    {
        var entries = Entries;
        bool portraits = shown == Characters;
        for (int i = 0; i < entries.Count; i++)
        {
            // The picture is each entry's only child.
            var picture = entries[i].Transform.GetChild(0);
            bool turning = entries[i].GetComponent<rotaychilditem>() is { istrue: true };
            float angle = picture.LocalEulerAngles.Z;
            float lean = !turning ? 0f : portraits ? PortraitRock * MathF.Sin(angle * (MathF.PI / 180f)) : angle;
            picture.GameObject.GetComponent<UiRect>()!.Rotation = lean;
        }
    }
}
