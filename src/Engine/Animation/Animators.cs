namespace YardRunner.Engine;

/// <summary>Advances every animator after the late steps and runs the IK passes.</summary>
internal static class Animators
{
    internal static void Apply()
    {
    }
}
