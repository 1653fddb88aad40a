using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game.Content;

/// <summary>The jetpack's flames: long and flickering while the pack rises, a short idle flicker while it cruises or falls.</summary>
public sealed class JetFlame(Transform pack, Transform[] flames) : IPoseDriver
{
    const float Climbing = 1f;
    const float Idle = 0.3f;
    // How fast the flame grows or shrinks towards its length, per second.
    const float Ease = 10f;

    readonly Vector3[] rest = Array.ConvertAll(flames, f => f.LocalScale);
    float lastY = float.NaN;
    float length = Idle;
    float time;

    public void Pose(Animator animator, float dt)
    {
        float y = pack.Position.Y;
        bool rising = y > lastY + 1e-4f;
        lastY = y;
        time += dt;
        length += ((rising ? Climbing : Idle) - length) * Math.Clamp(dt * Ease, 0f, 1f);
        float flicker = 1f + 0.15f * MathF.Sin(time * 47f);
        for (int i = 0; i < flames.Length; i++)
        {
            var r = rest[i];
            flames[i].LocalScale = new Vector3(r.X, r.Y * length * flicker, r.Z);
        }
    }
}
