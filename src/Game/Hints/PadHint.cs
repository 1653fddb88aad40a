using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>
/// A hint that names keys says the pad's buttons instead while the player plays with a pad. Whatever else writes the
/// hint (a key bound anew) writes the keys' words; those come back as soon as a key or the pointer is used.
/// </summary>
public class PadHint : Behaviour
{
    public Text Hint = null!;
    public string Pad = "";

    string keys = "";

    protected override void LateUpdate()
    {
        if (Input.PadLast)
        {
            if (Hint.Value == Pad) return;
            keys = Hint.Value;
            Hint.Value = Pad;
        }
        else if (Hint.Value == Pad) Hint.Value = keys;
    }
}
