namespace YardRunner.Engine;

/// <summary>Read-only view of the loaded scene for renderers outside the engine.</summary>
public static class SceneGraph
{
    /// <summary>The top-level objects of the scene, in creation order.</summary>
    public static IReadOnlyList<GameObject> Roots => World.Roots;
}
