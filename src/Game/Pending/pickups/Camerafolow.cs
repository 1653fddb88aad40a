using System.Collections;

namespace YardRunner.Game;

// Calls the runner makes into the follow camera, until the camera's own members land.
public partial class Camerafolow
{
    /// <summary>Will shake the camera on a crash.</summary>
    public IEnumerator Effect()
    {
        yield break;
    }

    /// <summary>Will spawn the screen effect of a saved runner.</summary>
    public void Intanceectff() { }

    /// <summary>Waits a moment and has no effect.</summary>
    public IEnumerator delaycameraup(float value)
    {
        yield break;
    }

    /// <summary>Will dip the camera when a flight begins.</summary>
    public IEnumerator dowcamwenFly()
    {
        yield break;
    }

    /// <summary>Waits a moment and has no effect.</summary>
    public IEnumerator dowcamera(string value)
    {
        yield break;
    }
}
