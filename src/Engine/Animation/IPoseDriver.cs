namespace YardRunner.Engine;

/// <summary>Turns an animator's state, bools and IK goals into poses of a model; written by game content.</summary>
public interface IPoseDriver
{
    /// <summary>Called once per frame for each enabled animator, after its IK pass; <paramref name="dt"/> is its scaled step.</summary>
    void Pose(Animator animator, float dt);
}
