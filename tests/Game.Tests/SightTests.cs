using System.Numerics;
using YardRunner.Engine;
using YardRunner.Game;
using YardRunner.Game.Content;
using YardRunner.Soak;

namespace YardRunner.Game.Tests;

/// <summary>
/// The follow camera keeps the runner in sight: every frame of play the segments from the camera's eye to the runner's
/// head and chest pass no solid part, the guard included, and the eye is in none.
/// </summary>
public class SightTests
{
    /// <summary>
    /// The bot plays the real track from the menu: starts of runs with the guard closing in and the camera still
    /// settling, the lesson of a first run, rolls, jumps, lane changes round trains, bridges and poles, crashes and the
    /// replays that pull the rig back in mid-track.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(3, false)]
    public void Through_the_bots_runs_nothing_comes_between_the_camera_and_the_runner(int seed, bool tutorialDone)
    {
        using var host = Play.AtMenu(seed, tutorialDone: tutorialDone);
        Autopilot.Engage();
        var watch = new SightWatch();
        int starts = 0, midTrackStarts = 0, rolls = 0, lesson = 0;
        bool was = false;
        for (int i = 0; i < 7_000; i++)
        {
            host.Step();
            watch.Check();
            bool playing = Playermuving.isplay;
            if (playing && !was)
            {
                starts++;
                if (Play.Position.Z >= 10f) midTrackStarts++;
            }
            was = playing;
            if (!playing) continue;
            if (Play.Runner.GameObject.GetComponent<CapsuleCollider>()!.Height < Playermuving.StandingHeight) rolls++;
            if (Time.TimeScale == 0.6f) lesson++;
        }
        Assert.True(starts >= 2 && midTrackStarts >= 1 && rolls > 0, $"{starts} starts, {midTrackStarts} in mid-track, {rolls} frames rolling");
        Assert.True(tutorialDone || lesson > 0, "no frame of the lesson");
        Assert.True(watch.Faults.Count == 0, watch.Summary);
    }

    /// <summary>What stands over the lanes or between them, laid ahead of a runner who changes lane by it or flies up past it.</summary>
    public enum Scene { Bridge, Poles, Shed, TrainInShed, JetpackBeforeBridge, HeadstartBeforeBridge }

    const float Ahead = 40f;

    /// <summary>
    /// A runner on the plain yard meets one thing ahead, and changes lane from <paramref name="lane"/> to the middle
    /// as it passes <paramref name="moveAt"/> units beyond it: the camera, which follows sideways more slowly, swings
    /// across between the lanes there.
    /// </summary>
    [Theory]
    [InlineData(Scene.Bridge, 0, 0f)]
    [InlineData(Scene.Bridge, -1, -4f)]
    [InlineData(Scene.Bridge, -1, 1f)]
    [InlineData(Scene.Poles, 0, 0f)]
    [InlineData(Scene.Poles, -1, 0f)]
    [InlineData(Scene.Poles, -1, 2f)]
    [InlineData(Scene.Shed, 0, 0f)]
    [InlineData(Scene.TrainInShed, 0, 0f)]
    [InlineData(Scene.JetpackBeforeBridge, 0, 0f)]
    [InlineData(Scene.HeadstartBeforeBridge, 0, 0f)]
    public void Passing_under_and_beside_what_stands_on_the_track_the_camera_keeps_clear(Scene scene, int lane, float moveAt)
    {
        using var host = Play.Running(ground: Ground.PlainYard);
        // Past the start, with the guard given up and out of sight: only the scenery is in question.
        host.StepSeconds(9f);
        if (lane < 0) host.PressKey(Key.Left);
        host.StepSeconds(1.5f);
        float at = Play.Position.Z + Ahead;
        float through = Lay(scene, at);

        var watch = new SightWatch();
        bool moved = lane == 0;
        while (Play.Position.Z < at + through && Playermuving.isplay)
        {
            if (!moved && Play.Position.Z >= at + moveAt)
            {
                host.PressKey(Key.Right);
                moved = true;
            }
            host.Step();
            watch.Check();
        }
        Assert.True(Playermuving.isplay, "the runner was stopped");
        Assert.True(watch.Faults.Count == 0, watch.Summary);
    }

