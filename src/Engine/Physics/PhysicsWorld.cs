namespace YardRunner.Engine;

/// <summary>Integrates bodies, resolves contacts and reports contact and trigger events, once per fixed step.</summary>
internal static class PhysicsWorld
{
    internal static void Step(float dt)
    {
    }
}
