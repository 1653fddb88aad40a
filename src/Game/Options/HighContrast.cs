using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Shows a model's rims while high contrast is on, so it stands out against the yard.</summary>
public sealed class HighContrast : Behaviour
{
    static List<HighContrast> all = new();

    GameObject[] rims = [];

    /// <summary>Gives the model its rims, shown or not as the setting is now.</summary>
    public static void Mark(GameObject model, GameObject[] rims)
    {
        var mark = model.AddComponent<HighContrast>();
        mark.rims = rims;
        mark.Set(Preferences.HighContrast);
    }

    protected override void Awake()
    {
        all.Add(this);
        Set(Preferences.HighContrast);
    }

    protected override void OnDestroy() => all.Remove(this);

    /// <summary>Every model's rims as the setting says.</summary>
    public static void ApplyAll(bool on)
    {
        foreach (var model in all) model.Set(on);
    }

    void Set(bool on)
    {
        foreach (var rim in rims) rim.SetActive(on);
    }
}
