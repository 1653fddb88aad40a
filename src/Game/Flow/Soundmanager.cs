using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>The sound player. For now the run state it owns and the calls the runner makes.</summary>
public partial class Soundmanager : Behaviour
{
    public static Soundmanager? soundmanager;

    /// <summary>Pitch of the next coin sound.</summary>
    public static float pitchsound = 0.75f;

    /// <summary>Will play the swipe sound of a lane change, jump or roll when sound is on.</summary>
    public void PlaySwipe() { }
}
