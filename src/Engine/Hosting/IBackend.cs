namespace YardRunner.Engine;

/// <summary>What a host plugs into the loop: its devices and its drawing.</summary>
public interface IBackend
{
    /// <summary>Plugs the host's devices, log and opener into the engine; called at each boot, before the first scene loads.</summary>
    void Attach();

    /// <summary>Reads the devices for the frame about to run.</summary>
    InputFrame ReadInput();

    /// <summary>Draws the scene as it stands after the late steps.</summary>
    void Draw();
}
