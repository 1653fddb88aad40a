using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Turns its object slowly about the vertical, to show it off.</summary>
public class quaydoituong : Behaviour
{
    public const float SpinSpeed = 50f;

    protected override void Update() => Transform.Rotate(0f, SpinSpeed * Time.DeltaTime, 0f, Space.World);
}
