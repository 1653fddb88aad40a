using System.Numerics;

namespace YardRunner.Engine;

/// <summary>A named, tagged node of the scene that carries components.</summary>
public sealed class GameObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;

    public GameObject(string name = "GameObject")
    {
        Created++;
        Name = name;
        Transform = new Transform(this);
        World.AddRoot(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy { get; private set; } = true;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroy was called without delay (or its delay ran out); the object goes at the end of the frame.</summary>
    internal bool DestroyQueued;

    /// <summary>This object or an ancestor is destroyed or waits for the end of the frame to be.</summary>
    internal bool Doomed
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (t.GameObject.DestroyQueued || t.GameObject.IsDestroyed) return true;
            return false;
        }
    }
    public IReadOnlyList<Component> Components => components;

    /// <summary>The calls that some script on this object fills in: the physics passes by an object where no script hears a contact.</summary>
    internal int ScriptCalls { get; private set; }

    /// <summary>Goes up whenever who hears a contact may have changed: a script came or went, or a collider changed body.</summary>
    internal static int HearersVersion;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T { GameObject = this };
        components.Add(component);
        if (component is Behaviour script)
        {
            ScriptCalls |= script.OverriddenCalls;
            HearersVersion++;
        }
        World.Attached(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T match) return match;
        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        Collect(list, includeInactive);
        return list;
    }

    void Collect<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T match) list.Add(match);
        foreach (var child in Transform.Children) child.GameObject.Collect(list, includeInactive);
    }

    internal void RefreshActive()
    {
        var parent = Transform.Parent;
        bool now = activeSelf && (parent == null || parent.GameObject.ActiveInHierarchy);
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        World.ActiveChanged(this);
        var children = Transform.Children;
        for (int i = 0; i < children.Count; i++) children[i].GameObject.RefreshActive();
    }

    internal void RemoveComponent(Component component)
    {
        components.Remove(component);
        HearersVersion++;
        ScriptCalls = 0;
        foreach (var c in components)
            if (c is Behaviour script) ScriptCalls |= script.OverriddenCalls;
    }

    public override string ToString() => Name;

    // The scene-wide operations, named as scripts use them.

    /// <summary>How many objects have been made since the process started; benchmarks tell building frames from steady ones by it.</summary>
    public static long Created { get; private set; }

    /// <summary>The first active object with this name, or null.</summary>
    public static GameObject? Find(string name) => World.Find(name);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.FindWithTag(tag);

    /// <summary>Builds a fresh copy of <paramref name="template"/> at a pose; its scripts wake once it is placed.</summary>
    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        World.Instantiate(template, position, rotation, parent);

    public static GameObject Instantiate(Template template) =>
        World.Instantiate(template, null, null, null);

    /// <summary>Removes the object at the end of the frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(GameObject obj, float delay = 0f) => World.Destroy(obj, delay);

    public static void Destroy(Component component) => World.DestroyComponent(component);

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject obj) => World.Keep(obj);
}
