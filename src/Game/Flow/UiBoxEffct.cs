using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A piece of a burst: "bum" pieces fly off fast and vanish; an "imgshow" piece keeps sending out copies of its template.</summary>
public class UiBoxEffct : Behaviour
{
    public const string Emitter = "imgshow";

    static readonly int[] Slow = { -1, 0, 1 };

    public Template? intance;
    public float delay = 0.1f;
    public float timer;
    public int speedx, speedy;

    protected override void Start()
    {
        if (GameObject.Tag != Tags.Bum) return;
        speedx = Speed(Rng.Range(-15, 15));
        speedy = Speed(Rng.Range(-15, 15));
        GameObject.Destroy(GameObject, 1.5f);
    }

    /// <summary>A draw of −1, 0 or 1 becomes 10, so no piece hangs in place.</summary>
    public static int Speed(int draw) => Array.IndexOf(Slow, draw) >= 0 ? 10 : draw;

    protected override void Update()
    {
        if (GameObject.Name == Emitter && intance != null)
        {
            timer += Time.DeltaTime;
            if (timer >= delay)
            {
                GameObject.Instantiate(intance, Transform.Position, Transform.Rotation, Transform);
                timer = 0f;
            }
        }
        if (GameObject.Tag != Tags.Bum) return;
        // Per frame, as the burst was tuned; a UI piece moves on the canvas, any other along the world axes.
        var rect = GameObject.GetComponent<UiRect>();
        if (rect != null) rect.AnchoredPosition += new Vector2(speedx, speedy);
        else Transform.Translate(speedx, speedy, 0f);
    }
}
