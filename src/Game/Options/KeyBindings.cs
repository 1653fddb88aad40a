using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>What a key can be bound to: the four moves, riding a hoverboard from the stock, and pause.</summary>
public enum KeyAction { Left, Right, Jump, Roll, Board, Pause }

/// <summary>
/// One key per action that the player may bind anew, saved by its name. The arrow keys and Space always move as
/// well, so the game stays playable whatever is bound, and the keys the screens and the window use are never bound.
/// </summary>
public static class KeyBindings
{
    /// <summary>Each action in <see cref="KeyAction"/> order: its caption, saved key, default, the keys that always do it, and what it does.</summary>
    public static readonly (string caption, string saveKey, Key fallback, Key[] always, string does)[] Actions =
    {
        ("Left", "keyleft", Key.A, [Key.Left], "moves left"),
        ("Right", "keyright", Key.D, [Key.Right], "moves right"),
        ("Jump", "keyjump", Key.W, [Key.Up, Key.Space], "jumps"),
        ("Roll", "keyroll", Key.S, [Key.Down], "rolls"),
        ("Board", "keyhoverboard", Key.B, [], "rides a board"),
        // Esc pauses too, as the run's way back.
        ("Pause", "keypause", Key.P, [], "pauses"),
    };

    /// <summary>Keys that belong to the screens, the sound and the window, and why.</summary>
    static readonly (Key key, string why)[] Kept =
    {
        (Key.Escape, "Esc goes back"),
        (Key.Enter, "Enter presses buttons"),
        (Key.Tab, "Tab moves between buttons"),
        (Key.M, "M switches the sound"),
        (Key.F11, "F11 switches full screen"),
        (Key.F12, "F12 takes screenshots"),
    };

    static Key[] bound = Defaults();

    static Key[] Defaults() => Array.ConvertAll(Actions, a => a.fallback);

    public static Key Of(KeyAction action) => bound[(int)action];

    /// <summary>The action's bound key, or one that always does it, went down this frame.</summary>
    public static bool Pressed(KeyAction action)
    {
        if (Input.GetKeyDown(Of(action))) return true;
        foreach (var key in Actions[(int)action].always)
            if (Input.GetKeyDown(key)) return true;
        return false;
    }

    /// <summary>Binds the key and saves it, or says in a few words why it cannot be: null when bound.</summary>
    public static string? Bind(KeyAction action, Key key)
    {
        var why = Refusal(action, key);
        if (why != null) return why;
        bound[(int)action] = key;
        Save();
        return null;
    }

    public static void Reset()
    {
        bound = Defaults();
        Save();
    }

    static string? Refusal(KeyAction action, Key key)
    {
        if (Unbindable(key) is { } why) return why;
        for (int i = 0; i < Actions.Length; i++)
            if (i != (int)action && bound[i] == key) return $"{Name(key)} already {Actions[i].does}";
        return null;
    }

    /// <summary>Why no action may have the key, or null.</summary>
    static string? Unbindable(Key key)
    {
        foreach (var (kept, why) in Kept)
            if (kept == key) return why;
        foreach (var (_, _, _, always, does) in Actions)
            if (Array.IndexOf(always, key) >= 0) return $"{Name(key)} always {does}";
        return null;
    }

    /// <summary>
    /// A save that holds a key for every action but one was written before that action had a key: the new action keeps
    /// off the keys the player bound and takes the first free key if its default is one of them.
    /// </summary>
    static void GiveWayToSavedKeys()
    {
        int[] unsaved = Enumerable.Range(0, Actions.Length).Where(i => !KeyValueStore.HasKey(Actions[i].saveKey)).ToArray();
        if (unsaved is not [int added] || Array.IndexOf(bound, bound[added]) == Array.LastIndexOf(bound, bound[added])) return;
        bound[added] = Array.Find(Enum.GetValues<Key>(), key => Unbindable(key) == null && Array.IndexOf(bound, key) < 0);
    }

    /// <summary>The key as the dialog writes it.</summary>
    public static string Name(Key key) => key switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(),
        Key.Left or Key.Right or Key.Up or Key.Down => key + " arrow",
        _ => key.ToString(),
    };

    /// <summary>Writes every binding and saves the store.</summary>
    public static void Save()
    {
        for (int i = 0; i < Actions.Length; i++) KeyValueStore.SetString(Actions[i].saveKey, bound[i].ToString());
        KeyValueStore.Save();
    }

    /// <summary>
    /// Takes the saved keys; one missing (a save from before bindings) gets its default. A name that is no bindable key
    /// gets its default, and two actions on one key put every action back on its default; each such repair is added
    /// to <paramref name="repairs"/>. Writes the keys into the store without saving it.
    /// </summary>
    public static void Load(List<string> repairs)
    {
        bound = Defaults();
        for (int i = 0; i < Actions.Length; i++)
        {
            var (_, saveKey, fallback, _, _) = Actions[i];
            if (!KeyValueStore.HasKey(saveKey)) continue;
            string saved = KeyValueStore.GetString(saveKey, "");
            // A number parses too, as a key that may not exist: only a key's own name is taken.
            if (Enum.TryParse(saved, out Key key) && Enum.IsDefined(key) && key.ToString() == saved && Unbindable(key) == null) bound[i] = key;
            else repairs.Add($"\"{saveKey}\" \"{saved}\" became \"{fallback}\"");
        }
        GiveWayToSavedKeys();
        for (int i = 0; i < bound.Length; i++)
        {
            int other = Array.IndexOf(bound, bound[i], i + 1);
            if (other < 0) continue;
            repairs.Add($"\"{Actions[i].saveKey}\" and \"{Actions[other].saveKey}\" were both \"{bound[i]}\", so every key is back on its default");
            bound = Defaults();
            break;
        }
        for (int i = 0; i < Actions.Length; i++) KeyValueStore.SetString(Actions[i].saveKey, bound[i].ToString());
    }
}
