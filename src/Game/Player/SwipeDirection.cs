namespace YardRunner.Game;

/// <summary>A recognised stroke.</summary>
public enum SwipeDirection
{
    /// <summary>No stroke recognised.</summary>
    Null = 0,
    /// <summary>Downwards: roll.</summary>
    Duck = 1,
    /// <summary>Upwards: jump.</summary>
    Jump = 2,
    /// <summary>Towards larger screen x.</summary>
    Right = 3,
    /// <summary>Towards smaller screen x.</summary>
    Left = 4,
}