    /// <summary>Lays <paramref name="scene"/> from <paramref name="z"/> on; how far past it the runner is watched.</summary>
    static float Lay(Scene scene, float z)
    {
        switch (scene)
        {
            case Scene.Bridge:
                GameObject.Instantiate(TrackObstacles.Bridge, new Vector3(0f, 2.4f, z), Quaternion.Identity);
                return 20f;
            case Scene.JetpackBeforeBridge:
            case Scene.HeadstartBeforeBridge:
                // Where the climb takes the runner, and the camera trailing it, up past the walkway.
                bool jetpack = scene == Scene.JetpackBeforeBridge;
                Fixture.Pickup(jetpack ? Tags.Bay : Tags.BayCao, new Vector3(0f, Play.Position.Y, z));
                GameObject.Instantiate(TrackObstacles.Bridge, new Vector3(0f, 2.4f, z + (jetpack ? 15f : 6f)), Quaternion.Identity);
                return 40f;
            case Scene.Poles:
                // A pair between the lanes, as the patterns put them.
                GameObject.Instantiate(TrackObstacles.PowerPoles, new Vector3(-1.25f, 2f, z), Quaternion.Identity);
                GameObject.Instantiate(TrackObstacles.PowerPoles, new Vector3(1.25f, 2f, z), Quaternion.Identity);
                return 20f;
            default:
                TrackSections.Map4(z - 10f);
                if (scene == Scene.TrainInShed)
                {
                    // A ramp up onto three cars in the middle lane, inside the low-camera zone.
                    GameObject.Instantiate(TrackObstacles.Ship, new Vector3(0f, TrackObstacles.LowerTrainHeight, z + 10f), Quaternion.Identity);
                    for (int car = 1; car <= 3; car++)
                        GameObject.Instantiate(TrackObstacles.ShipDie1, new Vector3(0f, TrackObstacles.StandingTrainHeight, z + 10f + car * TrackObstacles.CarLength), Quaternion.Identity);
                }
                return Makesupway.SectionLength;
        }
    }

    /// <summary>
    /// From the menu to a run with the guard close behind: the runner rolls, jumps, changes lane both ways and rides a
    /// board while the camera is still settling; a new player does it in the slower lesson.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_the_guard_close_behind_the_runner_stays_in_sight(bool tutorialDone)
    {
        using var host = Play.Started(tutorialDone: tutorialDone, beforeBoot: () => KeyValueStore.SetInt(managerdata.VanKey, 1), ground: Ground.PlainYard);
        var watch = new SightWatch();
        // Keys a tenth of a second or more apart, the board from a double tap; each move given time to play out.
        var plan = new (float at, Action move)[]
        {
            (0.3f, () => host.PressKey(Key.Down)),
            (1.1f, () => host.PressKey(Key.Up)),
            (1.9f, () => host.PressKey(Key.Left)),
            (2.4f, () => host.PressKey(Key.Right)),
            (2.5f, () => host.PressKey(Key.Right)),
            (3.0f, () => host.PressKey(Key.Up)),
            (3.3f, () => host.PressKey(Key.Left)),
            (3.9f, () => { host.Tap(300, 500); host.Step(8); host.Tap(300, 500); }),
            (4.6f, () => host.PressKey(Key.Down)),
            (5.2f, () => host.PressKey(Key.Left)),
            (5.6f, () => host.PressKey(Key.Up)),
        };
        float start = Time.GameTime;
        int next = 0;
        bool boarded = false;
        while (Time.GameTime < start + 6.5f)
        {
            if (next < plan.Length && Time.GameTime >= start + plan[next].at) plan[next++].move();
            host.Step();
            watch.Check();
            boarded |= Manageritem.van;
        }
        Assert.True(boarded, "the board was never ridden");
        Assert.True(emty.isfolowplayer, "the guard was not close behind");
        Assert.True(watch.Faults.Count == 0, watch.Summary);
    }

    /// <summary>How far ahead of the runner the trail's coins must show.</summary>
    const float TrailAhead = 20f;

