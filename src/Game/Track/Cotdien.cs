/*
 * Adds up frame time in Update and, once Interval is reached, has OnOFF apply the stored state to
 * the child found in Start.
 */
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Blinks the child "cd" (a warning lamp) every half second.</summary>
public class Cotdien : Behaviour
{
    public const float Interval = 0.5f;

    public GameObject Child = null!;
    float time;
    /// <summary>
    /// State the next toggle applies; as it starts false, the first toggle hides the lamp.
    /// </summary>
    bool onoff;

    protected override void Start() => Child = Transform.Find(Names.Cd)!.GameObject;

    protected override void Update()
    {
        time += Time.DeltaTime;
        if (time >= Interval)
        {
            OnOFF();
            time = 0;
        }
    }

    public void OnOFF()
    {
        Child.SetActive(onoff);
        onoff = !onoff;
    }
}
