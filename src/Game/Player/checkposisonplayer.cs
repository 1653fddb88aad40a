#pragma warning disable CS8981 // the game's class names are lower-case words
using System.Numerics;
using YardRunner.Engine;

namespace YardRunner.Game;

/// <summary>Keeps its object level with its target and beside it along the track, on its own side, during a run.</summary>
public class checkposisonplayer : Behaviour
{
    public GameObject taget = null!;

    protected override void Update()
    {
        if (!Playermuving.isplay) return;
        var t = taget.Transform.Position;
        Transform.Position = new Vector3(Transform.Position.X, t.Y, t.Z);
    }
}
