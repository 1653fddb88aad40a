using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>
/// Scales a part from one size to another over a short time, as an effect's whole animation. With
/// <c>restartOnMove</c> it plays again each time its object is put somewhere new, and it is held at the end size.
/// </summary>
public sealed class Burst(Transform part, float from, float to, float length, bool restartOnMove = false) : IPoseDriver
{
    const string State = "burst";
    Vector3 placed = new(float.NaN);

    public void Pose(Animator animator, float dt)
    {
        var at = animator.Transform.Position;
        if (animator.CurrentState != State || (restartOnMove && at != placed))
        {
            placed = at;
            animator.Play(State);
        }
        float t = Math.Clamp(animator.StateTime / length, 0f, 1f);
        part.LocalScale = new Vector3(from + (to - from) * t);
    }
}
