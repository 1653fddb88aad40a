namespace YardRunner.Engine;

/// <summary>Cuts what its object's children draw, and where they take the pointer, to its object's rectangle.</summary>
public sealed class Mask : Component
{
}
