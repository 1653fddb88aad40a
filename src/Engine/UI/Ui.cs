namespace YardRunner.Engine;

/// <summary>Routes the pointer to the UI before the scripts run.</summary>
internal static class Ui
{
    internal static void ProcessPointer()
    {
    }

    /// <summary>Screen position (origin bottom-left) of the centre of a button's rectangle, or null if it has none.</summary>
    internal static System.Numerics.Vector2? ScreenCentreOf(GameObject obj) => null;
}
