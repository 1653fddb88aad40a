using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>On every coin: spins its shine, and takes the coin away once play has stopped past the start.</summary>
public class coin : Behaviour
{
    public const float SpinSpeed = 150f;
    /// <summary>Coins near the start stay while the menu shows the track.</summary>
    public const float KeepBefore = 10f;

    bool rotaychidcoi;
    public GameObject? rotaychidcoimian;
    float spinpause;

    protected override void Start()
    {
        rotaychidcoi = false;
        spinpause = Rng.Range(0f, 1f);
    }

    protected override void Update()
    {
        if (!rotaychidcoi)
        {
            spinpause -= Time.DeltaTime;
            rotaychidcoi = spinpause <= 0f;
        }
        if (rotaychidcoi && rotaychidcoimian != null) rotaychidcoimian.Transform.Rotate(0f, SpinSpeed * Time.DeltaTime, 0f);
        var runner = Playermuving.player;
        if (!Playermuving.isplay && runner != null && runner.Transform.Position.Z > KeepBefore) GameObject.Destroy(GameObject);
    }
}