    /// <summary>
    /// A jetpack taken on the track, in each lane, flown all the way with lane changes on the way: through the climb,
    /// the cruise and the fall back, the runner stays in the picture and clear of the run display, and the coins of
    /// the trail just ahead show with it, in all but a hundredth of the flight's frames.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_jetpack_flight_keeps_the_runner_and_the_trail_ahead_in_the_picture(int lane, bool changeLanes)
    {
        using var host = Play.Running();
        if (lane != 0) host.PressKey(lane < 0 ? Key.Left : Key.Right);
        host.StepSeconds(0.3f);
        Fixture.Pickup(Tags.Bay, Fixture.Ahead(3f, Play.Position.X));
        Assert.True(Play.StepUntil(host, () => Manageritem.baycoin, 60), "the jetpack was not taken");

        var watch = new SightWatch();
        int flight = 0, trailHidden = 0;
        var moves = new[] { Key.Left, Key.Left, Key.Right, Key.Right, Key.Right };
        while (Manageritem.baycoin && Playermuving.isplay && flight < 3600)
        {
            if (changeLanes && flight % 90 == 45) host.PressKey(moves[flight / 90 % moves.Length]);
            host.Step();
            watch.Check();
            flight++;
            var runner = Play.Position;
            if (Makesupway.makemap!.ManagerAllcoin.Exists(c => c.ActiveInHierarchy && c.Transform.Position.Y > 10f
                    && c.Transform.Position.Z > runner.Z + 2f && c.Transform.Position.Z < runner.Z + TrailAhead
                    && RunnerView.PlaceOf(c.Transform.Position) != Placing.Clear))
                trailHidden++;
        }
        Assert.True(flight > 300, $"a flight of only {flight} frames");
        Assert.True(watch.Faults.Count == 0, watch.Summary);
        Assert.True(trailHidden <= flight / 100, $"the trail ahead was out of the picture or under the run display in {trailHidden} of {flight} frames");
    }

    /// <summary>
    /// Strokes a tenth of a second apart carry the runner two lanes at once, on foot or on a board, and back again:
    /// the camera keeps up, so the runner is never cut at the side for more than a few frames.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { Key.Left, Key.Left, Key.Right, Key.Right })]
    [InlineData(false, new[] { Key.Right, Key.Right, Key.Left, Key.Left })]
    [InlineData(false, new[] { Key.Left, Key.Right, Key.Left, Key.Right, Key.Right, Key.Left })]
    [InlineData(true, new[] { Key.Left, Key.Left, Key.Right, Key.Right })]
    [InlineData(true, new[] { Key.Right, Key.Right, Key.Left, Key.Left })]
    public void Quick_lane_changes_keep_the_runner_clear_of_the_pictures_sides(bool onBoard, Key[] keys)
    {
        using var host = Play.Running(beforeBoot: () => KeyValueStore.SetInt(managerdata.VanKey, 1), ground: Ground.PlainYard);
        host.StepSeconds(9f);
        if (onBoard)
        {
            host.Tap(300, 500);
            host.Step(8);
            host.Tap(300, 500);
            host.Step(2);
            Assert.True(Manageritem.van);
        }
        var watch = new SightWatch();
        for (int pair = 0; pair < keys.Length; pair += 2)
        {
            host.PressKey(keys[pair]);
            for (int i = 0; i < 6; i++) Step(host, watch);
            host.PressKey(keys[pair + 1]);
            for (int i = 0; i < 60; i++) Step(host, watch);
        }
        Assert.True(Playermuving.isplay, "the runner was stopped");
        Assert.True(watch.Faults.Count == 0, watch.Summary);
    }

    /// <summary>
    /// A run crashes in a lane, the crash window runs out and the player replays from the end panel: the rig stood in
    /// that lane all the while the camera turned to the runner put back in the middle, and the new run opens with the
    /// runner in the picture, at every frame rate.
    /// </summary>
    [Theory]
    [InlineData(-1, 1f / 60f)]
    [InlineData(1, 1f / 60f)]
    [InlineData(1, 1f / 20f)]
    [InlineData(1, 1f / 144f)]
    [InlineData(0, 1f / 60f)]
    public void A_replay_after_a_crash_in_any_lane_opens_with_the_runner_in_the_picture(int lane, float frameTime)
    {
        using var host = Play.Running();
        host.FrameTime = frameTime;
        if (lane != 0) host.PressKey(lane < 0 ? Key.Left : Key.Right);
        host.StepSeconds(0.5f);
        CrashLoopTests.Crash(host);
        CrashLoopTests.Replay(host);
        var watch = new SightWatch();
        var pose = new PoseWatch();
        var found = new List<string>();
        for (float t = 0f; t < 2f; t += frameTime)
        {
            host.Step();
            watch.Check();
            if (pose.Check() is { } fault) found.Add(fault);
        }
        Assert.True(watch.Faults.Count == 0, watch.Summary);
        Assert.True(found.Count == 0, string.Join("; ", found.Take(3)));
    }

    static void Step(HeadlessHost host, SightWatch watch)
    {
        host.Step();
        watch.Check();
    }
}
