using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;

namespace YardRunner.Bench;

/// <summary>A plain stretch of the track's bed and lanes for benches that run without the generator's sections.</summary>
static class BenchYard
{
    public const float StartZ = -60f;

    public static void Lay(float endZ)
    {
        var yard = new GameObject("yard");
        yard.Transform.Position = new Vector3(0f, 0f, StartZ);
        TrackModels.Bed(yard, endZ - StartZ, TrackModels.Gravel);
        TrackModels.Lanes(yard, endZ - StartZ);
    }

    /// <summary>Lays the yard and brings the runner 100 units back whenever it comes within 30 of the end; the rig and chaser follow it.</summary>
    public static void LayLooped(float endZ)
    {
        Lay(endZ);
        new GameObject("loop").AddComponent<Loop>().EndZ = endZ;
    }

    sealed class Loop : Behaviour
    {
        public float EndZ;

        protected override void LateUpdate()
        {
            var runner = Playermuving.player;
            if (runner == null || runner.Transform.Position.Z < EndZ - 30f) return;
            runner.Transform.Position -= new Vector3(0f, 0f, 100f);
            runner.checkdie.Transform.Position -= new Vector3(0f, 0f, 100f);
        }
    }
}
