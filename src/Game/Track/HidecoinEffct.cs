using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>A volume that hides the coin groups tagged "hidecoin" that come into it.</summary>
public class HidecoinEffct : Behaviour
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.HideCoin)) other.GameObject.SetActive(false);
    }
}
