using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A short-lived pick-up effect: gone after 0.3 s, and plays its sound at the rising coin pitch when sound is on.</summary>
public class effectcoin : Behaviour
{
    public const float Life = 0.3f;
    /// <summary>The effect with this name stays silent.</summary>
    public const string Silent = "bum2";

    protected override void Start()
    {
        GameObject.Destroy(GameObject, Life);
        if (GameObject.Name == Silent || managerdata.manager?.getsetting() != 1) return;
        var sound = GetComponent<AudioSource>();
        if (sound == null) return;
        sound.Pitch = Soundmanager.pitchsound;
        sound.Play();
    }
}
